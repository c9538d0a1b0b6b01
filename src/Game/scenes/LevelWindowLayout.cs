/*
 * Builds the level window's object tree once and returns it switched off. Build makes the canvas
 * with its window and menu components, then the plate, then fills two lines through AddLevelButton
 * and closes with AddBack and AddParLegend. The window component is the meeting point: the
 * buttons, the second line and the plate's picture switcher are handed to it, and both ways of
 * closing call it. No group is passed in, so numbers start blank and a picture is loaded for every
 * group.
 */
using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static InterfaceBuild;
using static LevelTypes;

/// <summary>The level window of the level selection: ten level buttons in two rows of five on the group's plate, and
/// a way back. A canvas of its own over the groups, so the groups beneath take no pointer while it is up.</summary>
public static class LevelWindowLayout
{
    /// <summary>
    /// Must stay within two rows of PerRow, since only two lines exist. An eleventh button (index
    /// 10) would land at x -420 on the second line, on top of index 5, and share menu row 2 with
    /// Back.
    /// </summary>
    public const int Buttons = 10;
    public const int PerRow = 5;
    public const int SortOrder = 10;

    private const float ButtonSize = 170f;
    /// <summary>
    /// Centre to centre: 210 less the 170 of a button leaves a gap of 40. It also serves as the
    /// height of each line.
    /// </summary>
    private const float ButtonStep = 210f;
    private static readonly Vector2 PlateSize = new(1240f, 720f);
    /// <summary>
    /// Whatever is drawn in this colour also gets a MonochromeImgColorController; give one to any
    /// new piece that uses it.
    /// </summary>
    private static readonly Color Lit = Color.FromHex("#FFE9A8");

    public static WindowSelectLevel Build(World world)
    {
        var root = Canvas(world, "LevelWindow", SortOrder);
        var window = root.AddComponent<WindowSelectLevel>();
        var menu = root.AddComponent<MenuGUI>();
        // A click beside the plate goes back to the groups, as close does.
        var shade = FilledImage(world, root, "Shade", Night.WithAlpha(0.75f));
        shade.GameObject.AddComponent<Button>().AddClickAction(window.Close);

        var plate = Element(world, root, "Plate", Vector2.Zero, PlateSize);
        var picture = plate.AddComponent<Image>();
        var substrate = plate.AddComponent<SubstrateColorIniter>();
        substrate.subtrate = picture;
        window.substrateColorIniter = substrate;
        // Runs over every enum value, so a new group needs an answer from LevelArt.BackgroundOf as
        // well.
        foreach (var group in Enum.GetValues<MainLevelsTypes>())
        {
            var image = world.Resources.Load<Texture>(BackgroundPictures.FOLDER + LevelArt.BackgroundOf(group));
            substrate.images.Add(new SubstrateImage { levelType = group, image = image });
        }
        // The plate is 1240 by 720, 1364 by 792 or 1488 by 864. The offsets of what stands on it
        // are worked out from the first size only.
        var sizer = plate.AddComponent<SubstrateConfigurator>();
        sizer.rectTransform = plate.GetComponent<RectTransform>();
        (sizer.pcWidth, sizer.pcHeight) = (PlateSize.X, PlateSize.Y);
        (sizer.consoleWidth, sizer.consoleHeight) = (PlateSize.X * 1.1f, PlateSize.Y * 1.1f);
        (sizer.mobileWidth, sizer.mobileHeight) = (PlateSize.X * 1.2f, PlateSize.Y * 1.2f);
        FilledImage(world, plate, "Dim", Night.WithAlpha(0.45f)).RaycastTarget = false;

        var firstLine = Element(world, plate, "FirstLine", new Vector2(0f, 150f), new Vector2(PlateSize.X, ButtonStep));
        var secondLine = Element(world, plate, "SecondLine", new Vector2(0f, -70f), new Vector2(PlateSize.X, ButtonStep));
        window.secondLine = secondLine;
        for (var i = 0; i < Buttons; i++)
        {
            var line = i < PerRow ? firstLine : secondLine;
            // Centres five buttons on the line: columns 0 to 4 give x -420, -210, 0, 210 and 420.
            // Index 7 is column 2 of the second line, so x 0.
            var position = new Vector2((i % PerRow - (PerRow - 1) / 2f) * ButtonStep, 0f);
            var button = AddLevelButton(world, line, i, position);
            window.items.Add(button);
            menu.addItem(button.GetComponent<ItemGUI>(), i / PerRow, rememberElement: true);
        }
        // Row 2 follows the level rows 0 and 1; a third row of levels would have to push it down.
        menu.addItem(AddBack(world, plate, window), 2, rememberElement: false);
        AddParLegend(world, plate);
        // Comes last, once everything is built and linked; the window stays hidden until something
        // activates it.
        root.SetActive(false);
        return window;
    }

    /// <summary>
    /// The index counts from 0 and only names the object here, "Level 1" for index 0. The item
    /// component receives the label, lamp, lock and star, so it can change them later.
    /// </summary>
    private static ItemSelectMainLevel AddLevelButton(World world, GameObject parent, int index, Vector2 position)
    {
        var root = Element(world, parent, $"Level {index + 1}", position, new Vector2(ButtonSize));
        root.AddComponent<Image>().Color = Color.Clear;
        var button = root.AddComponent<Button>();
        var item = root.AddComponent<ItemGUI>();
        // The glow is 289 wide and reaches 59.5 past each side, over the gap of 40 into the
        // neighbours. The frame below reaches only 8.
        item.SelectedSkin = LevelArt.SelectionGlow(world, root, new Vector2(ButtonSize * 1.7f), Glow);
        LevelArt.Shape(world, root, "Plate", SpriteShape.RoundedRectangle, Vector2.Zero, new Vector2(ButtonSize), Night.WithAlpha(0.8f));
        item.AdditionalSelectedSkin = [LevelArt.SelectionFrame(world, root, new Vector2(ButtonSize + 16f), Glow)];
        var level = root.AddComponent<ItemSelectMainLevel>();
        button.AddClickAction(level.OpenLevel);
        level.lockedShake = root.AddComponent<RefusalShake>();
        level.labelLevel = Text(world, root, "Number", "", 64f, 18f, Color.White);
        level.labelLevel.GetComponent<RectTransform>()!.SizeDelta = new Vector2(ButtonSize, 90f);

        // The ring, the lit lamp and the lock share this spot; which one shows is not decided
        // here.
        var lampAt = new Vector2(0f, -46f);
        var lamp = LevelArt.Shape(world, root, "Lamp", SpriteShape.Ring, lampAt, new Vector2(40f), Glow.WithAlpha(0.7f)).GameObject;
        level.lamp = lamp;
        var lit = Element(world, root, "LampLit", lampAt, new Vector2(40f));
        LevelArt.Shape(world, lit, "Glow", SpriteShape.Glow, Vector2.Zero, new Vector2(110f), Lit.WithAlpha(0.8f))
            .AddComponent<MonochromeImgColorController>();
        LevelArt.Shape(world, lit, "Core", SpriteShape.Circle, Vector2.Zero, new Vector2(30f), Lit)
            .AddComponent<MonochromeImgColorController>();
        level.lampEnableState = lit;
        level.lockIcon = LevelArt.Lock(world, root, lampAt, 52f, Muted);
        // A star in the corner: cleared in par.
        var star = Text(world, root, "InPar", "★", 34f, ButtonSize / 2f - 24f, Lit);
        star.AddComponent<MonochromeImgColorController>();
        var starRect = star.GetComponent<RectTransform>()!;
        starRect.SizeDelta = new Vector2(48f);
        // 85 - 24 = 61 on both axes, so the 48 wide box ends flush with the button's top right
        // corner.
        starRect.AnchoredPosition = new Vector2(ButtonSize / 2f - 24f, ButtonSize / 2f - 24f);
        level.parMark = star.GameObject;
        return level;
    }

    // Beside the way back, what the star in a level's corner means.
    private static void AddParLegend(World world, GameObject plate)
    {
        var legend = Text(world, plate, "ParLegend", "", 30f, 0f, Lit);
        var rect = legend.GetComponent<RectTransform>()!;
        rect.SizeDelta = new Vector2(440f, 60f);
        // Gives (390, -280), level with Back. The legend spans x 170 to 610, clear of Back's
        // selection frame, which ends at 158, and inside the plate's edge at 620.
        rect.AnchoredPosition = new Vector2(PlateSize.X / 4f + 80f, -PlateSize.Y / 2f + 80f);
        legend.AddComponent<LabelTranslator>().idPhrase = PhraseIds.PAR_LEGEND;
        legend.AddComponent<MonochromeImgColorController>();
    }

    /// <summary>
    /// Returns the menu item rather than the button, because the caller still has to place it in
    /// the menu.
    /// </summary>
    private static ItemGUI AddBack(World world, GameObject plate, WindowSelectLevel window)
    {
        var root = Element(world, plate, "Back", new Vector2(0f, -PlateSize.Y / 2f + 80f), new Vector2(300f, 90f));
        root.AddComponent<Image>().Color = Color.Clear;
        var button = root.AddComponent<Button>();
        var item = root.AddComponent<ItemGUI>();
        item.SelectedSkin = LevelArt.SelectionGlow(world, root, new Vector2(420f, 160f), Glow);
        LevelArt.Shape(world, root, "Plate", SpriteShape.Square, Vector2.Zero, new Vector2(300f, 90f), Night.WithAlpha(0.8f));
        item.AdditionalSelectedSkin = [LevelArt.SelectionFrame(world, root, new Vector2(316f, 106f), Glow)];
        button.AddClickAction(window.Close);
        var label = Text(world, root, "Label", "", 44f, 0f, Glow);
        label.GetComponent<RectTransform>()!.SizeDelta = new Vector2(280f, 80f);
        label.GameObject.AddComponent<LabelTranslator>().idPhrase = PhraseIds.BACK;
        return item;
    }
}
