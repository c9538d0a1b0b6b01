/*
 * Plays the same moves through BoardRules and through a running game, and reports the first point
 * where the two differ. Random boards and hand-drawn ones both end in Disagreement, which steps
 * the two sides together and returns null when they agree. Played opens a board in a game of its
 * own, so no state passes from one case to the next. The class belongs to an xUnit collection,
 * whose tests do not run in parallel with one another.
 */
using Glowpath.Rules;
using LevelPlay;
using Rules.Tests;
using static LevelHelper.HelpersData;

namespace LevelLab.Tests;

// The rules the search and the generator trust, against the game itself: random small boards and random moves played
// both ways, the same board required after every move.
[Collection(GameCollection.Name)]
public class EngineAgreementTests
{
    private const int Cases = 300;
    private const int MovesPerCase = 8;

    [Fact]
    public void Rules_and_game_end_every_move_alike_on_random_boards()
    {
        var disagreements = new List<string>();
        // The fixed seed makes a case number repeatable. Boards and moves draw from this one
        // generator in turn, so an extra draw in either changes the cases after it.
        var random = new Random(20240611);
        for (var index = 0; index < Cases; index++)
        {
            var text = RandomBoards.Draw(random);
            var moves = RandomMoves(random);
            var board = LevelFileParser.Parse(text, $"case{index}.txt");
            // Differences are collected rather than asserted at once, so one run counts them all;
            // the message shows three, each with its moves and board text for replaying.
            if (Disagreement(Played(board), new BoardRules(new RuleBoard(board)), moves) is { } difference)
            {
                disagreements.Add($"case {index}, moves {Directions.Letters(moves)}: {difference}\n{text}");
            }
        }
        Assert.True(disagreements.Count == 0,
            $"{disagreements.Count} disagreements; the first:\n{string.Join("\n", disagreements.Take(3))}");
    }

    // Boards drawn to reach a corner of the rules the random ones seldom do.
    public static TheoryData<string, string, string[], string> Drawn => new()
    {
        { "block stopped by a dangerous button, then pushed past a wall",
            "##########\n#.....#..#\n#@.o..!D*#\n#......#.#\n#........#\n##########", ["button 6,3 opens 7,3"],
            "R U R D" },
        { "block stopped by a dangerous button, pushed along it twice",
            "##########\n#.....#..#\n#@.o..!D*#\n#........#\n#........#\n##########", ["button 6,3 opens 7,3"],
            "R U R D D" },
        { "block pushed out of a teleport into a dangerous button",
            "##########\n#@.oT....#\n#........#\n#E...!D.*#\n##########", ["teleport 4,3 exit 1,1", "button 5,1 opens 6,1"],
            "R" },
    };

    // Where a body meets another on an exit, or the charge at rest, or a pad it has ridden already.
    public static TheoryData<string, string, string[], string> Meetings()
    {
        var data = new TheoryData<string, string, string[], string>();
        foreach (var meeting in MeetingBoards.All)
        {
            data.Add(meeting.Name, meeting.Grid, meeting.Links, meeting.Moves);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Drawn))]
    [MemberData(nameof(Meetings))]
    public void Rules_and_game_end_every_move_alike_on_drawn_boards(string name, string grid, string[] links,
        string moves)
    {
        var board = Boards.Parse(grid, links);
        // The position in "LRUD" is used as an index into Directions.All, so the two orders must
        // match. With "R U" the indexes are 1 and 2; a letter outside the four gives -1 and
        // throws.
        var directions = moves.Split(' ').Select(letter => Directions.All["LRUD".IndexOf(letter[0])]).ToArray();
        var difference = Disagreement(Played(board), new BoardRules(new RuleBoard(board)), directions);
        Assert.True(difference is null, $"{name}: {difference}");
    }

    // The board as level 1 of a game of its own, open for play.
    private static MovePlayer Played(Board board)
    {
        var driver = GameDriver.StartNew(new GameSetup { LevelBoards = new Dictionary<int, Board> { [1] = board } });
        Assert.True(driver.OpenLevel(1));
        return new MovePlayer(driver);
    }

    /// <summary>
    /// Returns null for agreement, otherwise a text naming the move, counted from 1, and what
    /// differed. The checks go from coarse to fine: the game came to rest, the charge's fate, the
    /// whole board, then whether the level is cleared. Play must start from the board's start
    /// position, as the rules side does.
    /// </summary>
    internal static string? Disagreement(MovePlayer player, BoardRules rules, IReadOnlyList<Direction> moves)
    {
        var watch = player.Watch();
        var state = rules.Board.Start;
        // The game side is also told the move before; None stands for the first move, which has
        // none.
        var previous = VMove.None;
        for (var index = 0; index < moves.Count; index++)
        {
            var outcome = rules.Step(state, moves[index], RuleMode.Strict, out var next);
            var move = ToMove(moves[index]);
            var game = player.Move(watch, move, previous);
            var place = $"after move {index + 1} ({moves[index].Letter()})";
            if (!game.Rested)
            {
                return $"{place} the game never comes to rest";
            }
            if (game.Destroyed != (outcome == StepOutcome.Destroyed))
            {
                return $"{place} the charge is destroyed in the {(game.Destroyed ? "game" : "rules")} only";
            }
            // Both sides lost the charge here, since a one-sided loss has already returned. There
            // is no position to go on from, so the remaining moves are skipped.
            if (game.Destroyed)
            {
                return null;
            }
            var expected = ModelSnapshot.Of(rules.Board, next);
            // Compared for every move that leaves the charge whole, including one that moves
            // nothing, so a piece shifted on one side only is caught at the move that did it.
            if (!game.After.Equals(expected))
            {
                return $"{place}\n  rules: {expected}\n  game:  {game.After}";
            }
            if (game.Cleared != next.Cleared(rules.Board))
            {
                return $"{place} the level is cleared in the {(game.Cleared ? "game" : "rules")} only";
            }
            // Cleared on both sides: the level is over, and further moves would compare nothing
            // useful.
            if (game.Cleared)
            {
                return null;
            }
            state = next;
            previous = move;
        }
        return null;
    }

    // A direction repeated at once mostly finds the charge against what stopped it, so it comes less often.
    private static Direction[] RandomMoves(Random random)
    {
        // A repeat is drawn again three times in four. One draw in four repeats and a quarter of
        // those stand, 1/16 against 12/16 for the other directions, so a move repeats the one
        // before with a chance of 1 in 13.
        var moves = new Direction[MovesPerCase];
        for (var index = 0; index < moves.Length; index++)
        {
            do
            {
                moves[index] = Directions.All[random.Next(4)];
            }
            while (index > 0 && moves[index] == moves[index - 1] && random.Next(4) > 0);
        }
        return moves;
    }

    internal static VMove ToMove(Direction direction) => direction switch
    {
        Direction.Left => VMove.Left,
        Direction.Right => VMove.Rihgt,
        Direction.Up => VMove.Up,
        _ => VMove.Down,
    };
}
