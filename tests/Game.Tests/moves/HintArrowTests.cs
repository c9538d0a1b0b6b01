using Engine.Interface;
using Game.Tests.Gameplay;
using Glowpath.Rules;

namespace Game.Tests.Moves;

// The hint's arrow points the way of the first move it found: one lamp beside the charge, on each of its four sides.
public sealed class HintArrowTests : BoardTest
{
    public static TheoryData<string, Direction, string> LampBeside => new()
    {
        {
            """
            #####
            #.*.#
            #.@.#
            #...#
            #####
            """,
            Direction.Up, "▲"
        },
        {
            """
            #####
            #...#
            #.@.#
            #.*.#
            #####
            """,
            Direction.Down, "▼"
        },
        {
            """
            #####
            #...#
            #*@.#
            #...#
            #####
            """,
            Direction.Left, "◀"
        },
        {
            """
            #####
            #...#
            #.@*#
            #...#
            #####
            """,
            Direction.Right, "▶"
        },
    };

    [Theory]
    [MemberData(nameof(LampBeside))]
    public void The_hint_lights_the_arrow_of_the_first_move(string board, Direction first, string arrow)
    {
        Play(board);
        var finder = Spawn<HintFinder>(f =>
        {
            f.arrow = World.CreateObject("Arrow").AddComponent<Label>();
            f.message = World.CreateObject("Message").AddComponent<Label>();
        });

        finder.Hint();
        // The search runs on another thread, so the wait is in real time; simulated frames would outrun it.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            StepFrames();
            return !finder.Searching;
        }, TimeSpan.FromSeconds(10)));

        Assert.Equal((first, 1), finder.Shown);
        Assert.Equal(arrow, finder.arrow!.Text);
    }
}
