using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using static GuiBuild;
using static InterfaceBuild;

/// <summary>The Daily window over the title: its heading, the record of days, the making's progress line, and Back.
/// </summary>
public static class DailyWindowLayout
{
    public static DailyWindow Add(World world, GameObject canvas)
    {
        var layout = WindowLayout.Create(world, canvas, "WindowDaily", DailyPhrases.DAILY, out DailyWindow window);
        window.record = Line(world, layout.Panel, "Record", 150f);
        window.progress = Line(world, layout.Panel, "Progress", 60f);
        layout.AddButton("Back", PhraseIds.BACK, window.Close);
        return window;
    }

    private static Label Line(World world, GameObject panel, string name, float y)
    {
        var label = Element(world, panel, name, new Vector2(0f, y), new Vector2(820f, 60f)).AddComponent<Label>();
        (label.FontSize, label.Color) = (34f, CaptionColor);
        return label;
    }
}
