using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Interface;
using Engine.Rendering;
using Engine.Scenes;
using static InterfaceBuild;

/// <summary>The colour-unlock cut scene: a light in the new colour swells over the old background, bursts into a
/// ring, and the new group's background and neuron come out of it while sparks of the new colour rise.</summary>
public static class UnlockColorLayout
{
    private static readonly AnimatorController Reveal = AnimatorController.Single(
        new AnimationClip("Reveal", 8f)
            .Scale("OldBackground", new(0f, Vector3.One), new(4f, new Vector3(1.06f)))
            .Alpha("Glow", new(0.6f, 0f), new(2.2f, 0.95f), new(4.5f, 0.35f), new(8f, 0.3f))
            .Scale("Glow", new(0.6f, new Vector3(0.15f)), new(2.2f, new Vector3(1.2f)), new(8f, new Vector3(1.4f)))
            .Alpha("Ring", new(2f, 0f), new(2.1f, 1f), new(3.6f, 0f))
            .Scale("Ring", new(2f, new Vector3(0.2f)), new(3.6f, new Vector3(3.6f)))
            .Alpha("NewBackground", new(1.8f, 0f), new(4f, 1f))
            .Scale("NewBackground", new(1.8f, new Vector3(1.12f)), new(5f, Vector3.One))
            .Alpha("Neuron", new(2.2f, 0f), new(3.4f, 1f))
            .Scale("Neuron", new(2.2f, new Vector3(0.4f)), new(3.4f, Vector3.One), new(5.7f, new Vector3(1.05f)), new(8f, Vector3.One))
            .Float<PanelSparks>("Sparks", static (s, v) => s.Opacity = v, new(1.2f, 0f), new(3f, 1f)));

    public static void Build(World world, Scene scene)
    {
        var canvas = Canvas(world, "UnlockColor");
        FilledImage(world, canvas, "Backdrop", Night);
        var unlocker = canvas.AddComponent<BackgroundUnlocker>();
        unlocker.backgroundOldImg = FilledImage(world, canvas, "OldBackground", Color.White);
        unlocker.backgroundNewImg = FilledImage(world, canvas, "NewBackground", Color.White.WithAlpha(0f));
        unlocker.glows.Add(LevelArt.Shape(world, canvas, "Glow", SpriteShape.Glow, Vector2.Zero, new Vector2(1400f), Glow.WithAlpha(0f)));
        unlocker.glows.Add(LevelArt.Shape(world, canvas, "Ring", SpriteShape.Ring, Vector2.Zero, new Vector2(420f), Glow.WithAlpha(0f)));
        var sparks = Fill(world, canvas, "Sparks").AddComponent<PanelSparks>();
        sparks.count = 70;
        sparks.Opacity = 0f;
        unlocker.particlesChangeColor.Add(sparks);
        // The level played next is the new group's first: its neuron is the one that wakes.
        var neuron = "Neuron";
        CutScenesController.SetNeuronToLevel(LevelManager.CurrentLevel, ref neuron);
        LevelArt.Picture(world, canvas, "Neuron", WindowGameOver.NEURONS_FOLDER + neuron, Vector2.Zero, new Vector2(600f))
            .Color = Color.White.WithAlpha(0f);
        var animator = canvas.AddComponent<Animator>();
        animator.TimeMode = AnimatorTimeMode.Unscaled;
        animator.Controller = Reveal;
    }
}
