using Glowpath.Rules.Generation;
using LevelLab.Generation;

namespace LevelLab.Tests;

public class SketchTests
{
    public static TheoryData<Mark> Marks => new(Enum.GetValues<Mark>());

    // A mark names the tile it draws; only undecided cells and moving hazards' tracks are drawn as plain floor.
    [Theory]
    [MemberData(nameof(Marks))]
    public void Every_mark_draws_the_tile_of_its_name(Mark mark)
    {
        var sketch = new Sketch(5, 3) { Charge = 6 };
        sketch.Marks[7] = mark;
        var expected = mark is Mark.Free or Mark.Track ? BoardTile.Floor : Enum.Parse<BoardTile>(mark.ToString());
        Assert.Equal(expected, sketch.ToBoard().Tiles[7]);
    }
}
