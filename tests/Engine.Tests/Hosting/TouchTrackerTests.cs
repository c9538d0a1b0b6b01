/*
 * Follows two touches through one TouchTracker, whose memory of the previous Update decides the
 * phase of a point. The steps depend on one another and share one list, which Update refills
 * rather than adds to.
 */
using System.Numerics;
using Engine.Input;
using Engine.Raylib.Input;

namespace Engine.Tests.Hosting;

public sealed class TouchTrackerTests
{
    [Fact]
    public void Points_begin_move_rest_and_end_once()
    {
        var tracker = new TouchTracker();
        var touches = new List<TouchPoint>();
        var a = new Vector2(10, 10);
        var b = new Vector2(50, 60);

        tracker.Update([(1, a)], touches);
        Assert.Equal([new TouchPoint(1, a, TouchPhase.Began)], touches);

        tracker.Update([(1, a), (2, b)], touches);
        Assert.Equal([new TouchPoint(1, a, TouchPhase.Stationary), new TouchPoint(2, b, TouchPhase.Began)], touches);

        // Touch 1 is missing from the input, so it ends at its last known place, listed after the
        // touch still down.
        tracker.Update([(2, b + Vector2.One)], touches);
        Assert.Equal([new TouchPoint(2, b + Vector2.One, TouchPhase.Moved), new TouchPoint(1, a, TouchPhase.Ended)],
            touches);

        tracker.Update([], touches);
        Assert.Equal([new TouchPoint(2, b + Vector2.One, TouchPhase.Ended)], touches);

        // An ended touch is forgotten, so a second empty update reports nothing.
        tracker.Update([], touches);
        Assert.Empty(touches);
    }
}
