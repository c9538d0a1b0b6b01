/*
 * Exercises two progress bars: one made of segments that switch on and off, and one that fills an
 * image. SegmentBar and FillBar build a fresh bar for a test, and Lit turns the segments into a
 * string that can be compared at a glance. The segment tests also pass a list that collects what
 * the bar reports, which tells silent changes from reported ones. The fill tests read the image's
 * fill amount, after a direct set or frame by frame during an animation.
 */
using Engine.Interface;

namespace Game.Tests.Widgets;

public sealed class ProgressbarTests : GameTest
{
    // A bar of eleven segments, thresholds 0 to 100 by 10, as the volume rows have.
    private ProgressbarSegment SegmentBar(List<float>? heard = null, float start = 0.5f)
    {
        var bar = Spawn<ProgressbarSegment>();
        // ToArray builds the segments once, here; a lazy query would add new components each time
        // it was walked.
        bar.segments = Enumerable.Range(0, 11).Select(i =>
        {
            var segment = bar.AddComponent<SegmentProgressbar>();
            segment.progress = i * 10;
            segment.activeState = World.CreateObject($"On{i}");
            segment.unactiveState = World.CreateObject($"Off{i}");
            return segment;
        }).ToArray();
        // The list's own Add is the callback, so each report becomes one entry in order.
        bar.init(heard is null ? null : heard.Add, start);
        return bar;
    }

    /// <summary>
    /// One character a segment: '#' lit, '.' unlit, and '?' when both or neither of its two objects
    /// are active, so a half-switched segment fails the comparison.
    /// </summary>
    private static string Lit(ProgressbarSegment bar) =>
        string.Concat(bar.segments.Select(s => s.activeState!.ActiveSelf == !s.unactiveState!.ActiveSelf
            ? (s.activeState.ActiveSelf ? '#' : '.')
            : '?'));

    [Theory]
    [InlineData(0.5f, 50, "######.....")]
    [InlineData(0f, 0, "#..........")]
    [InlineData(1f, 100, "###########")]
    [InlineData(0.125f, 12, "##.........")] // halves go to the even neighbour
    [InlineData(0.375f, 38, "####.......")]
    [InlineData(0.69f, 69, "#######....")]
    [InlineData(7f, 100, "###########")]
    [InlineData(-1f, 0, "#..........")]
    [InlineData(float.NaN, 0, "#..........")]
    public void A_fraction_is_shown_as_the_nearest_progress_with_every_segment_up_to_it_lit(float fraction,
        int progress, string lit)
    {
        var heard = new List<float>();
        var bar = SegmentBar(heard);

        // The bar starts at 50, so the 0.5 row sets what is already shown. For 0.375 the progress
        // is 37.5, rounded to 38, which lights the segments at 0, 10, 20 and 30.
        bar.SetProgress(fraction);

        Assert.Equal(progress, bar.currentProgress);
        Assert.Equal(lit, Lit(bar));
        // Neither init nor SetProgress may call back; a report comes from a selection.
        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(50, 50, null)]
    [InlineData(-10, 50, null)]
    [InlineData(110, 50, null)]
    [InlineData(0, 0, 0f)]
    [InlineData(100, 100, 1f)]
    [InlineData(70, 70, 0.7f)]
    public void Selecting_a_progress_moves_the_bar_and_reports_it_unless_it_is_the_current_one_or_off_the_bar(
        int selected, int progress, float? reported)
    {
        var heard = new List<float>();
        var bar = SegmentBar(heard);

        // Takes progress units, not a fraction: 70 moves the bar and reports 0.7, while 110 leaves
        // it at 50 and reports nothing.
        bar.selectProgress(selected);

        Assert.Equal(progress, bar.currentProgress);
        Assert.Equal(reported is { } r ? [r] : [], heard);
    }

    [Fact]
    public void Clicking_a_segment_jumps_to_it_and_steps_stop_at_the_ends()
    {
        var heard = new List<float>();
        var bar = SegmentBar(heard, start: 0.9f);

        // Segment 3 stands for progress 30, so the click reports 0.3.
        bar.segments[3].clickSegment();
        Assert.Equal("####.......", Lit(bar));
        bar.SetProgress(1f);
        bar.nextSegment();
        bar.SetProgress(0f);
        bar.lastSegment();

        // The steps up from 100 and down from 0 add nothing, and neither do the two SetProgress
        // calls between them.
        Assert.Equal([0.3f], heard);
    }

    private ProgressbarStrip FillBar()
    {
        var fill = World.CreateObject("Fill").AddComponent<Image>();
        return Spawn<ProgressbarStrip>(s => s.progressStrip = fill);
    }

    [Theory]
    [InlineData(3, 4, 0.75f)]
    [InlineData(150, null, 1f)]
    [InlineData(-20, null, 0f)]
    [InlineData(45, null, 0.45f)]
    public void A_fill_bar_shows_its_fraction_kept_within_empty_and_full(int num, int? total, float shown)
    {
        var bar = FillBar();

        if (total is { } t)
        {
            bar.progress(num, t);
        }
        else
        {
            // Without a total the number counts out of 100, so 45 fills 0.45 and 150 is held at 1.
            bar.progress(num);
        }

        Assert.Equal(shown, bar.progressStrip!.FillAmount, 5);
    }

    [Fact]
    public void A_fill_animation_climbs_in_fifty_equal_steps_and_lands_exactly_on_its_target()
    {
        var bar = FillBar();
        bar.progress(0.2f);
        bar.progress(0.8f, withAnimation: true, timeAnim: 1f);

        // Read before a frame is stepped, so the first entry is still the old fill of 0.2.
        var shown = new List<float> { bar.progressStrip!.FillAmount };
        for (var frame = 0; frame < 120; frame++)
        {
            StepFrames();
            // Frames outnumber the steps, so a value is kept when it differs from the last one.
            if (bar.progressStrip.FillAmount != shown[^1])
            {
                shown.Add(bar.progressStrip.FillAmount);
            }
        }

        // The starting value and fifty changes make 51.
        Assert.Equal(51, shown.Count);
        Assert.Equal(0.2f, shown[0], 5);
        // Pairs each value with the one before it for the first 49 steps: 0.6 over 50 steps is
        // 0.012. The last step is covered by the exact check on 0.8 below.
        Assert.All(shown.Skip(1).Take(49).Zip(shown.Take(49)), pair => Assert.Equal(0.012f, pair.First - pair.Second, 4));
        Assert.Equal(0.8f, shown[^1]);
        Assert.Equal(0.8f, bar.lastProgress);
    }
}
