using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static InterfaceBuild;

/// <summary>Faint beams of the screen's colour drifting across a menu's background, behind its text.</summary>
public static class StripsLayout
{
    private const int Count = 8;
    private const float RunSeconds = 5f;
    private const float PeakAlpha = 0.12f;
    // The strips' own units: their random places from -22 to 22 span the reference width of the screen.
    private const float UnitsAcross = 2f * AnimateedStrip.MAX_POS;
    private const float Tilt = 0.24f;
    private static readonly Vector2 StripSize = new(0.9f, 40f);

    // Fades in, holds, fades out, then hands the strip back; game time, like the waits between launches.
    private static readonly AnimatorController Run = AnimatorController.Single(
        new AnimationClip("Run", RunSeconds)
            .Alpha("", new(0f, 0f), new(1.2f, PeakAlpha), new(RunSeconds - 1.5f, PeakAlpha), new(RunSeconds, 0f))
            .Event(RunSeconds, nameof(AnimateedStrip.CompleteAnimation)));

    public static StripsController Add(World world, GameObject canvas, Color color)
    {
        var scale = Engine.Interface.Canvas.DefaultReferenceResolution.X / UnitsAcross;
        var root = Element(world, canvas, "Strips", Vector2.Zero, new Vector2(UnitsAcross, UnitsAcross));
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Tilt);
        var controller = root.AddComponent<StripsController>();
        for (var i = 0; i < Count; i++)
        {
            var strip = Element(world, root, $"Strip{i}", Vector2.Zero, StripSize);
            var image = strip.AddComponent<Image>();
            image.Shape = SpriteShape.Glow;
            image.Color = color.WithAlpha(0f);
            image.RaycastTarget = false;
            strip.AddComponent<Animator>().Controller = Run;
            controller.strips.Add(strip.AddComponent<AnimateedStrip>());
        }
        return controller;
    }
}
