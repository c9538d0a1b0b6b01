/*
 * Holds one whole position as a single immutable number, so each change returns a new state and
 * equal positions compare equal. Block and lamp offsets come from the RuleBoard, which must be the
 * one the state was made for.
 */
namespace Glowpath.Rules;

// Everything that changes during play, in 128 bits laid out by a RuleBoard.
public readonly record struct PlayState(UInt128 Bits)
{
    private static readonly UInt128 CellMask = (UInt128.One << RuleBoard.CellBits) - 1;

    public int Charge => (int)(uint)(Bits & CellMask);

    public bool Has(int bit) => ((Bits >> bit) & UInt128.One) != UInt128.Zero;

    public PlayState With(int bit) => new(Bits | (UInt128.One << bit));

    public PlayState Without(int bit) => new(Bits & ~(UInt128.One << bit));

    // A piece's state of width bits from bit on, set to value.
    public PlayState WithValue(int bit, int width, int value)
    {
        var mask = ((UInt128.One << width) - 1) << bit;
        return new((Bits & ~mask) | (((UInt128)(uint)value << bit) & mask));
    }

    /// <summary>
    /// The cell is not masked here, so one above 511 would spill into the next piece's bits.
    /// </summary>
    public PlayState WithCharge(int cell) => new((Bits & ~CellMask) | (uint)cell);

    public int BlockCell(RuleBoard board, int block) =>
        (int)(uint)((Bits >> (board.BlockBase + RuleBoard.CellBits * block)) & CellMask);

    public PlayState WithBlock(RuleBoard board, int block, int cell)
    {
        var shift = board.BlockBase + RuleBoard.CellBits * block;
        return new((Bits & ~(CellMask << shift)) | ((UInt128)(uint)cell << shift));
    }

    /// <summary>
    /// A block that is Gone holds 511, above every board cell, so it matches none of them.
    /// </summary>
    public int BlockAt(RuleBoard board, int cell)
    {
        for (var block = 0; block < board.BlockStarts.Length; block++)
        {
            if (BlockCell(board, block) == cell)
            {
                return block;
            }
        }
        return -1;
    }

    public int DarkLamps(RuleBoard board)
    {
        var lamps = (Bits >> board.LampBase) & ((UInt128.One << board.LampCount) - 1);
        // Set bits are lit lamps: 5 lamps with bits 00101 leave 3 dark.
        return board.LampCount - (int)UInt128.PopCount(lamps);
    }

    public bool Cleared(RuleBoard board) => DarkLamps(board) == 0;
}
