using Engine;
using Engine.Rendering;

namespace Game.Tests.Levels;

// The game's scenes registered on the test world, with a stand-in board for every level and a trace of the scenes
// built. The content folder holds only the Dark and Blue backgrounds and neurons, as placeholder pictures.
public abstract class SceneFlowTest : GameTest, IDisposable
{
    private readonly string content = Path.Combine(Path.GetTempPath(), "glowpath-flow-" + Guid.NewGuid());

    protected SceneFlowTest()
    {
        foreach (var name in new[] { "Backgrounds/" + BackgroundUnlocker.DARK, "Backgrounds/" + BackgroundUnlocker.BLUE,
                     "Neurons/Neuron", "Neurons/NeuronBlue" })
        {
            var file = Path.Combine(content, "Textures", name + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, [0]);
        }
    }

    protected override string? ContentRoot => content;

    protected override GameSetup Setup => new()
    {
        ContentLevels = false,
        FirstScene = null,
        LevelStandIn = world => world.CreateObject("Board"),
        LevelFiles = ShippedFiles(ShippedBoards),
    };

    // The levels whose shipped boards are played in place of their stand-ins.
    protected virtual int[] ShippedBoards => [];

    protected List<string> Trace { get; } = new();

    protected override void Prepare(World world)
    {
        world.Resources.RegisterLoader<Texture>([".png"], path => new Texture(1, 1, Path.GetFileNameWithoutExtension(path), null));
        world.Scenes.SceneLoaded += scene => Trace.Add(scene.Name);
    }

    protected static Dictionary<int, string> ShippedFiles(params int[] levels) => levels.ToDictionary(level => level,
        level => Path.Combine(AppContext.BaseDirectory, "content", LevelScenes.Folder,
            LevelManager.LevelSceneName(level) + ".txt"));

    // The game started again with these boards standing in for their levels.
    protected void StartWithBoards(IReadOnlyDictionary<int, Board> boards) => Restart(Setup with { LevelBoards = boards });

    protected PreloaderGUI Panel => PreloaderGUI.Instance!;

    protected bool PanelShown => Panel.GameObject.ActiveSelf;

    protected void StepSeconds(double seconds) => StepFrames((int)Math.Ceiling(seconds / FrameSeconds));

    // The persistent objects as the first scene makes them, without going through the splash.
    protected void StartWithPersistentObjects()
    {
        using (World.BeginBatch())
        {
            PersistentObjects.EnsureCreated(World);
        }
        StepFrames();
    }

    // Every component of the kind in the loaded scenes, hidden ones too, in scene order.
    protected List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var scene in World.Scenes.Loaded)
        {
            foreach (var root in scene.Roots)
            {
                Collect(root.Transform, found);
            }
        }
        return found;
    }

    private static void Collect<T>(Engine.Objects.Transform node, List<T> found) where T : class
    {
        foreach (var component in node.GameObject.Components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }
        foreach (var child in node.Children)
        {
            Collect(child, found);
        }
    }

    // Loads a scene through the loading panel, as the game does, and waits until it is up.
    protected void OpenThroughPanel(string scene)
    {
        PreloaderGame.ShowAndLoadScene(scene, false);
        StepUntilSettled();
    }

    // Until the change has run its whole course: the panel hidden again and no load under way.
    protected void StepUntilSettled(double limitSeconds = 5)
    {
        var frames = (int)(limitSeconds / FrameSeconds);
        StepFrames();
        while ((PanelShown || !PreloaderGame.LoadComplete) && frames-- > 0)
        {
            StepFrames();
        }
        Assert.True(frames > 0, "the scene change did not settle");
    }

    public void Dispose()
    {
        if (Directory.Exists(content))
        {
            Directory.Delete(content, recursive: true);
        }
    }
}
