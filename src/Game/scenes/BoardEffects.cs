using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Objects;
using Engine.Rendering;

// The short effects of the board: explosions and the charge's spark.
public static class BoardEffects
{
    // Sounds the effects play when shown; silent until the content has them.
    public const string ExplosionSound = "Sounds/Explosion";
    public const string GlassSound = "Sounds/Glass";

    // Switched off; the piece switches it on when it goes. Explosions shake the camera.
    public static GameObject Explosion(World world, GameObject parent, Color color)
    {
        var effect = Burst(world, parent, color, 40, ExplosionSound);
        effect.AddComponent<Explosion>();
        var flash = BoardShapes.Child(world, effect, "Flash");
        BoardShapes.Sprite(flash, SpriteShape.Glow, color, 1f, BoardLayers.Effect).Blend = BlendMode.Additive;
        var animator = flash.AddComponent<Animator>();
        animator.Controller = BoardAnimations.Flash;
        CalmWhenReduced.Offer(animator, BoardAnimations.CalmFlash);
        return effect;
    }

    // Glass only scatters its shards.
    public static GameObject Shatter(World world, GameObject parent, Color color) =>
        Burst(world, parent, color, 24, GlassSound);

    private static GameObject Burst(World world, GameObject parent, Color color, int particles, string sound)
    {
        var effect = BoardShapes.Child(world, parent, "Explosion", active: false);
        var sparks = effect.AddComponent<ParticleSystem>();
        sparks.StartColor = color;
        sparks.Speed = 4f;
        sparks.Lifetime = 0.6f;
        sparks.Size = 0.22f;
        sparks.SortOrder = BoardLayers.Effect;
        effect.AddComponent<BurstOnEnable>().count = particles;
        effect.AddComponent<SoundOnEnable>().audioCl = world.Resources.Load<AudioClip>(sound);
        return effect;
    }

    public static CharacterCollideFX Spark(World world, GameObject parent, Color color)
    {
        var spark = BoardShapes.Child(world, parent, "CollideFX", active: false);
        BoardShapes.Sprite(spark, SpriteShape.Glow, color, 1.2f, BoardLayers.Effect).Blend = BlendMode.Additive;
        spark.AddComponent<Animator>().Controller = BoardAnimations.Spark;
        return spark.AddComponent<CharacterCollideFX>();
    }
}
