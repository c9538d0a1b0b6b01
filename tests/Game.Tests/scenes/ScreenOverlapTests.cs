using System.Numerics;
using AchievementsGame;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using Game.Tests.Levels;
using static ControlManager;

namespace Game.Tests.Scenes;

// Nothing on the game screen lies over another thing or over any level's board, nor the popup over the result
// window's content, in every state the screen goes through (the level timer on), in windows from 4:3 to 21:9. Texts count as the words
// drawn (a label shrinks its words to its rectangle), pictures and buttons as their rectangles.
public sealed class ScreenOverlapTests : SceneFlowTest
{
    public static TheoryData<int, int> Sizes => new()
    {
        { 1024, 768 }, { 1280, 720 }, { 1280, 800 }, { 1366, 768 }, { 1920, 1080 }, { 1920, 1200 }, { 2560, 1080 },
        { 2560, 1440 }, { 3440, 1440 },
    };

    private readonly List<string> overlaps = [];
    private List<(int Level, Rect Board)> boards = [];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_game_screen_keeps_its_things_apart_and_off_the_board(int width, int height)
    {
        Open(width, height, level: 1);
        Check("idle");

        DispatchCmd(CommandType.hint);
        StepFrames();
        HintAchievements.Show(AchievementsData.DOOR);
        StepSeconds(1);
        Check("popup up");

        DispatchCmd(CommandType.help);
        StepUntilSettled();
        Check("playback");
        // The playback's last move clears the board; the level comes back for normal play a moment later.
        EventManager.DispatchEvent(GameEvents.LEVEL_CLEAR);
        CheckEachFrameUntilSettled("the playback's end");

        DispatchCmd(CommandType.help);
        StepUntilSettled();
        DispatchCmd(CommandType.skip);
        CheckEachFrameUntilSettled("after Skip");

        Assert.Empty(overlaps);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_popup_keeps_off_the_result_window_of_a_groups_last_level(int width, int height)
    {
        Open(width, height, level: 10);
        EventManager.DispatchEvent(GameEvents.LEVEL_CLEAR);
        // The neuron is earned as the window opens, which holds back while the board shows its clear: the popup
        // waits with it, off the game screen's buttons, and is looked at again once the window is wholly there.
        for (var frame = 0; frame * FrameSeconds < ResultWindowLayout.RevealDelaySeconds; frame++)
        {
            StepFrames();
            Check("the result window's hold-back");
        }
        StepSeconds(ResultWindowLayout.FadeSeconds);
        Assert.True(Popup.ActiveSelf, "the group's neuron is earned as its last level is cleared");

        var result = World.Scenes.Find("ResultWindow")!;
        Assert.True(result.ActiveInHierarchy);
        var content = Drawn(result).Where(item => !Decor(item.Graphic)).Select(item => (item.Name, item.Rect));
        var popup = Drawn(Popup).Select(item => ("popup " + item.Name, item.Rect)).ToList();
        overlaps.AddRange(from shown in content
                          from plate in popup
                          where Overlap(shown.Rect, plate.Rect)
                          select $"{plate.Item1} over the result window's {shown.Name}");

        Assert.Empty(overlaps);
    }

    private GameObject Popup => World.Scenes.Persistent.Roots.Single(o => o.Name == "HintAchievements");

    private void Open(int width, int height, int level)
    {
        World.Interface.ScreenSize = new Vector2(width, height);
        World.Store.SetInt(HintToStart.SHOWED_STATE, 1);
        // The level's time stands under the move counter while the timer is on.
        World.Store.SetInt(LevelClock.LEVEL_TIMER, 1);
        World.Store.SetInt(LevelManager.LEVEL_COMPLETE_STATE, level - 1);
        StartWithPersistentObjects();
        LevelManager.OpenLevel(level);
        StepUntilSettled();
        boards = Boards(width, height);
    }

    private void CheckEachFrameUntilSettled(string state)
    {
        for (var frame = 0; frame < 600 && (frame < 2 || PanelShown || !PreloaderGame.LoadComplete); frame++)
        {
            StepFrames();
            Check(state);
        }
        StepUntilSettled();
        Check(state + ", settled");
    }

    // Each thing once, however many frames show the same overlap.
    private void Check(string state)
    {
        var shown = ScreenThings();
        var found = new List<string>();
        for (var i = 0; i < shown.Count; i++)
        {
            found.AddRange(shown.Skip(i + 1).Where(other => Overlap(shown[i].Rect, other.Rect))
                .Select(other => $"{shown[i].Name} and {other.Name} in {state}"));
            found.AddRange(boards.Where(board => Overlap(shown[i].Rect, board.Board))
                .Select(board => $"{shown[i].Name} over level {board.Level} in {state}"));
        }
        overlaps.AddRange(found.Where(line => !overlaps.Contains(line)));
    }

    // The screen's own things, each a button or a line, and the popup's plate.
    private List<(string Name, Rect Rect)> ScreenThings()
    {
        var buttons = World.Scenes.Find(GameScreenLayout.BUTTONS)!;
        var things = new List<(string, Rect)>();
        foreach (var child in buttons.Transform.Children.Select(t => t.GameObject).Where(o => o.ActiveInHierarchy))
        {
            // The title's place holds the level's name and the hint's message, each a thing of its own.
            var parts = child.Name == "TitlePlace"
                ? child.Transform.Children.Select(t => t.GameObject).Where(o => o.ActiveInHierarchy)
                : [child];
            foreach (var part in parts)
            {
                var drawn = Drawn(part).Select(item => item.Rect).ToList();
                if (drawn.Count > 0)
                {
                    things.Add((part.Name, drawn.Aggregate(Union)));
                }
            }
        }
        if (Popup.ActiveSelf)
        {
            things.Add(("popup", Drawn(Popup).Select(item => item.Rect).Aggregate(Union)));
        }
        return things;
    }

    // Every graphic drawn under the object, with the rectangle it covers on the screen.
    private static IEnumerable<(string Name, Graphic Graphic, Rect Rect)> Drawn(GameObject root)
    {
        foreach (var graphic in Tree(root).Select(o => o.GetComponent<Graphic>())
                     .OfType<Graphic>().Where(g => g.IsActiveAndEnabled && g.Color.A > 0f))
        {
            var rect = graphic.GetComponent<RectTransform>()!.ScreenRect;
            if (graphic is Label label)
            {
                if (label.Text.Length == 0)
                {
                    continue;
                }
                rect = Words(label, rect);
            }
            yield return (graphic.GameObject.Name, graphic, rect);
        }
    }

    private static IEnumerable<GameObject> Tree(GameObject root) =>
        root.Transform.Children.SelectMany(child => Tree(child.GameObject)).Prepend(root);

    // The words as the label draws them: at its size, or smaller until they fit, placed by its alignment.
    private static Rect Words(Label label, Rect rect)
    {
        var canvas = label.GameObject.GetComponentInParent<Canvas>()!;
        var size = label.FontSize * canvas.ScaleFactor;
        var lines = label.Text.Split('\n');
        var width = MathF.Min(rect.Width, lines.Max(line => line.Length) * RecordingRenderBackend.CharacterWidth * size);
        var height = MathF.Min(rect.Height, lines.Length * size);
        var x = label.HorizontalAlignment switch
        {
            HorizontalAlignment.Left => rect.X,
            HorizontalAlignment.Right => rect.X + rect.Width - width,
            _ => rect.X + (rect.Width - width) / 2f,
        };
        return new Rect(x, rect.Y + (rect.Height - height) / 2f, width, height);
    }

    // Fills behind the window's content and its soft lights, which anything may stand over.
    private bool Decor(Graphic graphic)
    {
        var rect = graphic.GetComponent<RectTransform>()!.ScreenRect;
        var screen = World.Interface.ScreenSize;
        return (rect.Width >= screen.X - 1f && rect.Height > 0f) || graphic is Image { Shape: SpriteShape.Glow }
            || graphic.GameObject.Name == "Selected" || graphic.GameObject.GetComponentInParent<PanelSparks>() is not null;
    }

    // Every level's board, fitted as its scene fits it.
    private List<(int, Rect)> Boards(int width, int height)
    {
        var camera = World.CreateObject("Fitting").AddComponent<Camera>();
        var fitted = new List<(int, Rect)>();
        for (var level = 1; level <= LevelManager.MAX_LEVEL; level++)
        {
            var fileName = $"Level_{level}.txt";
            var board = LevelFileParser.Parse(
                File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "levels", fileName)), fileName);
            var bounds = LevelSceneBuilder.Bounds(board);
            camera.Fit(bounds, LevelSceneBuilder.CameraMargin);
            var view = camera.ViewFor(width, height);
            var corner = view.WorldToScreen(new Vector2(bounds.X, bounds.Y));
            var opposite = view.WorldToScreen(new Vector2(bounds.X + bounds.Width, bounds.Y + bounds.Height));
            fitted.Add((level, Rect.Bounding(corner, opposite, corner, opposite)));
        }
        camera.GameObject.Destroy();
        return fitted;
    }

    private static Rect Union(Rect a, Rect b)
    {
        var min = Vector2.Min(a.Min, b.Min);
        var max = Vector2.Max(a.Max, b.Max);
        return new Rect(min, max - min);
    }

    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
