using Engine.Input;

namespace Game.Tests.Scenes;

// Every tile is a piece on both sides: the file and the rules know it by its TileKind, the game by its PieceKind. A
// new tile left without either, or with a part of one blank, fails here before a board ever holds it.
public sealed class PieceKindsTests
{
    private static readonly string PiecesFolder =
        Path.Combine(AppContext.BaseDirectory, "content", "Textures", "Pieces");

    public static TheoryData<BoardTile> Tiles => new(Enum.GetValues<BoardTile>());

    [Theory]
    [MemberData(nameof(Tiles))]
    public void Every_tile_has_a_whole_piece_kind_on_both_sides(BoardTile tile)
    {
        Assert.Equal(tile, TileKinds.Of(tile).Tile);
        var kind = PieceKinds.Of(tile);

        Assert.Equal(tile, kind.Tile);
        Assert.False(string.IsNullOrWhiteSpace(kind.Name) || kind.Name.Contains('_'), "its object's name");
        Assert.False(string.IsNullOrWhiteSpace(kind.Tag), "its object's tag");
        Assert.NotNull(kind.Look);
        Assert.NotNull(kind.Look.Colour);
        if (kind.Look != PieceLook.None)
        {
            Assert.True(File.Exists(Path.Combine(PiecesFolder, kind.Look.Picture + ".png")), $"no picture {kind.Look.Picture}");
            Assert.InRange(kind.Look.Size, 0.5f, 1f);
        }
        Assert.NotEqual(KeyCode.None, kind.EditorKey);
        Assert.Single(PieceKinds.All, other => other.EditorKey == kind.EditorKey);
        Assert.NotNull(kind.Meeting);
        Assert.NotNull(kind.Build);
        Assert.NotNull(kind.ReadLive);
    }

    [Fact]
    public void Each_piece_met_is_met_once_in_its_own_place_of_the_order()
    {
        var meetings = PieceKinds.All.Select(kind => kind.Meeting).Where(m => m != PieceMeeting.None).Distinct().ToList();

        Assert.Equal(meetings.Count, meetings.Select(m => m.Piece).Distinct().Count());
        Assert.Equal(meetings.Count, meetings.Select(m => m.Order).Distinct().Count());
        Assert.All(meetings, meeting => Assert.False(string.IsNullOrEmpty(Phrase.GetPhrase(meeting.Phrase))));
    }
}
