using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Scenes;
using static InterfaceBuild;

/// <summary>The first scene: the game's name fades in, and about two seconds later the title is asked for.</summary>
public static class SplashLayout
{
    public const float ShowSeconds = 2f;

    private static readonly AnimatorController Animation = AnimatorController.Single(
        new AnimationClip("Splash", ShowSeconds)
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
        Text(world, canvas, "Name", "Glowpath", 180f, 40f, Glow.WithAlpha(0f));
        Text(world, canvas, "Tagline", "light every neuron", 44f, -110f, Muted.WithAlpha(0f));
        var animator = canvas.AddComponent<Animator>();
        // Real time, as every step of the scene flow.
        animator.TimeMode = AnimatorTimeMode.Unscaled;
        animator.Controller = Animation;
    }
}
