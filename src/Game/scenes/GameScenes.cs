/*
 * Ties each scene name to the layout method that builds it, so a scene can be loaded only after
 * Register has run; EditorSession then registers its own part.
 */
using Engine;

/// <summary>Registers the scenes of the game's flow with the engine, each laid out in code.</summary>
public static class GameScenes
{
    public static void Register(World world)
    {
        Add(world, ScenesList.SPLASH_SCREEN, SplashLayout.Build);
        Add(world, ScenesList.LABEL_GAME, TitleLayout.Build);
        Add(world, ScenesList.SELECT_LEVEL_SCENE, SelectLevelLayout.Build);
        Add(world, ScenesList.GAME_SCENE, GameSceneLayout.Build);
        Add(world, ScenesList.UNLOCK_COLOR_SCENE, UnlockColorLayout.Build);
        Add(world, ScenesList.GAME_COMPLETE_SCENE, GameCompleteLayout.Build);
        Add(world, EditorSession.EditorScene, EditorLayout.Build);
        EditorSession.Register(world);
    }

    /// <summary>
    /// Captures the world, because the engine passes the builder only the scene while the layouts
    /// need both.
    /// </summary>
    private static void Add(World world, string name, Action<World, Engine.Scenes.Scene> build) =>
        world.Scenes.Register(name, scene => build(world, scene));
}
