using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using static InterfaceBuild;

/// <summary>The title: the game's name over the first group's background and a prompt; any key goes on.</summary>
public static class TitleLayout
{
    private static readonly AnimatorController Pulse = AnimatorController.Single(
        new AnimationClip("Pulse", 1.6f, loop: true).Alpha("Prompt", new(0f, 1f), new(0.8f, 0.35f), new(1.6f, 1f)));

    public static void Build(World world, Scene scene)
    {
        var canvas = Canvas(world, "Title");
        FilledImage(world, canvas, "Backdrop", Night);
        FilledImage(world, canvas, "Background", Color.White).GameObject.AddComponent<GroupBackground>();
        FilledImage(world, canvas, "Shade", Night.WithAlpha(0.45f));
        Text(world, canvas, "Name", "Glowpath", 180f, 90f, Glow);
        Text(world, canvas, "Prompt", "Press any key to begin", 48f, -180f, Muted);
        var screen = canvas.AddComponent<LabelGameScreen>();
        canvas.AddComponent<ContinueOnInput>().pressed = screen.LoadGame;
        var animator = canvas.AddComponent<Animator>();
        animator.TimeMode = AnimatorTimeMode.Unscaled;
        animator.Controller = Pulse;
    }
}
