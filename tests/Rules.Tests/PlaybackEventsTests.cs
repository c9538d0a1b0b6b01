using Glowpath.Rules;

namespace Rules.Tests;

public class PlaybackEventsTests
{
    // One push per board; what the playback hears in that move, with the block's waits as given.
    public static TheoryData<string, string, string[], int> Pushes => new()
    {
        { "no waits: the charge's contact ends the move", "########\n#@.o..*#\n########", [], 1 },
        { "explosion wait: the block's explosion ends it", "########\n#@.o..*#\n########", ["block 3,1 explosion 1"],
            1 },
        { "explosion wait of two in one push: contact and explosion both report", "########\n#@.o..*#\n########",
            ["block 3,1 explosion 2"], 2 },
        { "door wait met at the door", "#########\n#@.o..D*#\n#########", ["block 3,1 door 1"], 1 },
        // The count reaches two at the door, after the contact has already reported: two events in one move.
        { "door wait of two in one push", "#########\n#@.o..D*#\n#########", ["block 3,1 door 2"], 2 },
        { "explosion wait on a block that does not explode", "#########\n#@.o....#\n#*......#\n#########",
            ["block 3,2 explosion 1"], 0 },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void Counts_the_advancing_events_of_a_push(string name, string grid, string[] links, int events)
    {
        var board = Boards.Parse(grid, links);
        var rules = new BoardRules(new RuleBoard(board));
        var trace = new MoveTrace();
        rules.Step(rules.Board.Start, Direction.Right, RuleMode.Strict, out _, 0, trace);
        var counts = PlaybackEvents.Count([trace], PlaybackEvents.WaitsByBlock(board, rules.Board));
        Assert.True(events == counts[0], $"{name}: {counts[0]}");
    }
}
