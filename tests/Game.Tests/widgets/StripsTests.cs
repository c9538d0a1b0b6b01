/*
 * Follows strips as a controller launches them from its pool and takes them back. Controller
 * builds the scene and keeps its own list of the strips, so a test can still find one that has
 * left the controller's pool. The tests step frames, then compare active strips with the pool's
 * contents.
 */
namespace Game.Tests.Widgets;

public sealed class StripsTests : GameTest
{
    private readonly List<AnimateedStrip> pool = new();

    private StripsController Controller(int strips)
    {
        using (World.BeginBatch())
        {
            var root = World.CreateObject("Strips");
            for (var i = 0; i < strips; i++)
            {
                pool.Add(World.CreateObject($"Strip{i}", root.Transform).AddComponent<AnimateedStrip>());
            }
            var controller = root.AddComponent<StripsController>();
            // AddRange copies the references, so the test's list stays whole while the
            // controller's shrinks.
            controller.strips.AddRange(pool);
            return controller;
        }
    }

    [Fact]
    public void A_running_strip_is_out_of_the_pool_until_it_completes_and_the_pool_refills_from_returns()
    {
        var controller = Controller(strips: 2);
        var starts = new Dictionary<AnimateedStrip, float>();
        var launches = 0;
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            StepFrames();
            // Active but not yet in starts means launched since the last look.
            foreach (var strip in pool.Where(s => s.GameObject.ActiveSelf && !starts.ContainsKey(s)))
            {
                Assert.DoesNotContain(strip, controller.strips);
                starts[strip] = strip.Transform.LocalPosition.X;
                Assert.InRange(starts[strip], AnimateedStrip.MIN_POS, AnimateedStrip.MAX_POS);
                launches++;
            }
            foreach (var (strip, start) in starts)
            {
                // A running strip may drift, but no more than 2 units either side of where it
                // started.
                Assert.InRange(strip.Transform.LocalPosition.X, start - 2f, start + 2f);
            }
            // Each strip is either waiting or running, so none is lost or returned twice.
            Assert.Equal(2, controller.strips.Count + starts.Count);
            // Runs last five seconds here; the strips' own animation ends them in the game.
            if (frame % 300 == 299)
            {
                // The keys are copied first because the loop removes entries from the dictionary.
                foreach (var strip in starts.Keys.ToList())
                {
                    strip.CompleteAnimation();
                    starts.Remove(strip);
                }
            }
        }
        // Four rounds of 300 frames, with both strips launched in each.
        Assert.Equal(8, launches);
    }

    [Fact]
    public void With_an_empty_pool_nothing_launches_and_the_controller_keeps_waiting()
    {
        var controller = Controller(strips: 0);
        StepFrames(60 * 5);
        var strip = World.CreateObject("Late").AddComponent<AnimateedStrip>();
        // Disabled first, so being active at the end has to come from a launch.
        strip.Disable();

        controller.ReturnStrip(strip);
        StepFrames(70);

        Assert.True(strip.GameObject.ActiveSelf);
        Assert.Empty(controller.strips);
    }
}
