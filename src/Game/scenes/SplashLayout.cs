using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using static InterfaceBuild;

/// <summary>The first scene: a neuron wakes behind the game's name as it fades in, and about two seconds later the
/// title is asked for.</summary>
public static class SplashLayout
{
    public const float ShowSeconds = 2f;

    private static readonly AnimatorController Animation = AnimatorController.Single(
        new AnimationClip("Splash", ShowSeconds)
            .Alpha("Neuron", new(0f, 0f), new(1.2f, 0.55f))
            .Scale("Neuron", new(0f, new Vector3(0.7f)), new(ShowSeconds, Vector3.One))
            .Float<PanelSparks>("Sparks", static (s, v) => s.Opacity = v, new(0f, 0f), new(1f, 1f))
            .Alpha("Name", new(0f, 0f), new(0.8f, 1f))
            .Scale("Name", new(0f, new Vector3(0.92f)), new(1.2f, Vector3.One))
            .Alpha("Tagline", new(0.5f, 0f), new(1.2f, 1f))
            .Event(ShowSeconds, nameof(SplashScreen.LoadLabelGame)));

    public static void Build(World world, Scene scene)
    {
        PersistentObjects.EnsureCreated(world);
        var canvas = Canvas(world, "Splash");
        canvas.AddComponent<SplashScreen>();
        FilledImage(world, canvas, "Backdrop", Night);
        LevelArt.Picture(world, canvas, "Neuron", WindowGameOver.NEURONS_FOLDER + "Neuron", new(0f, 40f), new(760f))
            .Color = Color.White.WithAlpha(0f);
        var sparks = Fill(world, canvas, "Sparks").AddComponent<PanelSparks>();
        sparks.Opacity = 0f;
        Text(world, canvas, "Name", "Glowpath", 180f, 40f, Glow.WithAlpha(0f));
        // Below the neuron, clear of its bright branches, and as light as the name, so it reads on any screen.
        Text(world, canvas, "Tagline", "", 48f, -410f, GuiBuild.CaptionColor.WithAlpha(0f))
            .AddComponent<LabelTranslator>().idPhrase = LevelPhrases.TAGLINE;
        var animator = canvas.AddComponent<Animator>();
        // Real time, as every step of the scene flow.
        animator.TimeMode = AnimatorTimeMode.Unscaled;
        animator.Controller = Animation;
    }
}
