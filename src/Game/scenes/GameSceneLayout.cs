using Engine;
using Engine.Scenes;

/// <summary>The game scene: the same for every level; its level manager brings the level's own scene on top.</summary>
public static class GameSceneLayout
{
    public static void Build(World world, Scene scene)
    {
        // The game scene can be the first one (a level asked for on the command line).
        PersistentObjects.EnsureCreated(world);
        // One level state per attempt: reloading the game scene starts the level afresh.
        world.CreateObject("GameController").AddComponent<GameController>();
        var manager = world.CreateObject("LevelManager");
        var levelManager = manager.AddComponent<LevelManager>();
        var cutScenes = manager.AddComponent<CutScenesController>();

        GameScreenLayout.Build(world);
        AddResultWindow(world, levelManager, cutScenes);
    }

    // Kept apart from the game screen's own buttons and windows.
    private static void AddResultWindow(World world, LevelManager levelManager, CutScenesController cutScenes) =>
        levelManager.windowGameOver = ResultWindowLayout.Build(world, cutScenes);
}
