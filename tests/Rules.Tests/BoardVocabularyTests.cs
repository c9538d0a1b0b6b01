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

    // A tile with a kind left out, or a part of one left blank, would be unreadable in a file or unknown to the rules.
    [Theory]
    [MemberData(nameof(Tiles))]
    public void Every_tile_has_a_whole_kind_of_its_own(BoardTile tile)
    {
        var kind = TileKinds.Of(tile);

        Assert.Equal(tile, kind.Tile);
        Assert.False(char.IsWhiteSpace(kind.Symbol) || kind.Symbol == LevelFileLegend.Comment || kind.Symbol == '\0');
        Assert.Single(TileKinds.All, other => other.Symbol == kind.Symbol);
        Assert.False(string.IsNullOrWhiteSpace(kind.Words));
        Assert.Equal(kind.Standing, TileKinds.Of(kind.Standing).Standing);
        Assert.Equal(kind.GivesWay, TileKinds.Of(kind.Standing).GivesWay);
        Assert.InRange(kind.Group, 0, 7);
    }
}
