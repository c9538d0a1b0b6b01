using System.Numerics;
using Engine.Input;
using Engine.Interface;
using Engine.Objects;
using Engine.Storage;
using Game.Tests.Levels;

namespace Game.Tests.Scenes;

// The game's real scenes with their windows, found by object paths such as "WindowSettings/Panel/Back", and a store
// with a file, so a test sees when it is saved.
public abstract class ScreenTest : SceneFlowTest
{
    protected const string Menu = "WindowMenuGameScreen";
    protected const string Settings = "WindowSettings";
    protected const string Language = "WindowSelectLanguage";
    protected const string Controls = "WindowControls";

    private static readonly string[] Windows = [Menu, Settings, Language, Controls];

    protected override string? DataFolder => ContentRoot is { } content ? Path.Combine(content, "data") : null;

    protected bool Saved => File.Exists(World.Store.FilePath);

    // Most changes save at once; without the file, the next look at Saved tells whether anything saved after this.
    protected void ForgetSaves() => File.Delete(World.Store.FilePath!);

    // The windows shown, in the order they open over each other; the title has no in-game menu.
    protected string OpenWindows => string.Join(" ", Windows.Where(w => TryFind(w)?.ActiveInHierarchy == true));

    protected void OpenLevel1()
    {
        StartWithPersistentObjects();
        LevelManager.OpenLevel(1);
        StepUntilSettled();
    }

    protected void OpenTitle()
    {
        StartWithPersistentObjects();
        PreloaderGame.ShowAndLoadScene(ScenesList.LABEL_GAME, false);
        StepUntilSettled();
    }

    protected bool Shown(string path) => Find(path).ActiveInHierarchy;

    protected T Get<T>(string path) where T : class => Find(path).GetComponent<T>()!;

    // The first segment is looked for anywhere in the loaded scenes; the rest are children by name.
    protected GameObject Find(string path) => TryFind(path) ?? throw new InvalidOperationException($"No object at \"{path}\".");

    private GameObject? TryFind(string path)
    {
        var names = path.Split('/');
        var node = AllObjects().FirstOrDefault(o => o.Name == names[0]);
        foreach (var name in names.Skip(1))
        {
            node = node?.Transform.Children.Select(c => c.GameObject).FirstOrDefault(o => o.Name == name);
        }
        return node;
    }

    protected IEnumerable<GameObject> AllObjects() =>
        World.Scenes.Loaded.Append(World.Scenes.Persistent).SelectMany(s => s.Roots).SelectMany(Tree);

    // Every translated label on the screen with the text it shows.
    protected IEnumerable<(int Id, string Text)> ShownPhrases() =>
        AllObjects()
            .Where(o => o.ActiveInHierarchy && o.GetComponent<LabelTranslator>() is not null)
            .Select(o => (o.GetComponent<LabelTranslator>()!.idPhrase, o.GetComponent<Label>()!.Text));

    protected void Press(params KeyCode[] keys)
    {
        foreach (var key in keys)
        {
            TapKeys(key);
        }
    }

    protected void Click(string path)
    {
        var point = Get<RectTransform>(path).ScreenRect.Center;
        Input.MovePointer(point);
        StepFrames();
        Input.PressPointer();
        StepFrames();
        Input.ReleasePointer();
        StepFrames();
    }

    private static IEnumerable<GameObject> Tree(GameObject root) =>
        root.Transform.Children.Select(c => c.GameObject).SelectMany(Tree).Prepend(root);
}
