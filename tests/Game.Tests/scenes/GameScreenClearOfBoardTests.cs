using System.Numerics;
using Engine.Interface;
using Engine.Rendering;
using Game.Tests.Levels;

namespace Game.Tests.Scenes;

// The game screen's buttons and counter keep to the bands above and below the board: at its sides they would lie
// across the walls of a wide board. Every level's board, fitted as its scene fits it, in a 16:9, a 4:3 and a wide
// window.
public sealed class GameScreenClearOfBoardTests : SceneFlowTest
{
    private static readonly string[] Elements =
        ["Menu", "HintFromHere", "HintArrow", "Undo", "Restart", "Solution", "Skip", "MoveCounter"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void No_button_lies_over_a_board(int width, int height)
    {
        World.Interface.ScreenSize = new Vector2(width, height);
        StartWithPersistentObjects();
        LevelManager.OpenLevel(1);
        StepUntilSettled();
        var screen = Elements
            .Select(name => (Name: name, Rect: World.Scenes.Find(name)!.GetComponent<RectTransform>()!.ScreenRect))
            .ToList();
        var camera = World.CreateObject("Fitting").AddComponent<Camera>();

        var overlaps = new List<string>();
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
            var onScreen = Rect.Bounding(corner, opposite, corner, opposite);
            overlaps.AddRange(screen.Where(element => Overlap(element.Rect, onScreen))
                .Select(element => $"{element.Name} over level {level}"));
        }

        Assert.Empty(overlaps);
    }

    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
