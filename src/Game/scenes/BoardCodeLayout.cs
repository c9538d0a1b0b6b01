using System.Numerics;
using Engine;
using Engine.Interface;
using Engine.Objects;
using static GuiBuild;
using static InterfaceBuild;

/// <summary>The window of a pasted code: the line that names the board or says why there is none, over Play, Edit
/// and Back.</summary>
public static class BoardCodeLayout
{
    public static BoardCodeWindow Add(World world, GameObject canvas)
    {
        var layout = WindowLayout.Create(world, canvas, "WindowBoardCode", CodePhrases.HEADING, out BoardCodeWindow window);
        var line = Element(world, layout.Panel, "Line", new Vector2(0f, 190f), new Vector2(760f, 80f)).AddComponent<Label>();
        (line.FontSize, line.Color) = (36f, CaptionColor);
        var play = layout.AddButton("Play", EditorPhrases.PLAY, window.Play);
        var edit = layout.AddButton("Edit", EditorPhrases.EDIT, window.Edit);
        var back = layout.AddButton("Back", PhraseIds.BACK, window.Close);
        (window.line, window.play, window.edit, window.menu) = (line, play.GameObject, edit.GameObject, layout.Menu);
        (window.playItem, window.backItem) = (play, back);
        return window;
    }
}
