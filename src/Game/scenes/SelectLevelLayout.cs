/*
 * Builds the level selection scene once, in code: the canvas and its background layers, the brain,
 * the level window, the way back and a grid of group items. Build runs the whole sequence and
 * passes the canvas down, while the private methods each add one piece beneath the parent they are
 * given. The furthest unlocked group sets the background, the strips' colour and the item selected
 * at the start. The level window is made before the items because each item keeps a reference to
 * it. After that the attached components do the work, using the objects and group values handed to
 * them here.
 */
using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using static InterfaceBuild;
using static LevelTypes;

/// <summary>The level selection: the brain, lit part by part as groups are finished, and the eight colour groups,
/// walked with the move commands or the pointer; an open group brings up its level window.</summary>
public static class SelectLevelLayout
{
    private const int Columns = 4;
    private const float ItemSize = 250f;
    /// <summary>
    /// 25 more than ItemSize. The selection frame is 16 wider than its item, so frames of
    /// neighbours would still be 9 apart.
    /// </summary>
    private const float ItemStep = 275f;
    private static readonly Vector2 GroupsCentre = new(400f, -20f);
    private static readonly Vector2 BrainCentre = new(-500f, 0f);
    private static readonly Color InParColor = Color.FromHex("#FFE9A8");
    /// <summary>
    /// Half the button plus a margin of 30, measured to the button's centre.
    /// </summary>
    private static readonly Vector2 FromBottomLeft = new(GuiBuild.HudButtonSize.X / 2f + 30f, GuiBuild.HudButtonSize.Y / 2f + 30f);

    public static void Build(World world, Scene scene)
    {
        var groups = Enum.GetValues<MainLevelsTypes>();
        // The last unlocked group in enum order, even if an earlier one is locked. Last throws
        // when no group is unlocked, so at least one must be.
        var furthest = groups.Last(static g => LevelManager.IsLevelUnlocked((int)g));
        var canvas = Canvas(world, "SelectLevel");
        canvas.AddComponent<SelectLelelScene>();
        FilledImage(world, canvas, "Backdrop", Night);
        var background = FilledImage(world, canvas, "Background", Color.White).GameObject.AddComponent<GroupBackground>();
        background.backgroundName = LevelArt.BackgroundOf(furthest);
        // Added after the background so that it lies over it and dims it; the order of these
        // layers matters.
        FilledImage(world, canvas, "Shade", Night.WithAlpha(0.4f));
        StripsLayout.Add(world, canvas, LevelArt.GroupColor(furthest));
        BuildBrain(world, canvas);

        var window = LevelWindowLayout.Build(world);
        AddBack(world, canvas);
        var title = GuiBuild.Caption(world, canvas, "Title", GroupPhrases.TITLE, GroupsCentre + new Vector2(0f, 350f),
            new Vector2(Columns * ItemStep, 80f), 52f, GuiBuild.CaptionColor);
        title.GameObject.Name = "GroupsTitle";
        var menuObject = Element(world, canvas, "Groups", GroupsCentre, new Vector2(Columns * ItemStep, 2 * ItemStep));
        var menu = menuObject.AddComponent<MenuGUI>();
        for (var i = 0; i < groups.Length; i++)
        {
            var row = i / Columns;
            // Offsets from the grid's centre. Item 0 lands at (-412.5, 137.5) and item 7, in row 1
            // and column 3, at (412.5, -137.5). The 0.5 centres exactly two rows; a ninth group
            // would fall below the box.
            var position = new Vector2((i % Columns - (Columns - 1) / 2f) * ItemStep, (0.5f - row) * ItemStep);
            var item = AddGroup(world, menuObject, groups[i], position, window);
            menu.addItem(item, row, rememberElement: true);
            if (groups[i] == furthest)
            {
                menu.setStartItem(item);
            }
        }
    }

    // Escape or the button leave for the title; with the level window up, Escape is the window's.
    private static void AddBack(World world, GameObject canvas)
    {
        // Built with no click action, because the handler belongs to a component that can only be
        // added once the button exists.
        var back = GuiBuild.HudButton(world, canvas, "Back", PhraseIds.BACK, Vector2.Zero, FromBottomLeft,
            ControlManager.CommandType.close, null);
        back.AddClickAction(back.AddComponent<ButtonBackToTitle>().GoToTitle);
    }

    // The eight parts share one frame, so they lie over each other on the faint outline.
    private static void BuildBrain(World world, GameObject canvas)
    {
        var brain = Element(world, canvas, "Brain", BrainCentre, new Vector2(700f));
        LevelArt.Shape(world, brain, "Halo", SpriteShape.Glow, Vector2.Zero, new Vector2(1000f), Glow.WithAlpha(0.12f));
        LevelArt.Picture(world, brain, "Outline", LevelArt.BRAIN_FOLDER + LevelArt.BRAIN_OUTLINE, Vector2.Zero, new Vector2(640f))
            .Color = Color.White.WithAlpha(0.35f);
        foreach (var group in Enum.GetValues<MainLevelsTypes>())
        {
            // The picture is found by the enum member's name, so renaming a member changes the
            // file looked up. The size must match the outline's 640 for the parts to fit it.
            var part = LevelArt.Picture(world, brain, $"Brain{group}", LevelArt.BRAIN_FOLDER + $"Brain{group}",
                Vector2.Zero, new Vector2(640f));
            part.GameObject.AddComponent<BrainPart>().levelType = group;
        }
    }

    /// <summary>
    /// Makes both the available and the locked content for every group and hands the two roots to
    /// the group's component; nothing here picks between them.
    /// </summary>
    private static ItemGUI AddGroup(World world, GameObject parent, MainLevelsTypes group, Vector2 position,
        WindowSelectLevel window)
    {
        var color = LevelArt.GroupColor(group);
        var root = Element(world, parent, $"Group {group}", position, new Vector2(ItemSize));
        // Clear, yet it catches the pointer for the whole item.
        root.AddComponent<Image>().Color = Color.Clear;
        var button = root.AddComponent<Button>();
        var item = root.AddComponent<ItemGUI>();
        // The glow is 400 wide and is added before the 250 plate, so it shows around the plate's
        // edges.
        item.SelectedSkin = LevelArt.SelectionGlow(world, root, new Vector2(ItemSize * 1.6f), color);
        item.SelectedSkin.AddComponent<MonochromeImgColorController>();
        LevelArt.Shape(world, root, "Plate", SpriteShape.RoundedRectangle, Vector2.Zero, new Vector2(ItemSize), Night.WithAlpha(0.7f));
        item.AdditionalSelectedSkin = [LevelArt.SelectionFrame(world, root, new Vector2(ItemSize + 16f), Glow)];
        var groupItem = root.AddComponent<ItemSelectMainLevelsType>();
        groupItem.levelType = group;
        groupItem.windowSelectLevel = window;
        groupItem.lockedShake = root.AddComponent<RefusalShake>();
        // Bound for locked groups too, so OpenSelectLevels receives their clicks as well.
        button.AddClickAction(groupItem.OpenSelectLevels);

        var labels = root.AddComponent<GroupTileLabels>();
        labels.levelType = group;
        // The name in the group's colour, plain white without colours; a locked group's is dimmed.
        var nameColour = LevelManager.IsLevelUnlocked((int)group) ? color : color.WithAlpha(0.5f);
        // The dimming is settled here, from the unlock state at build time; this method does not
        // revisit it.
        labels.nameLabel = TileLine(world, root, "Name", ItemSize / 2f - 28f, 34f, nameColour);
        labels.nameLabel.AddComponent<MonochromeTextColor>();

        var open = Element(world, root, "Available", Vector2.Zero, new Vector2(ItemSize));
        LevelArt.Shape(world, open, "Rim", SpriteShape.Ring, Vector2.Zero, new Vector2(ItemSize * 0.86f), color.WithAlpha(0.22f))
            .AddComponent<MonochromeImgColorController>();
        var neuronAt = new Vector2(0f, 18f);
        var neuron = LevelArt.Picture(world, open, "Neuron", WindowGameOver.NEURONS_FOLDER + LevelArt.NeuronOf(group),
            neuronAt, new Vector2(ItemSize * 0.56f));
        // Without colour the group's neuron is the plain white one, and the group is told by its mark and name.
        neuron.AddComponent<AntiMonochromeLabel>();
        // Same place and size as the coloured neuron, so the picture does not shift when one
        // stands in for the other.
        LevelArt.Picture(world, open, "NeuronMonochrome", WindowGameOver.NEURONS_FOLDER + LevelArt.NeuronOf(MainLevelsTypes.Dark),
            neuronAt, new Vector2(ItemSize * 0.56f)).AddComponent<MonochromeLabel>();
        GroupMark(world, open, group);
        labels.clearedLabel = TileLine(world, open, "Cleared", -ItemSize / 2f + 62f, 28f, GuiBuild.CaptionColor);
        labels.inParLabel = TileLine(world, open, "InPar", -ItemSize / 2f + 28f, 26f, InParColor);
        labels.inParLabel.AddComponent<MonochromeTextColor>();
        groupItem.objAvailable = open;

        var locked = Element(world, root, "Locked", Vector2.Zero, new Vector2(ItemSize));
        LevelArt.Shape(world, locked, "Rim", SpriteShape.Ring, Vector2.Zero, new Vector2(ItemSize * 0.86f), Muted.WithAlpha(0.1f));
        LevelArt.Lock(world, locked, new Vector2(0f, 22f), ItemSize * 0.26f, Muted.WithAlpha(0.8f));
        // 76 tall, unlike the single-line boxes of TileLine, which leaves room for the text to
        // take two lines at size 26.
        var opensAfter = Element(world, locked, "OpensAfter", new Vector2(0f, -ItemSize / 2f + 48f), new Vector2(ItemSize - 12f, 76f))
            .AddComponent<Label>();
        (opensAfter.FontSize, opensAfter.Color) = (26f, Color.FromHex("#B4BCCC"));
        labels.opensAfterLabel = opensAfter;
        groupItem.objLock = locked;
        return item;
    }

    /// <summary>
    /// A line of text that starts empty and is filled through the reference kept in
    /// GroupTileLabels. The y is measured from the item's centre: the name's is 250 / 2 - 28 = 97.
    /// </summary>
    private static Label TileLine(World world, GameObject parent, string name, float y, float fontSize, Color color)
    {
        var label = Text(world, parent, name, "", fontSize, y, color);
        // Replaces the box Text made with one 238 wide, 6 short of the item on each side, and 1.4
        // times the font size high.
        label.GetComponent<RectTransform>()!.SizeDelta = new Vector2(ItemSize - 12f, fontSize * 1.4f);
        return label;
    }

    // Each group's own shape in the corner, so the groups can be told apart without their colours.
    private static void GroupMark(World world, GameObject open, MainLevelsTypes group)
    {
        // 85 right and up from the centre; the 64-wide disc then ends at 117, inside the item's
        // edge at 125.
        var at = new Vector2(ItemSize * 0.34f, ItemSize * 0.34f);
        var mark = LevelArt.Shape(world, open, "ColourBlindMark", SpriteShape.Circle, at, new Vector2(64f), Night.WithAlpha(0.9f))
            .GameObject;
        // The position among the enum's values, not the numeric value, so adding or reordering
        // groups can change which symbol each one gets.
        var index = Array.IndexOf(Enum.GetValues<MainLevelsTypes>(), group);
        var symbol = LevelArt.Shape(world, mark, "Symbol", SpriteShape.Square, Vector2.Zero, new Vector2(44f), Color.White);
        symbol.Texture = world.Resources.Load<Texture>(BoardMarks.FOLDER + BoardMarks.LinkShape(index));
        mark.AddComponent<DaltonismLabel>();
    }
}
