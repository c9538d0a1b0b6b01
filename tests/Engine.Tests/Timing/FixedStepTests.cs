/*
 * Checks how frame time turns into physics steps. Each test builds its own headless world on a
 * manual clock, advances it by chosen frame lengths, and reads what a StepCounter component
 * gathered in its FixedUpdate hook. The last test covers the setter of the step length instead.
 */
using Engine.Objects;
using Engine.Tests.Support;

namespace Engine.Tests.Timing;

public sealed class FixedStepTests
{
    private readonly World _world = TestWorld.Create();

    /// <summary>
    /// One frame of 0.1 s at scale 1 holds 0.1 / 0.02 = 5 steps; at scale 4 it holds 20, but the
    /// cap leaves 8.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60, 60, 1f, 50)]
    [InlineData(1.0 / 60, 60, 2f, 100)]
    [InlineData(1.0 / 60, 60, 0.5f, 25)]
    [InlineData(1.0 / 60, 60, 0f, 0)]
    [InlineData(0.1, 1, 1f, 5)]
    [InlineData(1.0, 1, 1f, 8)]
    [InlineData(0.1, 1, 4f, 8)]
    public void Physics_steps_of_a_fiftieth_of_scaled_time_are_run_per_frame_up_to_a_cap(double frameSeconds,
        int frames, float timeScale, int expectedSteps)
    {
        var counter = _world.CreateObject("body").AddComponent<StepCounter>();
        _world.Time.TimeScale = timeScale;

        _world.Step(frames, frameSeconds);

        Assert.Equal(expectedSteps, counter.Steps);
        Assert.All(counter.DeltaTimes, delta => Assert.Equal(0.02f, delta));
    }

    [Fact]
    public void A_long_frame_drops_the_backlog_beyond_the_cap_instead_of_catching_up()
    {
        var counter = _world.CreateObject("body").AddComponent<StepCounter>();
        // This frame holds 50 steps and runs 8. The next adds one, giving 9; a kept backlog would
        // have given 16.
        _world.Step(1, 1.0);
        _world.Step(1, 0.02);
        Assert.Equal(9, counter.Steps);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.02f)]
    public void A_physics_step_must_take_some_time(float seconds)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _world.Time.FixedDeltaTime = seconds);
        Assert.Equal(0.02f, _world.Time.FixedDeltaTime);
    }

    private sealed class StepCounter : Component
    {
        public int Steps;
        public List<float> DeltaTimes = new();

        protected override void FixedUpdate()
        {
            Steps++;
            DeltaTimes.Add(World.Time.DeltaTime);
        }
    }
}
