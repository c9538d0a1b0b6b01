using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

// The clips of the board pieces: built once, shared by every level.
public static class BoardAnimations
{
    /// <summary>
    /// BoardPieces names this child with its own "Shape" literal, so a rename has to be made in
    /// both places.
    /// </summary>
    public const string ChargeShape = "Body/Shape";
    public const string ChargeTrailName = "Trail";

    private const string ChargeTrail = "Body/" + ChargeTrailName;

    private const float SquashTime = 0.18f;

    public static AnimatorController ChargeSquash { get; } = BuildChargeSquash();

    /// <summary>
    /// The closing event calls Hide on the CharacterCollideFX beside the animator, at the moment
    /// the alpha reaches zero.
    /// </summary>
    public static AnimatorController Spark { get; } = AnimatorController.Single(
        new AnimationClip("Spark", 0.22f)
            .Scale("", Key(0f, Vector3.One * 0.5f), Key(0.22f, Vector3.One * 1.5f))
            .Alpha("", Key(0f, 0.9f), Key(0.22f, 0f))
            .Event(0.22f, nameof(CharacterCollideFX.Hide)));

    public static AnimatorController Flash { get; } = AnimatorController.Single(
        new AnimationClip("Flash", 0.45f)
            .Scale("", Key(0f, Vector3.One * 0.6f), Key(0.12f, Vector3.One * 3f), Key(0.45f, Vector3.One * 3.6f))
            .Alpha("", Key(0f, 1f), Key(0.45f, 0f)));

    // For reduce motion: a dimmer glow that barely grows and takes longer to go.
    public static AnimatorController CalmFlash { get; } = AnimatorController.Single(
        new AnimationClip("Flash", 0.8f)
            .Scale("", Key(0f, Vector3.One), Key(0.8f, Vector3.One * 1.6f))
            .Alpha("", Key(0f, 0.45f), Key(0.8f, 0f)));

    public static AnimatorController CameraShake { get; } = BuildCameraShake();

    // The collider goes at once; the door then fades and thins out of the way.
    public static AnimatorController DoorOpening { get; } = AnimatorController.Single(
        new AnimationClip("Open", 0.3f)
            .Event(0f, nameof(Door.SwitchOffCollider))
            .Alpha("Body", Key(0f, 1f), Key(0.3f, 0.08f))
            .Scale("Body", Key(0f, Vector3.One), Key(0.3f, new Vector3(0.35f, 0.35f, 1f))));

    /// <summary>
    /// Brightening uses this name as a path, so the burst has to be a direct child of the object
    /// that carries the light.
    /// </summary>
    public const string ClearBurstName = "ClearBurst";

    // The light swells over the whole board within half a second and the burst of sparks goes off with it, so the
    // moment reads before the result window comes up.
    public static AnimatorController Brightening { get; } = AnimatorController.Single(
        new AnimationClip("Brighten", 1.2f)
            .Active(ClearBurstName, Key(0f, true))
            .Float<Light2D>("", static (light, value) => light.Intensity = value,
                Key(0f, 0.25f), Key(0.45f, 0.6f), Key(1.2f, 0.5f))
            .Float<Light2D>("", static (light, value) => light.Radius = value, Key(0f, 6f), Key(0.45f, 15f), Key(1.2f, 16f)));

    // For reduce motion: the light rises evenly to a little less, with no swell to fall back from, over the same time.
    public static AnimatorController GentleBrightening { get; } = AnimatorController.Single(
        new AnimationClip("Brighten", 1.2f)
            .Active(ClearBurstName, Key(0f, true))
            .Float<Light2D>("", static (light, value) => light.Intensity = value, Key(0f, 0.25f), Key(1.2f, 0.38f))
            .Float<Light2D>("", static (light, value) => light.Radius = value, Key(0f, 6f), Key(1.2f, 16f)));

    private static AnimatorController BuildChargeSquash()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        // State and trigger share one name, so these four strings are what a caller has to fire.
        AddSquash(controller, "Left", new Vector3(-1f, 0f, 0f));
        AddSquash(controller, "Right", new Vector3(1f, 0f, 0f));
        AddSquash(controller, "Up", new Vector3(0f, 1f, 0f));
        AddSquash(controller, "Down", new Vector3(0f, -1f, 0f));
        return controller;
    }

    // Flattened against the struck side and nudged toward it, then back to round; the trail swings round behind.
    private static void AddSquash(AnimatorController controller, string trigger, Vector3 side)
    {
        // A hit on the left or right narrows the width to 0.7 and stretches the height to 1.22; a
        // hit above or below swaps the two. The nudge of 0.12 brings a unit shape's struck edge to
        // 0.35 + 0.12 = 0.47, close to its resting 0.5.
        var flat = side.X != 0f ? new Vector3(0.7f, 1.22f, 1f) : new Vector3(1.22f, 0.7f, 1f);
        // Degrees from the positive x axis: right 0, up 90, left 180, down -90. Both rotation keys
        // hold this angle, so the trail takes it from the clip's start instead of turning through
        // the angles between.
        var behind = MathF.Atan2(side.Y, side.X) * 180f / MathF.PI;
        var clip = new AnimationClip(trigger, SquashTime)
            .Scale(ChargeShape, Key(0f, Vector3.One), Key(0.05f, flat), Key(SquashTime, Vector3.One))
            .Position(ChargeShape, Key(0f, Vector3.Zero), Key(0.05f, side * 0.12f), Key(SquashTime, Vector3.Zero))
            .RotationZ(ChargeTrail, Key(0f, behind), Key(SquashTime, behind));
        controller.AddState(trigger, clip);
        // Starting from any state lets a new hit cut into a squash that is still playing.
        controller.AddTransitionFromAnyState(trigger, trigger);
        controller.AddTransitionOnEnd(trigger, "Idle");
    }

    /// <summary>
    /// The offsets shrink from about 0.22 to 0.18, 0.13 and 0.07, and the last key is zero so the
    /// shake leaves no shift behind.
    /// </summary>
    private static AnimatorController BuildCameraShake()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        controller.AddState("Shake", new AnimationClip("Shake", 0.32f).Position("",
            Key(0f, Vector3.Zero),
            Key(0.04f, new Vector3(0.18f, -0.12f, 0f)),
            Key(0.1f, new Vector3(-0.15f, 0.1f, 0f)),
            Key(0.17f, new Vector3(0.1f, 0.08f, 0f)),
            Key(0.24f, new Vector3(-0.05f, -0.05f, 0f)),
            Key(0.32f, Vector3.Zero)));
        controller.AddTransitionFromAnyState("Shake", "Shake");
        controller.AddTransitionOnEnd("Shake", "Idle");
        return controller;
    }

    /// <summary>
    /// Lets the compiler infer T from the value, which a constructor call cannot do.
    /// </summary>
    private static Keyframe<T> Key<T>(float time, T value) => new(time, value);
}
