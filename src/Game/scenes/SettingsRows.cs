using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static GuiBuild;
using static InterfaceBuild;
using static VolumeManager;

/// <summary>Builds the rows of the settings window, one function per kind of row: the label on the left, the value
/// on the right. A row is a menu item of its own, so the selection moves row by row; the value parts are handed to
/// the row's controller through the returned <see cref="SettingsRow"/>.</summary>
public sealed class SettingsRows(World world, WindowLayout layout)
{
    public static readonly WindowFrame Frame = new(new Vector2(1280f, 1060f), "SettingsPanel", 72f, -44f);

    private const float FrameGlow = 18f;
    private const float LabelSize = 34f;
    private const int Segments = 11;
    private static readonly Vector2 RowSize = new(1160f, 66f);
    // The label holds the left half, the value the right half.
    private static readonly Vector2 LabelAt = new(-290f, 0f);
    private static readonly Vector2 LabelBox = new(500f, 58f);
    private const float ValueLeft = 20f;
    private const float ValueRight = 560f;
    private static readonly Vector2 ArrowSize = new(52f, 52f);
    private const float SegmentStep = 40f;
    private static readonly Color SegmentOff = Muted.WithAlpha(0.28f);

    private readonly List<VolumeControllerGUI> volumes = new();

    public IReadOnlyList<VolumeControllerGUI> Volumes => volumes;

    /// <summary>A level from 0 to 1 as eleven segments after a speaker icon; left and right step it, a click on a
    /// segment sets it.</summary>
    public SettingsRow AddVolumeRow(string name, int phrase, TypeVolume type)
    {
        var row = Row(name, phrase, click: null);
        var controller = row.AddComponent<VolumeControllerGUI>();
        controller.typeVolume = type;
        var iconAt = new Vector2(ValueLeft + 50f, 0f);
        controller.icoFullVolume = Icon(row.GameObject, "SpeakerFull", iconAt);
        controller.icoMiddleVolume = Icon(row.GameObject, "SpeakerMiddle", iconAt);
        controller.icoNoVolume = Icon(row.GameObject, "SpeakerMuted", iconAt);
        controller.progressbar = SegmentBar(row, new Vector2(ValueRight - (Segments - 0.5f) * SegmentStep, 0f));
        volumes.Add(controller);
        return row;
    }

    /// <summary>A setting that is on or off: the whole row is its switch. The controller shows
    /// <see cref="SettingsRow.skinOn"/> or <see cref="SettingsRow.skinOff"/> and binds its change to
    /// <see cref="SettingsRow.OnClick"/>.</summary>
    public SettingsRow AddSwitchRow(string name, int phrase)
    {
        var row = Row(name, phrase, click: null);
        var at = new Vector2(ValueRight - 60f, 0f);
        row.skinOn = Switch(row.GameObject, "On", at, Glow, knobX: 24f);
        row.skinOff = Switch(row.GameObject, "Off", at, Muted, knobX: -24f);
        row.skinOn.SetActive(false);
        return row;
    }

    /// <summary>One of several choices, shown as a text between two arrows. The controller writes
    /// <see cref="SettingsRow.value"/>, steps on left and right while <see cref="SettingsRow.Accepts"/> lets it, and
    /// binds its previous and next to the arrows with <see cref="SettingsRow.OnArrows"/>.</summary>
    public SettingsRow AddChoiceRow(string name, int phrase)
    {
        var row = Row(name, phrase, click: null);
        row.lastButton = Arrow(row, "Last", "<", ValueLeft + ArrowSize.X / 2f);
        row.nextButton = Arrow(row, "Next", ">", ValueRight - ArrowSize.X / 2f);
        var middle = (ValueLeft + ValueRight) / 2f;
        var value = Element(world, row.GameObject, "Value", new Vector2(middle, 0f),
            new Vector2(ValueRight - ValueLeft - 2f * ArrowSize.X - 40f, 56f)).AddComponent<Label>();
        value.FontSize = LabelSize;
        value.Color = CaptionColor;
        row.value = value;
        return row;
    }

    /// <summary>A row that opens another window, marked with an arrow.</summary>
    public SettingsRow AddOpenRow(string name, int phrase, Action open)
    {
        var row = Row(name, phrase, open);
        Mark(row.GameObject, ">", new Vector2(ValueRight - ArrowSize.X / 2f, 0f));
        return row;
    }

    /// <summary>A row of one centred caption that acts when used or clicked.</summary>
    public SettingsRow AddActionRow(string name, int phrase, Action click)
    {
        var row = Row(name, phrase: null, click);
        Caption(world, row.GameObject, "Caption", phrase, Vector2.Zero, LabelBox, LabelSize, CaptionColor);
        return row;
    }

    private SettingsRow Row(string name, int? phrase, Action? click)
    {
        var button = RoundedButton(world, layout.Panel, name, "SettingsRow", Vector2.Zero, RowSize, click);
        var frame = Picture(world, button.GameObject, "Selected", "SettingsRowFrame", Vector2.Zero,
            RowSize + new Vector2(2f * FrameGlow), Glow);
        frame.RaycastTarget = false;
        frame.GameObject.SetActive(false);
        var item = button.AddComponent<ItemGUI>();
        item.SelectedSkin = frame.GameObject;
        if (phrase is { } id)
        {
            var label = Caption(world, button.GameObject, "Label", id, LabelAt, LabelBox, LabelSize, CaptionColor);
            label.HorizontalAlignment = HorizontalAlignment.Left;
        }
        var row = button.AddComponent<SettingsRow>();
        row.item = item;
        layout.AddRow(item);
        return row;
    }

    // Thresholds 0, 10, … 100; the segments grow taller towards the loud end, and the first one is always lit.
    private ProgressbarSegment SegmentBar(SettingsRow row, Vector2 firstAt)
    {
        var bar = row.AddComponent<ProgressbarSegment>();
        bar.segments = new SegmentProgressbar[Segments];
        for (var i = 0; i < Segments; i++)
        {
            var column = Element(world, row.GameObject, $"Segment{i}", firstAt + new Vector2(i * SegmentStep, 0f),
                new Vector2(SegmentStep, RowSize.Y - 12f));
            column.AddComponent<Image>().Color = Color.Clear;
            var size = new Vector2(SegmentStep - 12f, 14f + i * 3.2f);
            var segment = column.AddComponent<SegmentProgressbar>();
            segment.progress = i * bar.stepProgress;
            segment.activeState = Shape(column, "On", size, Glow);
            segment.unactiveState = Shape(column, "Off", size, SegmentOff);
            var button = column.AddComponent<Button>();
            // The row the pointer works on becomes the selected one, as a key move would make it.
            button.AddClickAction(row.item!.SelectFromMouseThisItem);
            button.AddClickAction(segment.clickSegment);
            bar.segments[i] = segment;
        }
        return bar;
    }

    private Button Arrow(SettingsRow row, string name, string text, float x)
    {
        var arrow = Element(world, row.GameObject, name, new Vector2(x, 0f), ArrowSize);
        var plate = arrow.AddComponent<Image>();
        plate.Shape = SpriteShape.RoundedRectangle;
        plate.Color = KeyColor.WithAlpha(0.7f);
        Mark(arrow, text, Vector2.Zero);
        var button = arrow.AddComponent<Button>();
        button.AddClickAction(row.item!.SelectFromMouseThisItem);
        return button;
    }

    private void Mark(GameObject parent, string text, Vector2 at)
    {
        var mark = Element(world, parent, "Mark", at, ArrowSize).AddComponent<Label>();
        mark.Text = text;
        mark.FontSize = 40f;
        mark.Color = Glow;
    }

    private GameObject Icon(GameObject row, string picture, Vector2 at)
    {
        var icon = Picture(world, row, picture, picture, at, new Vector2(52f), CaptionColor);
        icon.RaycastTarget = false;
        return icon.GameObject;
    }

    private GameObject Switch(GameObject row, string name, Vector2 at, Color color, float knobX)
    {
        var root = Element(world, row, name, at, new Vector2(100f, 48f));
        Shape(root, "Track", new Vector2(100f, 48f), color.WithAlpha(0.35f));
        Shape(root, "Knob", new Vector2(38f), color, SpriteShape.Circle).GetComponent<RectTransform>()!
            .AnchoredPosition = new Vector2(knobX, 0f);
        return root;
    }

    private GameObject Shape(GameObject parent, string name, Vector2 size, Color color,
        SpriteShape shape = SpriteShape.RoundedRectangle)
    {
        var image = Element(world, parent, name, Vector2.Zero, size).AddComponent<Image>();
        image.Shape = shape;
        image.Color = color;
        image.RaycastTarget = false;
        return image.GameObject;
    }
}
