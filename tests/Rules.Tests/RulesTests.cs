/*
 * Checks single moves of the board rules on small drawn boards: how the charge slides, how a
 * pushed block goes on, and how strict and relaxed rules treat a moving hazard. The two theories
 * send their rows through Play, which steps from the start under strict rules and returns the last
 * state, its outcome and the rules. The moving hazard tests call BoardRules.Step directly because
 * they need the mode and the choice of branch. Cells are column,row from 0, with row 0 at the
 * bottom.
 */
using Glowpath.Rules;

namespace Rules.Tests;

public class RulesTests
{
    // Each board is played with the moves given; the result is where the charge ends, how many lamps are lit and
    // how the last move went.
    // name, board, links, moves, lamps lit, how the last move went, where the charge ends (after a destroying move,
    // where it was before)
    public static TheoryData<string, string, string[], string, int, StepOutcome, string> Slides => new()
    {
        { "lamp lights and stops the charge", "#####\n#@.*#\n#####", [], "R", 1, StepOutcome.Changed, "2,1" },
        { "no room is a wasted move", "####\n#@*#\n####", [], "L", 0, StepOutcome.Wasted, "1,1" },
        { "lit lamp stays solid", "######\n#@..*#\n######", [], "R R", 1, StepOutcome.Wasted, "3,1" },
        { "hazard destroys", "######\n#@.x*#\n######", [], "R", 0, StepOutcome.Destroyed, "1,1" },
        { "glass stops once", "#######\n#@.=.*#\n#######", [], "R R", 1, StepOutcome.Changed, "4,1" },
        { "teleport leaves the charge on the exit", "#######\n#@.T.E#\n#....*#\n#######",
            ["teleport 3,2 exit 5,2"], "R D", 1, StepOutcome.Changed, "5,2" },
        { "exit is floor", "#######\n#@E..*#\n#T....#\n#######", ["teleport 1,1 exit 2,2"], "R", 1,
            StepOutcome.Changed, "4,2" },
        { "closed door stops", "#######\n#@.D.*#\n#######", [], "R", 0, StepOutcome.Changed, "2,1" },
        { "button opens its door", "########\n#@.b...#\n#..D..*#\n########", ["button 3,2 opens 3,1"], "R D R",
            1, StepOutcome.Changed, "5,1" },
        { "danger button destroys", "######\n#@.!D#\n#*...#\n######", ["button 3,2 opens 4,2"], "R", 0,
            StepOutcome.Destroyed, "1,2" },
        { MeetingBoards.ChargeAtHeldExit.Name, MeetingBoards.ChargeAtHeldExit.Grid, MeetingBoards.ChargeAtHeldExit.Links,
            MeetingBoards.ChargeAtHeldExit.Moves, 0, StepOutcome.Changed, "2,3" },
    };

    /// <summary>
    /// For example, in "glass stops once" the first R breaks the glass at 3,1 and ends at 2,1; the
    /// second runs on to 4,1 and lights the lamp at 5,1. A move that lights a lamp counts as
    /// Changed even if the charge stays put, as with the D after the teleport.
    /// </summary>
    [Theory]
    [MemberData(nameof(Slides))]
    public void Charge_slides_until_something_stops_it(string name, string grid, string[] links, string moves,
        int lit, StepOutcome last, string charge)
    {
        var (state, outcome, rules) = Play(Boards.Parse(grid, links), moves);
        Assert.True(last == outcome, name);
        // The state knows its dark lamps, so the lit ones are the board's total less those.
        Assert.Equal(lit, rules.Board.LampCount - state.DarkLamps(rules.Board));
        Assert.Equal(charge, rules.Board.CellOf(state.Charge).ToString());
    }

    /// <summary>
    /// Worked through for the block along a dangerous button: R sends it from 3,3 to 5,3, beside
    /// the button at 6,3. U and R bring the charge to 5,4 above it, and D pushes it down. It stops
    /// at 5,2 although 5,1 is free, because it loses contact with the button there.
    /// </summary>
    public static TheoryData<string, string, string[], string, int, string> Pushes => new()
    {
        // name, board, links, moves, lamps lit, block cells after in board order ("gone" when it exploded)
        { "block stops at a wall", "########\n#@.o...#\n#*.....#\n########", [], "R", 0, "6,2" },
        { "block lights a lamp and explodes", "########\n#@.o..*#\n########", [], "R", 1, "gone" },
        { "block and hazard both explode", "#########\n#@.o..x*#\n#########", [], "R R", 1, "gone" },
        { "block breaks glass and stops", "########\n#@.o.=.#\n#*.....#\n########", [], "R", 0, "4,2" },
        { "block presses a danger button", "#########\n#@.o.!D*#\n#########", ["button 5,1 opens 6,1"], "R", 0,
            "4,1" },
        // The end of its contact with the button stops it on the next cell.
        { "block against a dangerous button goes one cell along it",
            "##########\n#.....#..#\n#@.o..!D*#\n#........#\n#........#\n##########", ["button 6,3 opens 7,3"],
            "R U R D", 0, "5,2" },
        { "block rides a teleport and slides on", "#########\n#@.o.T..#\n#E.....*#\n#########",
            ["teleport 5,2 exit 1,1"], "R", 1, "gone" },
        { MeetingBoards.BlockAtExitHeldByBlock.Name, MeetingBoards.BlockAtExitHeldByBlock.Grid,
            MeetingBoards.BlockAtExitHeldByBlock.Links, MeetingBoards.BlockAtExitHeldByBlock.Moves, 0, "4,1 5,3" },
        { MeetingBoards.BlockAtExitHeldByCharge.Name, MeetingBoards.BlockAtExitHeldByCharge.Grid,
            MeetingBoards.BlockAtExitHeldByCharge.Links, MeetingBoards.BlockAtExitHeldByCharge.Moves, 0, "4,2" },
        { MeetingBoards.BlockIntoCharge.Name, MeetingBoards.BlockIntoCharge.Grid, MeetingBoards.BlockIntoCharge.Links,
            MeetingBoards.BlockIntoCharge.Moves, 0, "1,2" },
        { MeetingBoards.BlockRoundRing.Name, MeetingBoards.BlockRoundRing.Grid, MeetingBoards.BlockRoundRing.Links,
            MeetingBoards.BlockRoundRing.Moves, 0, "5,2" },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void Pushed_block_slides_on(string name, string grid, string[] links, string moves, int lit, string blocks)
    {
        var (state, outcome, rules) = Play(Boards.Parse(grid, links), moves);
        // The last move has to be the one that changes something, so a row cannot end in a wasted
        // move.
        Assert.True(outcome == StepOutcome.Changed, name);
        Assert.Equal(lit, rules.Board.LampCount - state.DarkLamps(rules.Board));
        // Blocks are numbered from the bottom row up: in the row with two blocks, the one that
        // started at 2,1 is listed before the one from 3,3, though the drawing shows it lower. An
        // exploded block keeps its number.
        var cells = Enumerable.Range(0, rules.Board.BlockStarts.Length).Select(block => state.BlockCell(rules.Board, block));
        // Gone is a marker and not a cell of the board, so it is tested for before CellOf is
        // asked.
        Assert.Equal(blocks,
            string.Join(' ', cells.Select(cell => cell == RuleBoard.Gone ? "gone" : rules.Board.CellOf(cell).ToString())));
    }

    /// <summary>
    /// Under relaxed rules one push can have several results, and the number passed after the out
    /// state picks one. Here 0 makes the block meet the hazard, so it explodes and the lamp stays
    /// dark; 1 lets it pass and light the lamp at 7,1.
    /// </summary>
    [Fact]
    public void Relaxed_rules_let_a_block_pass_or_meet_a_moving_hazard()
    {
        var board = Boards.Parse("#########\n#@.o..M*#\n#########", "moving 6,1 point1 5,1 point2 6,1");
        var rules = new BoardRules(new RuleBoard(board));
        Assert.Equal(StepOutcome.Changed,
            rules.Step(rules.Board.Start, Direction.Right, RuleMode.Relaxed, out var met, 0, out var branches));
        // There is one choice on this board, so 0 and 1 cover both results.
        Assert.Equal(1, branches);
        Assert.Equal(RuleBoard.Gone, met.BlockCell(rules.Board, 0));
        Assert.Equal(1, met.DarkLamps(rules.Board));
        rules.Step(rules.Board.Start, Direction.Right, RuleMode.Relaxed, out var passed, 1);
        Assert.Equal(0, passed.DarkLamps(rules.Board));
        // Strict rules have no choice: the block meets the hazard, the same state as relaxed
        // branch 0.
        rules.Step(rules.Board.Start, Direction.Right, RuleMode.Strict, out var strict);
        Assert.Equal(met, strict);
    }

    [Fact]
    public void Strict_rules_destroy_a_charge_on_a_live_track_and_relaxed_ones_let_it_cross()
    {
        // The track covers 3,1 to 5,1, the whole way between the charge and the lamp at 6,1, so
        // the slide cannot avoid it.
        var board = Boards.Parse("########\n#@..M.*#\n########", "moving 4,1 point1 3,1 point2 5,1");
        var rules = new BoardRules(new RuleBoard(board));
        Assert.Equal(StepOutcome.Destroyed, rules.Step(rules.Board.Start, Direction.Right, RuleMode.Strict, out _));
        Assert.Equal(StepOutcome.Changed, rules.Step(rules.Board.Start, Direction.Right, RuleMode.Relaxed, out _));
    }

    /// <summary>
    /// Plays moves from the board's start under strict rules. The moves are letters with exactly
    /// one space between them; empty text or a double space gives an empty entry, on which
    /// letter[0] throws.
    /// </summary>
    private static (PlayState State, StepOutcome Last, BoardRules Rules) Play(Board board, string moves)
    {
        var rules = new BoardRules(new RuleBoard(board));
        var state = rules.Board.Start;
        var outcome = StepOutcome.Wasted;
        foreach (var letter in moves.Split(' '))
        {
            var direction = Directions.All.First(d => d.Letter() == letter[0]);
            outcome = rules.Step(state, direction, RuleMode.Strict, out var next);
            // A destroying move ends the play before the state is replaced, so the state returned
            // is the one before it. That is why rows ending in Destroyed expect the charge where
            // it last stood.
            if (outcome == StepOutcome.Destroyed)
            {
                break;
            }
            state = next;
        }
        return (state, outcome, rules);
    }
}
