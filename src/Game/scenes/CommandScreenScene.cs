using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Rendering;
using static ControlManager;

/// <summary>The key-check screen: every command, named as the player knows it, with its key, lighting up as the
/// keyboard or gamepad sends it. Escape or Back leaves for the title.</summary>
public static class CommandScreenScene
{
    public const string Name = "CommandScreen";

    // Rows fill the room between the title and the bottom edge, no taller than this.
    private const float MaxRowHeight = 84f;
    private const float RowsTop = 370f;
    private const float RowsBottom = -520f;
    private const float RowWidth = 900f;
    private static readonly Vector2 FromBottomLeft = new(GuiBuild.HudButtonSize.X / 2f + 30f, GuiBuild.HudButtonSize.Y / 2f + 30f);

    // Each command by what it does for the player, in the words of the buttons it presses; the Controls window names
    // them the same way.
    public static readonly IReadOnlyDictionary<CommandType, int> CommandPhrases = new Dictionary<CommandType, int>
    {
        [CommandType.up] = LevelPhrases.UP,
        [CommandType.bottom] = LevelPhrases.DOWN,
        [CommandType.left] = LevelPhrases.LEFT,
        [CommandType.right] = LevelPhrases.RIGHT,
        [CommandType.close] = PhraseIds.MENU_BACK,
        [CommandType.use] = PhraseIds.SELECT,
        [CommandType.skip] = PhraseIds.SKIP,
        [CommandType.help] = PhraseIds.SOLUTION,
        [CommandType.replay] = PhraseIds.RESTART,
        [CommandType.undo] = PhraseIds.UNDO,
        [CommandType.hint] = PhraseIds.HINT,
        [CommandType.redo] = PhraseIds.REDO,
    };

    public static void Register(World world) => world.Scenes.Register(Name, _ => Build(world));

    private static void Build(World world)
    {
        PersistentObjects.EnsureCreated(world);

        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var title = Element(world, canvas, "Title", new Vector2(0f, 430f), new Vector2(1600f, 120f));
        var titleLabel = title.AddComponent<Label>();
        titleLabel.FontSize = 56f;
        titleLabel.AddComponent<LabelTranslator>().idPhrase = LevelPhrases.CHECK_KEYS;

        var commands = Enum.GetValues<CommandType>();
        var rowHeight = MathF.Min(MaxRowHeight, (RowsTop - RowsBottom) / commands.Length);
        for (var i = 0; i < commands.Length; i++)
        {
            AddRow(world, canvas, commands[i], RowsTop - (i + 0.5f) * rowHeight, rowHeight);
        }

        // Escape leaves for the title, as it goes back everywhere else; Escape on the title then quits.
        var back = GuiBuild.HudButton(world, canvas, "Back", PhraseIds.BACK, Vector2.Zero, FromBottomLeft, CommandType.close, null);
        back.AddClickAction(back.AddComponent<ButtonBackToTitle>().GoToTitle);

        AddEditorKeys(world, canvas);
    }

    // The level editor reads its keys itself, so they are listed beside the commands rather than lit.
    private static void AddEditorKeys(World world, Engine.Objects.GameObject canvas)
    {
        // Made a list because the sequence is used twice, for the text and for the count that sets
        // the font size.
        var keys = EditorKeys.All.ToList();
        var list = Element(world, canvas, "EditorKeys", new Vector2(760f, -20f), new Vector2(360f, 900f));
        var label = list.AddComponent<Label>();
        label.Text = string.Join("\n", keys.Select(key => $"{key.Key}  {Phrase.GetPhrase(key.Phrase)}"));
        // Shares the box's height of 900 among the lines and keeps a fifth for spacing: 20 keys
        // give a size of 36. It needs at least one key, as it divides by their count.
        label.FontSize = 900f / keys.Count * 0.8f;
        label.HorizontalAlignment = HorizontalAlignment.Left;
        label.Color = Color.FromHex("#8A94A8");
    }

    private static void AddRow(World world, Engine.Objects.GameObject canvas, CommandType command, float y, float height)
    {
        var row = Element(world, canvas, $"Row {command}", new Vector2(0f, y), new Vector2(RowWidth, height - 12f));
        var background = row.AddComponent<Image>();
        var name = Element(world, row, "Command", new Vector2(-RowWidth / 4f, 0f), new Vector2(RowWidth / 2f - 40f, 60f));
        var nameLabel = name.AddComponent<Label>();
        nameLabel.AddComponent<LabelTranslator>().idPhrase = CommandPhrases[command];
        nameLabel.FontSize = 40f;
        nameLabel.HorizontalAlignment = HorizontalAlignment.Left;
        var key = Element(world, row, "Key", new Vector2(RowWidth / 4f, 0f), new Vector2(RowWidth / 2f - 40f, 60f));
        var keyLabel = key.AddComponent<Label>();
        keyLabel.FontSize = 40f;
        keyLabel.HorizontalAlignment = HorizontalAlignment.Right;
        keyLabel.Color = Color.FromHex("#FFE27A");

        var indicator = row.AddComponent<CommandIndicator>();
        indicator.command = command;
        indicator.keyLabel = keyLabel;
        indicator.background = background;
    }

    private static Engine.Objects.GameObject Element(
        World world, Engine.Objects.GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var element = world.CreateObject(name, parent.Transform);
        var rect = element.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return element;
    }
}
