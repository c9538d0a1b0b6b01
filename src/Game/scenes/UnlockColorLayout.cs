using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using static InterfaceBuild;

/// <summary>The colour-unlock cut scene: the new group's background grows out of the old one in the new colour.</summary>
public static class UnlockColorLayout
{
    private static readonly AnimatorController Reveal = AnimatorController.Single(
        new AnimationClip("Reveal", 8f)
            .Alpha("NewBackground", new(1f, 0f), new(4f, 1f))
            .Alpha("Glow", new(0f, 0f), new(2f, 0.35f), new(6f, 0.15f))
            .Alpha("Heading", new(2f, 0f), new(3f, 1f)));

    public static void Build(World world, Scene scene)
    {
        var canvas = Canvas(world, "UnlockColor");
        FilledImage(world, canvas, "Backdrop", Night);
        var unlocker = canvas.AddComponent<BackgroundUnlocker>();
        unlocker.backgroundOldImg = FilledImage(world, canvas, "OldBackground", Color.White);
        unlocker.backgroundNewImg = FilledImage(world, canvas, "NewBackground", Color.White);
        unlocker.glows.Add(FilledImage(world, canvas, "Glow", Glow));
        Text(world, canvas, "Heading", "A new colour awakens", 110f, 0f, Glow);
        var animator = canvas.AddComponent<Animator>();
        animator.TimeMode = AnimatorTimeMode.Unscaled;
        animator.Controller = Reveal;
    }
}
