namespace Rules.Tests;

// Boards where a body meets another where the rules once had no answer: a pad whose exit another body holds, a block
// sent back into the charge at rest, a block going round a ring of pads. The rules' tests say where things end; the
// check against the game plays the same boards on it.
internal static class MeetingBoards
{
    public sealed record Case(string Name, string Grid, string[] Links, string Moves);

    // The block is pushed onto the exit first; the charge then slides into the pad and stops in front of it.
    public static readonly Case ChargeAtHeldExit = new("pad whose exit holds a block stops the charge",
        "#######\n#..T..#\n#@oE#*#\n#.....#\n#######", ["teleport 3,3 exit 3,2"], "R U R");

    public static readonly Case BlockAtExitHeldByBlock = new("pad whose exit holds a block stops a block",
        "#########\n#@.o..T.#\n#.......#\n#.o.E#.*#\n#########", ["teleport 6,3 exit 4,1"], "D R U R");

    // The charge rests on the exit when it pushes.
    public static readonly Case BlockAtExitHeldByCharge = new("pad whose exit holds the charge stops a block",
        "########\n#.Eo.T*#\n#@.....#\n########", ["teleport 5,2 exit 2,2"], "U R");

    public static readonly Case BlockIntoCharge = new("block sent into the charge at rest comes back",
        "##########\n#E.@o..T.#\n#*.......#\n##########", ["teleport 7,2 exit 1,2"], "R");

    // The exit lies before its own pad, so without a stop the block would go round for ever.
    public static readonly Case BlockRoundRing = new("pad stops a block it has carried in the same slide",
        "#########\n#@o.E.T.#\n#*......#\n#########", ["teleport 6,2 exit 4,2"], "R");

    public static IEnumerable<Case> All =>
        [ChargeAtHeldExit, BlockAtExitHeldByBlock, BlockAtExitHeldByCharge, BlockIntoCharge, BlockRoundRing];
}
