using Glowpath.Rules;

namespace Rules.Tests;

// The rules read the board file's tiles directly, so every tile needs a decision about what stays on its cell.
public class BoardVocabularyTests
{
    private static readonly Dictionary<BoardTile, BoardTile> StandingPiece = new()
    {
        [BoardTile.Floor] = BoardTile.Floor,
        [BoardTile.Wall] = BoardTile.Wall,
        [BoardTile.Lamp] = BoardTile.Lamp,
        [BoardTile.Hazard] = BoardTile.Hazard,
        [BoardTile.Glass] = BoardTile.Glass,
        [BoardTile.Door] = BoardTile.Door,
        [BoardTile.Button] = BoardTile.Button,
        [BoardTile.DangerButton] = BoardTile.DangerButton,
        [BoardTile.Teleport] = BoardTile.Teleport,
        [BoardTile.Exit] = BoardTile.Exit,
        // The play state carries what moves.
        [BoardTile.Charge] = BoardTile.Floor,
        [BoardTile.Block] = BoardTile.Floor,
        [BoardTile.MovingHazard] = BoardTile.Floor,
        // It lets things pass during solution playback only.
        [BoardTile.PlaybackHazard] = BoardTile.Hazard,
    };

    public static TheoryData<BoardTile> Tiles => new(Enum.GetValues<BoardTile>());

    [Theory]
    [MemberData(nameof(Tiles))]
    public void Every_tile_leaves_one_standing_piece(BoardTile tile)
    {
        Assert.True(StandingPiece.TryGetValue(tile, out var piece), $"no decision for {tile}");
        Assert.Equal(piece, RuleBoard.Standing(tile));
    }
}
