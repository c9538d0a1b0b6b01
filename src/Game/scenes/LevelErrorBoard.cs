using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Rendering;

// What a level that cannot be played shows: the problem in the file, on the board's background, and nothing to
// move. The game scene's menu still leads back.
public static class LevelErrorBoard
{
    public const string LabelName = "LevelProblem";

    public static void Build(World world, string problem, BoardPalette palette)
    {
        var camera = world.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Background = palette.Background;
        var canvas = world.CreateObject("LevelProblemCanvas");
        canvas.AddComponent<Canvas>();
        var labelObject = world.CreateObject(LabelName, canvas.Transform);
        var rect = labelObject.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(1700f, 500f);
        var label = labelObject.AddComponent<Label>();
        label.Text = Phrase.GetPhrase(PhraseIds.LEVEL_CANNOT_BE_PLAYED, problem);
        label.FontSize = 44f;
        label.Color = palette.LitLamp;
    }
}
