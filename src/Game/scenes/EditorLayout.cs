/*
 * Lays out the level editor's screen and connects it to one LevelEditor component on the canvas.
 * Build creates that component before the controls, since the helpers either bind buttons to its
 * methods or store labels and objects in its fields for it to update later. The palette, size
 * buttons, bar and group button call the editor directly. The naming and replace windows have
 * components of their own, which are given a reference back to the editor. Positions are fixed
 * numbers, so moving or widening one group means checking its neighbours.
 */
using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using static GuiBuild;
using static InterfaceBuild;

/// <summary>The level editor: the search panel and messages along the top, the grid, the palette and the board's
/// size on the right, the edit buttons along the bottom, and the name window over it all when saving, with the
/// question about replacing a level of the same name over that.</summary>
public static class EditorLayout
{
    /// <summary>
    /// With GridArea this covers x from -910 to 410 and y from -360 to 300, which leaves the right
    /// side for the palette, whose first column starts at 485.
    /// </summary>
    private static readonly Vector2 GridCentre = new(-250f, -30f);
    private static readonly Vector2 GridArea = new(1320f, 660f);
    private static readonly Vector2 ToolSize = new(150f, 100f);
    private const float IconSide = 40f;
    private static readonly Vector2 BarButton = new(210f, 80f);
    private static readonly Color Warning = Color.FromHex("#FFD27A");
    private static readonly Color FaultText = Color.FromHex("#FFB0B6");

    public static void Build(World world, Scene scene)
    {
        // The editor can be the first scene (--edit on the command line).
        PersistentObjects.EnsureCreated(world);
        var canvas = Canvas(world, "Editor");
        FilledImage(world, canvas, "Backdrop", Night);
        var editor = canvas.AddComponent<LevelEditor>();

        var grid = Element(world, canvas, "Grid", GridCentre, GridArea);
        editor.view = grid.AddComponent<EditorBoardView>();
        // The view gets the same size as its element; change both through GridArea so that they
        // stay equal.
        editor.view.area = GridArea;

        editor.searchLabel = Line(world, canvas, "EditorSearch", new Vector2(-450f, 480f), 1000f, 40f, CaptionColor);
        AddFault(world, canvas, editor);
        editor.statusLabel = Line(world, canvas, "EditorStatus", new Vector2(-450f, 372f), 1000f, 30f, Warning);
        var name = Line(world, canvas, "LevelName", new Vector2(720f, 470f), 440f, 34f, Glow);
        name.HorizontalAlignment = HorizontalAlignment.Center;
        editor.nameLabel = name;
        // Stop and PlaySolution share one spot and would overlap if shown together. The editor
        // therefore receives their objects, not just the click handlers, and neither is hidden
        // here.
        editor.stopButton = Button(world, canvas, "Stop", EditorPhrases.STOP, new Vector2(300f, 470f),
            new Vector2(200f, 70f), editor.StopSearch).GameObject;
        editor.playSolutionButton = Button(world, canvas, "PlaySolution", EditorPhrases.PLAY_SOLUTION,
            new Vector2(300f, 470f), new Vector2(300f, 70f), editor.PlaySolution).GameObject;

        AddPalette(world, canvas, editor);
        AddSize(world, canvas, editor);
        AddBar(world, canvas, editor);
        AddGroup(world, canvas, editor);
        // The two windows come after the rest, naming before replacing, in step with how they lie
        // over the screen and each other.
        editor.naming = AddNaming(world, canvas, editor);
        editor.replaceWindow = AddReplace(world, canvas, editor);
    }

    private static void AddPalette(World world, GameObject canvas, LevelEditor editor)
    {
        // The icons take their colours from level 1's palette once, at build time; pressing the
        // group button runs nothing here that would recolour them.
        var palette = BoardPalette.ForLevel(1);
        for (var i = 0; i < EditorTool.Palette.Count; i++)
        {
            // Declared inside the loop so that each button's handler keeps its own tool rather
            // than sharing one variable.
            var tool = EditorTool.Palette[i];
            // Three columns, filled row by row: tool 4 has column 4 % 3 = 1 and row 4 / 3 = 1,
            // which gives (720, 220). Five rows, or 15 tools, end at -160; a sixth row would be
            // centred at -220 and cover the tool name below.
            var at = new Vector2(560f + i % 3 * (ToolSize.X + 10f), 330f - i / 3 * (ToolSize.Y + 10f));
            var button = RoundedButton(world, canvas, "Tool" + tool.Name, "HudButton", at, ToolSize, () => editor.Select(tool));
            // The icon in the top half, the caption on up to two lines under it.
            var icon = Element(world, button.GameObject, "Icon", new Vector2(0f, 24f), new Vector2(IconSide)).AddComponent<Image>();
            icon.RaycastTarget = false;
            // Three cases: a tile with a look shows its picture, a tile without one shows a square
            // in the floor colour, and a tool with no tile shows a glowing ring.
            if (tool.Tile is { } tile && EditorPieceLook.Of(tile, palette) is { } look)
            {
                (icon.Texture, icon.Color) = (look.Load(world), look.Color);
                // Scales the icon with the piece's own size and adds 8, so a look of size 1 gives
                // a side of 48 instead of the default 40.
                icon.GetComponent<RectTransform>()!.SizeDelta = new Vector2(IconSide * look.Size + 8f);
            }
            else
            {
                (icon.Shape, icon.Color) = (tool.Tile is null ? SpriteShape.Ring : SpriteShape.Square,
                    tool.Tile is null ? Glow : palette.Floor);
            }
            // The box is 50 high for text of size 20, which gives room for the two lines switched
            // on here. This relies on Caption putting a LabelTranslator on the label's object.
            Caption(world, button.GameObject, "Caption", tool.Phrase, new Vector2(0f, -24f), new Vector2(140f, 50f),
                20f, CaptionColor).GetComponent<LabelTranslator>()!.twoLines = true;
            var key = Element(world, button.GameObject, "Key", new Vector2(-56f, 30f), new Vector2(30f, 30f))
                .AddComponent<Label>();
            (key.Text, key.FontSize, key.Color) = (tool.Key.ToString(), 22f, Glow);
        }
        var chosen = Line(world, canvas, "ToolName", new Vector2(720f, -215f), 460f, 32f, Glow);
        chosen.HorizontalAlignment = HorizontalAlignment.Center;
        editor.toolLabel = chosen;
        var note = Element(world, canvas, "ToolNote", new Vector2(720f, -264f), new Vector2(460f, 56f)).AddComponent<Label>();
        (note.FontSize, note.Color) = (24f, CaptionColor);
        // The name and note labels stay without text here; the editor holds them so it can
        // describe the chosen tool.
        editor.toolNoteLabel = note;
    }

    // Why the board is not a level, under the search line: a ring like the one round the cell it is about.
    private static void AddFault(World world, GameObject canvas, LevelEditor editor)
    {
        var mark = Element(world, canvas, "FaultMark", new Vector2(-930f, 426f), new Vector2(34f)).AddComponent<Image>();
        (mark.Shape, mark.Color, mark.RaycastTarget) = (SpriteShape.Ring, EditorBoardView.FaultColor, false);
        editor.faultMark = mark.GameObject;
        // The box starts at -430 - 480 = -910, just right of the ring, which ends at -913, and it
        // ends at x = 50 like the search line above.
        editor.faultLabel = Line(world, canvas, "EditorFault", new Vector2(-430f, 426f), 960f, 36f, FaultText);
    }

    private static void AddSize(World world, GameObject canvas, LevelEditor editor)
    {
        var size = Line(world, canvas, "Size", new Vector2(720f, -316f), 200f, 32f, CaptionColor);
        size.HorizontalAlignment = HorizontalAlignment.Center;
        editor.sizeLabel = size;
        var small = new Vector2(105f, 56f);
        // Resize takes a change in width and a change in height, one cell at a time. The buttons
        // are 105 wide and stand 110 apart, so only 5 units separate them.
        Button(world, canvas, "Narrower", EditorPhrases.NARROWER, new Vector2(560f, -368f), small, () => editor.Resize(-1, 0));
        Button(world, canvas, "Wider", EditorPhrases.WIDER, new Vector2(670f, -368f), small, () => editor.Resize(1, 0));
        Button(world, canvas, "Lower", EditorPhrases.LOWER, new Vector2(780f, -368f), small, () => editor.Resize(0, -1));
        Button(world, canvas, "Taller", EditorPhrases.TALLER, new Vector2(890f, -368f), small, () => editor.Resize(0, 1));
    }

    // The colour group the grid is drawn in: the caption above, the group's name below.
    private static void AddGroup(World world, GameObject canvas, LevelEditor editor)
    {
        var size = new Vector2(400f, 80f);
        var button = RoundedButton(world, canvas, "Group", "HudButton", new Vector2(740f, -470f), size, editor.NextGroup);
        Caption(world, button.GameObject, "Caption", EditorPhrases.GROUP, new Vector2(0f, 16f), new Vector2(360f, 34f),
            24f, CaptionColor);
        // A child of the button, so its position counts from the button's centre, and the name
        // moves along with it.
        var name = Line(world, button.GameObject, "Name", new Vector2(0f, -18f), 360f, 26f, Glow);
        name.HorizontalAlignment = HorizontalAlignment.Center;
        editor.groupLabel = name;
    }

    private static void AddBar(World world, GameObject canvas, LevelEditor editor)
    {
        (string Name, int Phrase, Action Click)[] bar =
        [
            ("Undo", EditorPhrases.UNDO, editor.Undo),
            ("Redo", EditorPhrases.REDO, editor.Redo),
            ("Save", EditorPhrases.SAVE, editor.BeginSave),
            ("CopyCode", CodePhrases.COPY_CODE, editor.CopyCode),
            ("PlayTest", EditorPhrases.PLAY_TEST, editor.PlayTest),
            ("Back", PhraseIds.BACK, editor.Back),
        ];
        for (var i = 0; i < bar.Length; i++)
        {
            // Steps of 225 put the six buttons at x from -800 to 325, the last one ending at 430.
            // A seventh would reach 655 and run into the group button, which starts at 540.
            Button(world, canvas, bar[i].Name, bar[i].Phrase, new Vector2(-800f + i * (BarButton.X + 15f), -470f),
                BarButton, bar[i].Click);
        }
    }

    private static EditorNaming AddNaming(World world, GameObject canvas, LevelEditor editor)
    {
        var window = Element(world, canvas, "NameWindow", Vector2.Zero, new Vector2(1000f, 300f));
        window.AddComponent<Image>().Color = PanelColor;
        Caption(world, window, "Prompt", EditorPhrases.NAME_PROMPT, new Vector2(0f, 80f), new Vector2(940f, 50f), 34f,
            CaptionColor);
        var typed = Line(world, window, "Typed", new Vector2(0f, -10f), 900f, 48f, Glow);
        typed.HorizontalAlignment = HorizontalAlignment.Center;
        // The component sits on the window's own object, so the window and its typing logic are
        // switched on and off together.
        var naming = window.AddComponent<EditorNaming>();
        (naming.editor, naming.typedLabel) = (editor, typed);
        Button(world, window, "SaveName", EditorPhrases.SAVE, new Vector2(-140f, -100f), new Vector2(240f, 64f),
            naming.Confirm);
        Button(world, window, "CancelName", PhraseIds.BACK, new Vector2(140f, -100f), new Vector2(240f, 64f), naming.Cancel);
        // Hidden once everything is wired; the returned component is how the editor reaches the
        // window again.
        window.SetActive(false);
        return naming;
    }

    // The game's own window, buttons in a column under the question that names the level.
    private static ReplaceLevelWindow AddReplace(World world, GameObject canvas, LevelEditor editor)
    {
        var layout = WindowLayout.Create(world, canvas, "WindowReplaceLevel", EditorPhrases.REPLACE_HEADING,
            out ReplaceLevelWindow window);
        var question = Element(world, layout.Panel, "Question", new Vector2(0f, 180f), new Vector2(760f, 80f))
            .AddComponent<Label>();
        (question.FontSize, question.Color) = (38f, CaptionColor);
        layout.AddButton("Replace", EditorPhrases.REPLACE, window.Replace);
        // Of the three buttons only this one is kept, because the window is given a reference to
        // it along with the question label and the menu.
        var keepBoth = layout.AddButton("KeepBoth", EditorPhrases.KEEP_BOTH, window.KeepBoth);
        layout.AddButton("Cancel", EditorPhrases.CANCEL, window.Cancel);
        (window.editor, window.question, window.menu, window.keepBoth) = (editor, question, layout.Menu, keepBoth);
        return window;
    }

    /// <summary>
    /// Shares its name with the component type it returns; a call picks this method. The caption's
    /// size follows the button's height up to 32: a height of 56 gives 25.2, while 80 would give 36
    /// and is held at 32.
    /// </summary>
    private static Button Button(World world, GameObject parent, string name, int phrase, Vector2 position,
        Vector2 size, Action click)
    {
        var button = RoundedButton(world, parent, name, "HudButton", position, size, click);
        Caption(world, button.GameObject, "Caption", phrase, Vector2.Zero, size - new Vector2(20f, 16f),
            MathF.Min(32f, size.Y * 0.45f), CaptionColor);
        return button;
    }

    /// <summary>
    /// The position is the middle of the box, not the start of the text: a line at -450 with width
    /// 1000 begins at -950. The height is 1.4 times the font size, enough for one line. Text is
    /// left-aligned, so callers that want it centred change that afterwards.
    /// </summary>
    private static Label Line(World world, GameObject parent, string name, Vector2 position, float width, float fontSize,
        Color color)
    {
        var label = Element(world, parent, name, position, new Vector2(width, fontSize * 1.4f)).AddComponent<Label>();
        (label.FontSize, label.Color, label.HorizontalAlignment) = (fontSize, color, HorizontalAlignment.Left);
        return label;
    }
}
