/*
 * Holds the solutions of the 80 main levels against a table kept as text. Rows turns each line
 * into a level, a declared count and the moves, using Letters, and the first test compares them
 * with GetVectors. The other tests check the totals, the identity of the arrays shared by the map
 * and the LEVEL_ fields, and the numbers behind VMove. A solution that changes length needs its
 * row, the row's count and the total of 1480 changed with it.
 */
using static LevelHelper.HelpersData;

namespace Game.Tests.Hints;

public sealed class HelpersDataTests
{
    // The solution table as it was handed over: level, number of moves, moves.
    private const string Table = """
        | 1 | 1 | R |
        | 2 | 3 | D R U |
        | 3 | 2 | D R |
        | 4 | 3 | U R D |
        | 5 | 13 | D R U L D R U L U R D L U |
        | 6 | 7 | U L D R D R U |
        | 7 | 19 | R U R U L U R D L D L U L U R U L D R |
        | 8 | 11 | U L D R U R U R D R D |
        | 9 | 8 | R U L U R D R U |
        | 10 | 8 | U L D R D R D L |
        | 11 | 5 | D L U R U |
        | 12 | 10 | L U R D R U R D L U |
        | 13 | 11 | D R U R D R D L U R U |
        | 14 | 11 | D R U L D L U R U L U |
        | 15 | 15 | U L D R D L D R U R U R D L U |
        | 16 | 12 | L U R D R U L D L D L U |
        | 17 | 13 | L U L U R D R U L U R D R |
        | 18 | 10 | R D L U R U R U R D |
        | 19 | 5 | R U R D L |
        | 20 | 15 | L U R L U R D R U L U R U L D |
        | 21 | 10 | D L D R D R U L D R |
        | 22 | 12 | L U R D L D R U R D L U |
        | 23 | 13 | R U L U R U L D R U L U R |
        | 24 | 6 | D L U R U R |
        | 25 | 14 | R D R U L D R D L U R D L R |
        | 26 | 14 | R U L U R D R D R U R D L U |
        | 27 | 9 | D R U L U R U R D |
        | 28 | 11 | D R U L D L U L U R U |
        | 29 | 14 | U R D R U D L U L U R D L U |
        | 30 | 9 | D R U L U L D R D |
        | 31 | 12 | R R D L U L D R D R U L |
        | 32 | 10 | R D D L D R D L U R |
        | 33 | 40 | D L D R U R D R D D R D L L D L U U D R U R D R U R U L D L D D L D R R D R U U |
        | 34 | 17 | D R U R D R U U R U L L U L D D L |
        | 35 | 21 | R U R D L U R U L U L D R L U R D R U R D |
        | 36 | 24 | D R U R U R U R D R U L U R D R D R U L D L D L |
        | 37 | 23 | R U L U R U U R U L U U L D D L D R R D L U R |
        | 38 | 13 | L R R U R D D L D L U U R |
        | 39 | 18 | L U R D L U R D L D R U L D L D R R |
        | 40 | 25 | L U R U R D L U R D R R D R U U R D L U L D R U L |
        | 41 | 23 | L U D R U L U R D L D R D L U R R D R U U L D |
        | 42 | 29 | U R U L R U L D R R U R D L U R D L D R U R R D R D L U U |
        | 43 | 23 | L U R U R D D L D R R U R D L L U R U L U R U |
        | 44 | 20 | L U R D R U L U L D L U R D L D L D R R |
        | 45 | 34 | L D R U L D L U R D D R D L L U R U L U L D R R U R D D L D R R U L |
        | 46 | 12 | R U L U R D L R U L D R |
        | 47 | 47 | L U L U R D R D R U R D L U L U R U L D R D L U R U L L U L U R D R D L U L U R D R L D R U U |
        | 48 | 14 | D R D L U D L U L D R U U R |
        | 49 | 21 | L D R D L U R U U L D R D R D R R D R U U |
        | 50 | 20 | R U R U L U L D R D R D R U L D L U R R |
        | 51 | 20 | R D L U U L U L D L D U R U R D L D R U |
        | 52 | 9 | R D R U R D R U L |
        | 53 | 49 | D R D L U L D D L L U L D D R D R U L L D L U U R D R D L U R D L R U L D D R D R U L L D L U U R |
        | 54 | 39 | R D R D L U R U R D L L D L U R D L D R U L U R D R D L U R R U R D D R U L D |
        | 55 | 24 | D D L D L U L D R U R D R U L U R U L U L D R D |
        | 56 | 34 | U L U R D R U R D L D L U R D R U U R U L L D L U U L U R D R D L D |
        | 57 | 30 | U R D R U L D R U D L L U L L U R D L D L D R U L U R D R D |
        | 58 | 19 | D L D L U R L D R R D R U U R U L L L |
        | 59 | 27 | D R U R U R D L D R D L L D L U U L U R R D L D R R U |
        | 60 | 33 | R D L U R D L U R L U R L D R U L D R U U L D R L D L D R U L D R |
        | 61 | 16 | D R U L L D D R D L L L U L U R |
        | 62 | 16 | D D L R U U L L D R U R D D L U |
        | 63 | 30 | R U L U L D R U L D D R D L L D L U U U R D U L D D R D L L |
        | 64 | 27 | L D R U R D D D L R U U R D R U U L D D L D R R R U D |
        | 65 | 30 | D R U L U L D R D R D L L L D R D L U L D U R D L U R D D L |
        | 66 | 24 | R D U R D L L U L U R D D D R D L L D L L U U R |
        | 67 | 26 | D L D R U R D L U U L U R D R U L U R D L D R R R U |
        | 68 | 21 | D L U D R U R U L D L D L U L U R R L D R |
        | 69 | 13 | L L U L D D D L U L D L R |
        | 70 | 21 | R U L D R U U R U L R D R U R U L D D R D |
        | 71 | 17 | R U R D L L U R D L L L U R D L U |
        | 72 | 42 | R D L L D R U U L U R R U R D D L D L U U R R D R D L U U R U U U L D L U D R U L U |
        | 73 | 18 | R U L U R D R U L U R D L D L U R D |
        | 74 | 23 | R U U L U L D D L D R D L U L L D L U U L U U |
        | 75 | 22 | D L D L U R U R U R D R R U L U L D L U R D |
        | 76 | 17 | R U L D R R U R U L L D R R D R U |
        | 77 | 17 | D L U U L D L U L D L D D R D R U |
        | 78 | 11 | L L U R D R D L U L D |
        | 79 | 33 | L D L U R U L L U R D R U R D R U R R U R D L D R D L U L D R U R |
        | 80 | 32 | L U L D D R U U L U R R D U L D D R U R D L U L U R D L L L L D |
        """;

    /// <summary>
    /// A letter outside these four makes the lookup in Rows throw, so a mistyped row stops the test
    /// instead of losing a move. VMove.None has no letter because it may not occur in a solution.
    /// </summary>
    private static readonly Dictionary<char, VMove> Letters = new()
    {
        ['L'] = VMove.Left,
        ['R'] = VMove.Rihgt,
        ['U'] = VMove.Up,
        ['D'] = VMove.Down,
    };

    /// <summary>
    /// Splits each line at the bars, so "| 2 | 3 | D R U |" becomes level 2, count 3 and the moves
    /// Down, Rihgt, Up. Removing empty entries matters: otherwise cell 0 would be the empty text
    /// before the first bar and int.Parse would throw. The line break before the closing quotes is
    /// not part of the string, so no blank last row is parsed.
    /// </summary>
    private static List<(int Level, int Count, VMove[] Moves)> Rows() =>
        Table.Split('\n')
            .Select(line => line.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            .Select(cells => (int.Parse(cells[0]), int.Parse(cells[1]), cells[2].Split(' ').Select(letter => Letters[letter[0]]).ToArray()))
            .ToList();

    [Fact]
    public void Every_level_plays_the_moves_of_its_row_in_order()
    {
        var rows = Rows();

        // Proves first that the table lists levels 1 to 80 once each and in order, so a missing,
        // doubled or swapped row is reported here and not as a wrong solution.
        Assert.Equal(Enumerable.Range(1, 80), rows.Select(row => row.Level));
        Assert.All(rows, row =>
        {
            // Checks the row against its own count, which tells a letter lost or added in the
            // table from a difference in the solution data.
            Assert.Equal(row.Count, row.Moves.Length);
            // The comparison goes element by element, so the same moves in another order fail too.
            Assert.Equal(row.Moves, GetVectors(row.Level));
        });
    }

    [Fact]
    public void The_solutions_hold_1480_moves_from_one_in_level_1_to_49_in_level_53()
    {
        // Collects the number of moves by level; the sum and both extremes below are read from
        // this one map.
        var lengths = Enumerable.Range(1, 80).ToDictionary(level => level, level => GetVectors(level).Length);

        Assert.Equal(1480, lengths.Values.Sum());
        // Level and length are compared as a pair, so the shortest solution must be level 1's with
        // one move, just as the longest must be level 53's with 49.
        Assert.Equal((1, 1), (lengths.MinBy(entry => entry.Value).Key, lengths.Values.Min()));
        Assert.Equal((53, 49), (lengths.MaxBy(entry => entry.Value).Key, lengths.Values.Max()));
        // These two checks name the moves directly and use neither Rows nor Letters, so they hold
        // the directions in place even if the letter mapping were changed.
        Assert.Equal([VMove.Rihgt], GetVectors(1));
        Assert.Equal([VMove.Down, VMove.Left, VMove.Down, VMove.Rihgt, VMove.Up], GetVectors(33).Take(5));
    }

    [Fact]
    public void The_map_holds_the_level_fields_themselves_and_no_other_level()
    {
        // Finds the public LEVEL_ fields by reflection and keys them by the number after the
        // prefix: LEVEL_53 gets key 53. GetValue(null) works for static fields only, and a name
        // that does not end in a number makes int.Parse throw, so new fields with this prefix must
        // keep to both rules.
        var fields = typeof(LevelHelper.HelpersData).GetFields()
            .Where(field => field.Name.StartsWith("LEVEL_", StringComparison.Ordinal))
            .ToDictionary(field => int.Parse(field.Name["LEVEL_".Length..]), field => (VMove[])field.GetValue(null)!);

        // Sorting the keys keeps the check independent of the order in which the map returns them;
        // a level outside 1 to 80 fails it as surely as a missing one.
        Assert.Equal(Enumerable.Range(1, 80), VectorsMainLevels.Keys.Order());
        Assert.Equal(Enumerable.Range(1, 80), fields.Keys.Order());
        // Same compares references, so an equal copy fails. The field, the map and GetVectors hand
        // out one array, and a caller that wrote to it would change the solution for all three.
        Assert.All(fields, field => Assert.Same(field.Value, VectorsMainLevels[field.Key]));
        Assert.All(fields, field => Assert.Same(field.Value, GetVectors(field.Key)));
        // Names one field in code, which ties the number in the name to the level without relying
        // on the reflection above.
        Assert.Same(LEVEL_53, GetVectors(53));
    }

    [Fact]
    public void The_move_values_are_fixed()
    {
        // The cast reads the underlying numbers, so reordering the members fails: with Up and Down
        // swapped in the enum the result would be 0, 1, 2, 4, 3.
        Assert.Equal([0, 1, 2, 3, 4], new[] { VMove.None, VMove.Left, VMove.Rihgt, VMove.Up, VMove.Down }.Select(move => (int)move));
        // Runs through the moves of all 80 levels, since None is a valid enum value that the
        // compiler would accept in a solution.
        Assert.DoesNotContain(VMove.None, Enumerable.Range(1, 80).SelectMany(GetVectors));
    }
}
