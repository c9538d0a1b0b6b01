using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static GuiBuild;
using static InterfaceBuild;

/// <summary>The Statistics window, added to a scene's canvas over everything before it: a line per count, each name on
/// the left and its value on the right, then the colour groups in two columns, each its name, a bar of its cleared
/// levels and their count, and Back at the foot.</summary>
public static class StatisticsWindowLayout
{
    private static readonly Vector2 PanelSize = SettingsRows.Frame.PanelSize;
    private const float LineWidth = 1120f;
    private const float LineHeight = 44f;
    private const float FirstLineY = 340f;
    private const float LineStep = 44f;
    private const float GroupWidth = 540f;
    private const float GroupColumnX = 290f;
    private const float GroupStep = 62f;
    private const float GroupHeight = 54f;

    // The groups start a little below the last count, however many counts there are.
    private static readonly float FirstGroupY = FirstLineY - WindowStatistics.Lines.Length * LineStep - 50f;
    private const float NameWidth = 230f;
    private const float BarWidth = 190f;
    private const float BarHeight = 22f;
    private const float CountWidth = 100f;

    // Back alone stands at the panel's foot.
    private static readonly WindowFrame Frame = new(PanelSize, SettingsRows.Frame.PanelPicture, 0f, -PanelSize.Y);

    public static WindowStatistics Add(World world, GameObject canvas)
    {
        var windows = Fill(world, canvas, "StatisticsWindows");
        var layout = WindowLayout.Create(world, windows, "WindowStatistics", StatisticsPhrases.STATISTICS, Frame,
            out WindowStatistics window);
        window.values = [.. WindowStatistics.Lines.Select((line, i) =>
            CountLine(world, layout.Panel, line.Phrase, FirstLineY - i * LineStep))];
        var groups = WindowStatistics.Groups.Select((_, i) => GroupBar(world, layout.Panel, i)).ToArray();
        window.groupNames = [.. groups.Select(group => group.Name)];
        window.groupBars = [.. groups.Select(group => group.Bar)];
        window.groupCounts = [.. groups.Select(group => group.Count)];
        window.barWidth = BarWidth;
        layout.AddButton("Back", PhraseIds.BACK, window.Close);
        // Registers the hidden window as the scene starts, so it opens before it was ever shown.
        windows.AddComponent<SingltoneIniter>().singoltoneObjs = [window];
        return window;
    }

    private static Label CountLine(World world, GameObject panel, int phrase, float y)
    {
        var line = Element(world, panel, "Line" + phrase, new Vector2(0f, y), new Vector2(LineWidth, LineHeight));
        var half = new Vector2(LineWidth / 2f, LineHeight);
        var name = Caption(world, line, "Name", phrase, new Vector2(-LineWidth / 4f, 0f), half, 32f, CaptionColor);
        name.HorizontalAlignment = HorizontalAlignment.Left;
        var value = Element(world, line, "Value", new Vector2(LineWidth / 4f, 0f), half).AddComponent<Label>();
        value.FontSize = 32f;
        value.Color = Glow;
        value.HorizontalAlignment = HorizontalAlignment.Right;
        return value;
    }

    // Four rows of two: the groups in their order, left column first.
    private static (Label Name, Image Bar, Label Count) GroupBar(World world, GameObject panel, int index)
    {
        var column = index / 4 == 0 ? -GroupColumnX : GroupColumnX;
        var group = Element(world, panel, "Group" + index, new Vector2(column, FirstGroupY - index % 4 * GroupStep),
            new Vector2(GroupWidth, GroupHeight));
        var left = -GroupWidth / 2f;
        var name = GroupText(world, group, "Name", left + NameWidth / 2f, NameWidth, HorizontalAlignment.Left);
        var barLeft = left + NameWidth + 10f;
        var track = Element(world, group, "Track", new Vector2(barLeft + BarWidth / 2f, 0f), new Vector2(BarWidth, BarHeight))
            .AddComponent<Image>();
        track.Color = Muted.WithAlpha(0.28f);
        track.RaycastTarget = false;
        var fill = Element(world, track.GameObject, "Fill", new Vector2(-BarWidth / 2f, 0f), new Vector2(0f, BarHeight));
        fill.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 0.5f);
        var bar = fill.AddComponent<Image>();
        bar.RaycastTarget = false;
        var count = GroupText(world, group, "Count", GroupWidth / 2f - CountWidth / 2f, CountWidth, HorizontalAlignment.Right);
        count.Color = CaptionColor;
        return (name, bar, count);
    }

    private static Label GroupText(World world, GameObject group, string name, float x, float width,
        HorizontalAlignment alignment)
    {
        var label = Element(world, group, name, new Vector2(x, 0f), new Vector2(width, GroupHeight)).AddComponent<Label>();
        label.FontSize = 32f;
        label.HorizontalAlignment = alignment;
        return label;
    }
}
