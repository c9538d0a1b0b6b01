/*
 * Checks what ends a running routine and what leaves it alone. Routines are started on a
 * RoutineHost component in a headless world, one way of ending is applied between frames, and
 * further frames show whether the routine still resumes. The handle returned by StartRoutine gives
 * the second view, through IsRunning.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Timing;

public sealed class RoutineEndingTests
{
    private readonly World _world = TestWorld.Create();

    [Theory]
    [InlineData("deactivate object", false)]
    [InlineData("deactivate parent", false)]
    [InlineData("destroy object", false)]
    [InlineData("destroy component", false)]
    [InlineData("disable component", true)]
    [InlineData("stop by handle", false)]
    [InlineData("stop all", false)]
    [InlineData("stop another routine", true)]
    public void A_routine_ends_with_its_object_but_not_with_its_component_being_disabled(string what, bool goesOn)
    {
        var parent = _world.CreateObject("parent");
        var obj = _world.CreateObject("child", parent.Transform);
        var host = obj.AddComponent<RoutineHost>();
        var ticks = 0;
        var routine = host.StartRoutine(Tick(() => ticks++));
        var another = host.StartRoutine(Tick(() => { }));
        _world.Step();
        // The last arm takes "stop another routine": stopping one routine of a host must leave its
        // neighbour running.
        Action end = what switch
        {
            "deactivate object" => () => obj.SetActive(false),
            "deactivate parent" => () => parent.SetActive(false),
            "destroy object" => obj.Destroy,
            "destroy component" => host.Destroy,
            "disable component" => () => host.Enabled = false,
            "stop by handle" => () => host.StopRoutine(routine),
            "stop all" => host.StopAllRoutines,
            _ => another.Stop,
        };

        end();
        // Zeroed after the ending, so just the three frames that follow count: 3 for a survivor, 0
        // for an ended routine.
        ticks = 0;
        _world.Step(3);
        if (what.StartsWith("deactivate", StringComparison.Ordinal))
        {
            // Turning the objects back on must not revive the routine. Both are switched on,
            // whichever of them was turned off.
            obj.SetActive(true);
            parent.SetActive(true);
            _world.Step(3);
        }

        Assert.Equal(goesOn, routine.IsRunning);
        Assert.Equal(goesOn ? 3 : 0, ticks);

        static IEnumerator<object?> Tick(Action onResume)
        {
            while (true)
            {
                yield return null;
                onResume();
            }
        }
    }

    [Fact]
    public void A_routine_asked_of_an_inactive_object_never_starts()
    {
        var obj = _world.CreateObject("hidden");
        var host = obj.AddComponent<RoutineHost>();
        obj.SetActive(false);
        var ran = false;

        // Calling an iterator method runs none of its body, so ran stays false unless StartRoutine
        // advances it.
        var routine = host.StartRoutine(Body());

        Assert.False(routine.IsRunning);
        Assert.False(ran);

        IEnumerator<object?> Body()
        {
            ran = true;
            yield break;
        }
    }
}
