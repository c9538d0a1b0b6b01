/*
 * Checks that destroying an object, its parent or a component is carried out at the end of the
 * frame, and just once. The tests drive a world frame by frame and read the calls that Recorder
 * has collected for that world. OnNextUpdate lets a test run code from inside an update.
 */
using Engine.Objects;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Objects;

public sealed class DeferredDestroyTests
{
    private readonly World _world = TestWorld.Create();

    private List<string> Calls => Recorder.Calls(_world);

    [Theory]
    [InlineData("object")]
    [InlineData("parent")]
    [InlineData("component")]
    public void A_destroy_in_an_update_takes_effect_at_the_end_of_the_frame_with_only_disable_and_destroy_after_it(
        string target)
    {
        var parent = _world.CreateObject("parent");
        var obj = _world.CreateObject("a", parent.Transform);
        var recorder = obj.AddComponent<Recorder>();
        var resumes = 0;
        recorder.StartRoutine(CountResumes());
        var doer = _world.CreateObject("doer").AddComponent<OnNextUpdate>();
        _world.Step();
        Calls.Clear();
        // The first frame is over, so awake, start and earlier resumes are cleared away and what
        // follows counts from the destroying frame on.
        resumes = 0;
        var stillThereDuringTheFrame = false;
        doer.Act = () =>
        {
            Action destroy = target switch
            {
                "object" => obj.Destroy,
                "parent" => parent.Destroy,
                _ => recorder.Destroy,
            };
            destroy();
            stillThereDuringTheFrame = obj.GetComponent<Recorder>() is not null && obj.Transform.Parent is not null;
        };

        _world.Step(3);

        Assert.True(stillThereDuringTheFrame);
        Assert.Equal(new[] { "a.update", "a.disable", "a.destroy" }, Calls);
        Assert.Equal(0, resumes);
        Assert.False(recorder.Exists);
        Assert.Null(obj.GetComponent<Recorder>());
        // When just the component is destroyed, its object lives on under the same parent. In the
        // other two cases the object is gone.
        Assert.Equal(target == "component", obj.Exists && obj.Transform.Parent == parent.Transform);

        // Alternates between the two kinds of wait, so a routine that outlived the destroy would
        // be caught at either resume point.
        IEnumerator<object?> CountResumes()
        {
            while (true)
            {
                yield return null;
                resumes++;
                yield return Wait.EndOfFrame;
                resumes++;
            }
        }
    }

    /// <summary>
    /// Destroy is called twice in one frame and again after it took effect, yet disable and destroy
    /// are logged once. There is no start or update because the object goes before its first one.
    /// </summary>
    [Fact]
    public void Destroying_twice_or_after_the_end_of_the_frame_does_nothing_more()
    {
        var obj = _world.CreateObject("a");
        obj.AddComponent<Recorder>();
        obj.Destroy();
        obj.Destroy();
        _world.Step();
        obj.Destroy();
        _world.Step();
        Assert.Equal(new[] { "a.awake", "a.enable", "a.disable", "a.destroy" }, Calls);
        Assert.Empty(_world.Scenes.Active.Roots);
    }

    private sealed class OnNextUpdate : Component
    {
        public Action? Act;

        protected override void Update()
        {
            var act = Act;
            // Cleared before the call, so the action runs in one update and not again in the later
            // frames.
            Act = null;
            act?.Invoke();
        }
    }
}
