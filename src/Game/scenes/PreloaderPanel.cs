using Engine;
using Engine.Animation;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static InterfaceBuild;

/// <summary>The persistent loading panel: a canvas above every other, faded in over the screen in the coming group's
/// picture and colour, and out again once the new scene is up.</summary>
public static class PreloaderPanel
{
    public const float FadeSeconds = 0.45f;
    public const int SortOrder = 1000;

    private const string Panel = "Panel";
    private const string Background = "Panel/Background";
    private const string Sparks = "Panel/Sparks";

    // Built once and shared: the clips bind to the panel by path.
    private static readonly AnimatorController Animations = BuildAnimations();

    public static GameObject Build(World world)
    {
        var root = Canvas(world, "Preloader", SortOrder);
        // The preloader first: a second copy destroys itself before the panel claims to be the live one.
        root.AddComponent<PreloaderGame>();
        var gui = root.AddComponent<PreloaderGUI>();
        var animator = root.AddComponent<Animator>();
        animator.TimeMode = AnimatorTimeMode.Unscaled;
        animator.Controller = Animations;
        gui.animator = animator;

        var panel = Fill(world, root, Panel);
        panel.AddComponent<Image>().Color = Night.WithAlpha(0f);
        gui.backgrounds.Add(FilledImage(world, panel, "Background", Color.White.WithAlpha(0f)));
        var sparks = Fill(world, panel, "Sparks").AddComponent<PanelSparks>();
        sparks.Opacity = 0f;
        gui.particles.Add(sparks);
        return root;
    }

    private static AnimatorController BuildAnimations()
    {
        var idle = Faded("Idle", 1f, 0f, 0f, loop: true);
        var covered = Faded("Covered", 1f, 1f, 1f, loop: true);
        var show = Faded("Show", FadeSeconds, 0f, 1f).Event(FadeSeconds, nameof(PreloaderGUI.StartLoadNewScene));
        var hide = Faded("Hide", FadeSeconds, 1f, 0f)
            .Event(FadeSeconds, nameof(PreloaderGame.CompleteHide))
            .Event(FadeSeconds, nameof(PreloaderGUI.DeactivatePreloader));
        var controller = new AnimatorController();
        controller.AddState(idle.Name, idle);
        controller.AddState(show.Name, show);
        controller.AddState(covered.Name, covered);
        controller.AddState(hide.Name, hide);
        return controller
            .AddTransitionFromAnyState(show.Name, PreloaderGUI.SHOW_TRIGGER)
            .AddTransitionOnEnd(show.Name, covered.Name)
            .AddTransition(covered.Name, hide.Name, PreloaderGUI.HIDE_TRIGGER)
            .AddTransitionOnEnd(hide.Name, idle.Name);
    }

    // Every part of the panel goes from one opacity to another over the clip.
    private static AnimationClip Faded(string name, float length, float from, float to, bool loop = false)
    {
        Keyframe<float>[] keys = [new(0f, from), new(length, to)];
        return new AnimationClip(name, length, loop)
            .Alpha(Panel, keys)
            .Alpha(Background, keys)
            .Float<PanelSparks>(Sparks, static (s, v) => s.Opacity = v, keys);
    }
}
