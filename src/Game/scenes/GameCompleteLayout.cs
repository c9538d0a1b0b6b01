using Engine;
using Engine.Scenes;
using static InterfaceBuild;

/// <summary>The final scene: a closing word that appears once the loading panel has gone, and a way back to the
/// level selection.</summary>
public static class GameCompleteLayout
{
    public static void Build(World world, Scene scene)
    {
        var canvas = Canvas(world, "GameComplete");
        FilledImage(world, canvas, "Backdrop", Night);
        var complete = canvas.AddComponent<GameCompleteScene>();
        var heading = Text(world, canvas, "Heading", "Every neuron is lit", 110f, 80f, Glow).GameObject;
        var prompt = Text(world, canvas, "Prompt", "Press any key to return to the levels", 44f, -120f, Muted).GameObject;
        prompt.AddComponent<ContinueOnInput>().pressed =
            static () => PreloaderGame.ShowAndLoadScene(ScenesList.SELECT_LEVEL_SCENE, false);
        foreach (var shown in new[] { heading, prompt })
        {
            shown.SetActive(false);
            complete.objectsComplete.Add(shown);
        }
    }
}
