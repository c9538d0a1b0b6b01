/*
 * Checks on which frame a routine resumes for each kind of wait: the next frame, the end of the
 * frame, scaled and real time, a physics step, another routine, and background work. Each test
 * starts routines on a host object, steps the world by hand, and has the routine body note the
 * frame count or its own name when it gets past the yield. The assertions then compare those notes
 * with frame numbers worked out from the frame length.
 */
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Timing;

public sealed class RoutineWaitTests
{
    // A frame length exact in binary, so half a second is exactly 32 frames.
    private const double Frame = 1.0 / 64;
    /// <summary>
    /// Also the starting value of resumedOn, so a routine that does not resume within the 100
    /// frames compares equal to it.
    /// </summary>
    private const int Never = -1;

    private readonly World _world = TestWorld.Create();

    /// <summary>
    /// At scale 0.5 a frame adds 1/128 s of scaled time, so half a second takes 64 frames. A
    /// physics step needs 0.02 s: one frame gives 0.0156 s, two give 0.0313 s, hence frame 2. Scale
    /// 0 stops both of these clocks but not the real one.
    /// </summary>
    [Theory]
    [InlineData("next frame", 1f, 1)]
    [InlineData("next frame", 0f, 1)]
    [InlineData("end of frame", 0f, 1)]
    [InlineData("scaled 0.5 s", 1f, 32)]
    [InlineData("scaled 0.5 s", 0.5f, 64)]
    [InlineData("scaled 0.5 s", 0f, Never)]
    [InlineData("real 0.5 s", 1f, 32)]
    [InlineData("real 0.5 s", 0f, 32)]
    [InlineData("physics step", 1f, 2)]
    [InlineData("physics step", 0f, Never)]
    public void A_wait_resumes_on_the_frame_its_clock_says(string wait, float timeScale, int expectedFrame)
    {
        _world.Time.TimeScale = timeScale;
        object? yielded = wait switch
        {
            "next frame" => null,
            "end of frame" => Wait.EndOfFrame,
            "scaled 0.5 s" => new WaitSeconds(0.5f),
            "real 0.5 s" => new WaitRealSeconds(0.5f),
            _ => Wait.FixedStep,
        };
        var resumedOn = Never;
        _world.CreateHost().StartRoutine(Body());

        _world.Step(100, Frame);

        Assert.Equal(expectedFrame, resumedOn);

        IEnumerator<object?> Body()
        {
            yield return yielded;
            resumedOn = (int)_world.Time.FrameCount;
        }
    }

    [Fact]
    public void The_phases_of_one_frame_come_in_order_physics_update_end_of_frame()
    {
        var phases = new List<string>();
        var host = _world.CreateHost();
        // Started in the reverse of the expected order, so the result must come from the phases
        // and not from the order of starting.
        host.StartRoutine(Record("end", Wait.EndOfFrame));
        host.StartRoutine(Record("frame", null));
        host.StartRoutine(Record("physics", Wait.FixedStep));

        // One frame of 0.02 s is just long enough to hold a physics step.
        _world.Step(1, 0.02);

        Assert.Equal(new[] { "physics", "frame", "end" }, phases);

        IEnumerator<object?> Record(string name, object? wait)
        {
            yield return wait;
            phases.Add(name);
        }
    }

    [Fact]
    public void A_reused_real_time_wait_counts_again_only_after_a_restart()
    {
        var wait = new WaitRealSeconds(0.25f);
        var resumes = new List<long>();
        _world.CreateHost().StartRoutine(Body());

        _world.Step(64, Frame);

        // A quarter second is 16 frames, and the restart makes it 16 more. The third yield finds
        // the time already passed, yet still costs one frame: 33.
        Assert.Equal(new long[] { 16, 32, 33 }, resumes);

        IEnumerator<object?> Body()
        {
            yield return wait;
            resumes.Add(_world.Time.FrameCount);
            wait.Restart();
            yield return wait;
            resumes.Add(_world.Time.FrameCount);
            // Without a restart the wait is already over.
            yield return wait;
            resumes.Add(_world.Time.FrameCount);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_waiting_for_another_resumes_once_the_other_has_ended(bool stopOtherEarly)
    {
        var host = _world.CreateHost();
        var otherEndedOn = -1L;
        var other = host.StartRoutine(Other());
        var resumedOn = -1L;
        host.StartRoutine(Waiter());
        if (stopOtherEarly)
        {
            // Stopped after 2 of the 10 frames it would wait, so the line in Other that notes its
            // end is not reached and the test notes it instead.
            _world.Step(2, Frame);
            other.Stop();
            otherEndedOn = _world.Time.FrameCount;
        }

        _world.Step(20, Frame);

        Assert.False(other.IsRunning);
        // The waiter may resume in the frame the other ended or in the one after. A waiter that
        // stayed stuck would leave -1, below the range.
        Assert.InRange(resumedOn, otherEndedOn, otherEndedOn + 1);

        IEnumerator<object?> Other()
        {
            yield return new WaitSeconds(10 * (float)Frame);
            otherEndedOn = _world.Time.FrameCount;
        }

        IEnumerator<object?> Waiter()
        {
            yield return other;
            resumedOn = _world.Time.FrameCount;
        }
    }

    [Fact]
    public void A_routine_waiting_for_background_work_resumes_on_the_frame_after_it_is_done()
    {
        var work = new FakeOperation();
        var resumedOn = -1L;
        _world.CreateHost().StartRoutine(Body());
        _world.Step(5, Frame);
        Assert.Equal(-1, resumedOn);

        // Set between frames 5 and 6, so frame 6 is the first that can see the work done.
        work.IsDone = true;
        _world.Step(1, Frame);

        Assert.Equal(6, resumedOn);

        IEnumerator<object?> Body()
        {
            yield return work;
            resumedOn = _world.Time.FrameCount;
        }
    }

    /// <summary>
    /// Finishes when the test says so, with no second thread, which keeps the frame of resuming
    /// exact.
    /// </summary>
    private sealed class FakeOperation : IBackgroundOperation
    {
        public bool IsDone { get; set; }
        public float Progress => IsDone ? 1f : 0.5f;
    }
}
