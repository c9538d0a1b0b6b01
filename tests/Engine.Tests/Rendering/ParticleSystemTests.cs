/*
 * Checks the life of particles: emission over time, ageing, stopping, clearing, the cap and how
 * they are drawn. Stream sets up an emitter of 30 particles a second that live for one second, and
 * RenderTestWorld advances the clock by 1/60 second a frame, so the expected counts follow from
 * the number of frames.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    private static ParticleSystem Stream(RenderTestWorld test)
    {
        var particles = test.World.CreateObject("stream").AddComponent<ParticleSystem>();
        particles.EmissionRate = 30f;
        particles.Lifetime = 1f;
        particles.Speed = 2f;
        return particles;
    }

    [Fact]
    public void Stopping_lets_live_particles_finish_their_lifetime_and_emits_no_more()
    {
        var test = new RenderTestWorld();
        var particles = Stream(test);
        test.Frames(30);
        var live = particles.ParticleCount;
        // 30 frames are half a second, which at 30 a second makes about 15; the range leaves room
        // for rounding at either end.
        Assert.InRange(live, 13, 16);

        particles.Stop();
        test.Frames(1);
        Assert.InRange(particles.ParticleCount, 1, live);
        Assert.True(particles.IsAlive);

        // 60 more frames are a full lifetime, so even the youngest particle has expired.
        test.Frames(60);
        Assert.Equal(0, particles.ParticleCount);
        Assert.False(particles.IsAlive);

        particles.Play();
        test.Frames(10);
        Assert.True(particles.ParticleCount > 0);
    }

    [Fact]
    public void Particles_live_in_scaled_time_and_clear_removes_them_at_once()
    {
        var test = new RenderTestWorld();
        var particles = Stream(test);
        test.Frames(30);
        var live = particles.ParticleCount;

        test.World.Time.TimeScale = 0f;
        // Two seconds of frames would outlast the lifetime of one second if particles aged in
        // unscaled time.
        test.Frames(120);
        Assert.Equal(live, particles.ParticleCount);

        particles.Clear();
        Assert.Equal(0, particles.ParticleCount);
    }

    [Fact]
    public void Particles_are_drawn_as_fading_additive_glows_that_fall_under_gravity()
    {
        var test = new RenderTestWorld();
        test.AddCamera();
        var particles = Stream(test);
        particles.Speed = 0f;
        particles.Gravity = 10f;
        particles.StartColor = new Color(1f, 0.5f, 0f);
        // Stopping first leaves the one particle from Emit as the sole quad, which Single relies
        // on. Emit works on a stopped system.
        particles.Stop();
        particles.Emit(1);

        test.Frames(30);

        var speck = test.RendererQuads.Single();
        Assert.Equal(BlendMode.Additive, speck.Blend);
        Assert.Equal("Shape.Glow", speck.Texture?.Name);
        Assert.Equal(0.5f, speck.Tint.A, 2);
        // Half a second of fall at 10 units/s², stepped per frame: a little over 1.25 units below the emitter.
        var fallen = (speck.Center.Y - 360f) / 72f;
        // Adding gravity to the speed before moving gives 10 × 465 / 3600, about 1.29. Moving
        // first would give about 1.21 and fall outside the range.
        Assert.InRange(fallen, 1.25f, 1.35f);
        Assert.Equal(640f, speck.Center.X, 3);
    }

    [Fact]
    public void Emission_beyond_the_cap_is_dropped()
    {
        var test = new RenderTestWorld();
        var particles = Stream(test);
        particles.MaxParticles = 5;

        // No frame runs here, so Emit adds its particles, and applies the cap, at once.
        particles.Emit(20);

        Assert.Equal(5, particles.ParticleCount);
    }
}
