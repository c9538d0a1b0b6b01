/*
 * Checks that renderers marked Static are drawn once into an offscreen picture, which is then
 * copied to the screen each frame beneath the live renderers. Board sets up the scene, a test
 * changes something and runs frames, and Summary turns the backend's recorded calls into short
 * lines to compare. The recorded calls cover the latest frame alone, so a test has to read them
 * before it runs another.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class StaticLayerTests
{
    /// <summary>
    /// The three colours differ because Name tells the quads apart by their tint.
    /// </summary>
    private static readonly Color Floor = new(0.2f, 0.2f, 0.2f);
    private static readonly Color Wall = new(0.5f, 0f, 0.5f);
    private static readonly Color Piece = new(1f, 0.5f, 0f);

    // A floor and a wall kept in the picture, a piece drawn live, and a glow kept although it sorts above the piece.
    private sealed class Board
    {
        public Board()
        {
            Camera = Test.AddCamera();
            FloorSprite = Test.AddSprite("floor", Floor, sortOrder: -10);
            FloorSprite.Size = new Vector2(4f, 2f);
            FloorSprite.Static = true;
            WallSprite = Test.AddSprite("wall", Wall, position: new Vector3(-1f, 0f, 0f));
            WallSprite.Static = true;
            PieceSprite = Test.AddSprite("piece", Piece, sortOrder: 1, position: new Vector3(1f, 0f, 0f));
            Glow = Test.World.CreateObject("glow").AddComponent<Light2D>();
            Glow.Radius = 1f;
            Glow.SortOrder = 12;
            Glow.Static = true;
        }

        public RenderTestWorld Test { get; } = new();
        public Camera Camera { get; }
        public SpriteRenderer FloorSprite { get; }
        public SpriteRenderer WallSprite { get; }
        public SpriteRenderer PieceSprite { get; }
        public Light2D Glow { get; }

        /// <summary>
        /// Each redraw opens the offscreen target once, so this is 0 or 1 for the latest frame.
        /// </summary>
        public int Redraws => Test.Backend.Calls.OfType<RenderTargetBegun>().Count();
    }

    [Fact]
    public void The_static_renderers_are_drawn_into_the_picture_once_and_the_picture_is_copied_under_the_live_ones()
    {
        var board = new Board();

        board.Test.Frames(1);

        var first = Summary(board.Test.Backend.Calls);
        // The picture is finished before the screen is cleared. The floor of 4 × 2 units at 72
        // pixels a unit is 288 × 144 around (640, 360), so its corner is at 496,288; the wall and
        // the glow lie inside it. The glow ends up under the piece despite its higher SortOrder,
        // because it is part of the picture.
        Assert.Equal(["into picture", "quad floor", "quad wall", "quad glow", "picture done", "clear",
            "copy 496,288 288x144", "quad piece"], first);

        board.Test.Frames(1);

        Assert.Equal(["clear", "copy 496,288 288x144", "quad piece"], Summary(board.Test.Backend.Calls));
    }

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a text and looks the action up
    /// here. The texts have to match those in InlineData, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, Action<Board>> ChangeOf = new()
    {
        ["a live piece moves"] = b => b.PieceSprite.Transform.Position = new Vector3(2f, 1f, 0f),
        ["a live piece changes colour"] = b => b.PieceSprite.Color = Wall,
        ["a static piece is set to what it already is"] = b => b.WallSprite.Color = Wall,
        ["a wall moves"] = b => b.WallSprite.Transform.Position = new Vector3(-1.5f, 0f, 0f),
        ["a wall fades"] = b => b.WallSprite.Color = Wall.WithAlpha(0.5f),
        ["a wall is switched off"] = b => b.WallSprite.Enabled = false,
        ["a wall is destroyed"] = b => b.WallSprite.GameObject.Destroy(),
        ["a new static piece comes"] = b => b.Test.AddSprite("more", Wall, position: Vector3.UnitY).Static = true,
        ["the glow brightens"] = b => b.Glow.Intensity = 0.6f,
        ["the glow swells"] = b => b.Glow.Radius = 3f,
        ["the camera shakes"] = b => b.Camera.Transform.Position = new Vector3(0.2f, 0.1f, 0f),
        ["the camera takes the board partly off the screen"] = b => b.Camera.Transform.Position = new Vector3(8f, 0f, 0f),
        ["the window is resized"] = b => b.Test.Backend.RenderSize = (1920, 1080),
    };

    /// <summary>
    /// A small camera shake moves the whole picture, so it can be reused. At x = 8 the board shifts
    /// 576 pixels left and its edge goes from 496 to -80, past the side of the screen, which calls
    /// for a new drawing.
    /// </summary>
    [Theory]
    [InlineData("a live piece moves", false)]
    [InlineData("a live piece changes colour", false)]
    [InlineData("a static piece is set to what it already is", false)]
    [InlineData("a wall moves", true)]
    [InlineData("a wall fades", true)]
    [InlineData("a wall is switched off", true)]
    [InlineData("a wall is destroyed", true)]
    [InlineData("a new static piece comes", true)]
    [InlineData("the glow brightens", true)]
    [InlineData("the glow swells", true)]
    [InlineData("the camera shakes", false)]
    [InlineData("the camera takes the board partly off the screen", true)]
    [InlineData("the window is resized", true)]
    public void The_picture_is_drawn_again_only_on_the_frame_after_something_static_changed(string change, bool redrawn)
    {
        var board = new Board();
        // The first drawing of the picture is over after these frames, so a redraw counted later
        // comes from the change.
        board.Test.Frames(3);

        ChangeOf[change](board);
        board.Test.Frames(1);
        // Read now, because the next frame replaces the recorded calls. That frame must not redraw
        // again.
        var redraws = board.Redraws;
        board.Test.Frames(1);

        Assert.True((redrawn ? 1 : 0) == redraws, change);
        Assert.Equal(0, board.Redraws);
    }

    [Fact]
    public void A_shaking_camera_moves_the_copy_by_whole_pixels_and_puts_it_back()
    {
        var board = new Board();
        board.Test.Frames(1);

        // 72 pixels a unit: 0.2 to the right and 0.1 up move the board 14.4 pixels left and 7.2 down.
        board.Camera.Transform.Position = new Vector3(0.2f, 0.1f, 0f);
        board.Test.Frames(1);
        // The shift is rounded to 14 and 7 pixels: 496 - 14 = 482 and 288 + 7 = 295. The area read
        // from the picture stays the same, and just its destination moves.
        Assert.Equal(["clear", "copy 496,288 288x144 to 482,295", "quad piece"], Summary(board.Test.Backend.Calls));

        board.Camera.Transform.Position = Vector3.Zero;
        board.Test.Frames(1);
        Assert.Equal(["clear", "copy 496,288 288x144", "quad piece"], Summary(board.Test.Backend.Calls));
    }

    [Fact]
    public void A_camera_drawing_over_others_draws_its_static_renderers_live_in_their_order()
    {
        var board = new Board();
        // Such a camera has no cleared background to copy the picture onto, so nothing is kept and
        // the glow is back above the piece, where its SortOrder puts it.
        board.Camera.ClearBackground = false;

        board.Test.Frames(2);

        Assert.Equal(["quad floor", "quad wall", "quad piece", "quad glow"], Summary(board.Test.Backend.Calls));
        Assert.Equal(0, board.Test.Backend.RenderTargetsCreated);
    }

    [Fact]
    public void The_picture_is_drawn_before_greyscale_starts_its_own_and_copied_inside_it()
    {
        var board = new Board();
        board.Camera.GameObject.AddComponent<GreyscaleEffect>();

        board.Test.Frames(1);

        var calls = Summary(board.Test.Backend.Calls);
        // The picture's target must be closed before the effect begins its own, while the copy
        // belongs inside the effect so that the static part turns grey too.
        Assert.True(calls.IndexOf("picture done") < calls.IndexOf("greyscale"));
        Assert.Equal(["greyscale", "clear", "copy 496,288 288x144", "quad piece", "greyscale done"],
            calls.SkipWhile(call => call != "greyscale"));
    }

    [Fact]
    public void The_picture_is_given_back_when_its_camera_goes_and_made_anew_for_another_size()
    {
        var board = new Board();
        board.Test.Frames(1);
        board.Test.Backend.RenderSize = (640, 360);
        board.Test.Frames(1);

        // One target was made for each window size, and the first was released when the second
        // took its place.
        Assert.Equal((2, 1), (board.Test.Backend.RenderTargetsCreated, board.Test.Backend.LiveRenderTargets));

        board.Camera.GameObject.Destroy();
        board.Test.Frames(2);

        Assert.Equal(0, board.Test.Backend.LiveRenderTargets);
    }

    /// <summary>
    /// Calls of other kinds become empty strings and are filtered out. A copy mentions its
    /// destination when that differs from its source, so an unshifted copy has the shorter form.
    /// </summary>
    private static List<string> Summary(IEnumerable<RecordedCall> calls) => calls.Select(call => call switch
    {
        RenderTargetBegun => "into picture",
        RenderTargetEnded => "picture done",
        ScreenCleared => "clear",
        RenderTargetDrawn copy => $"copy {copy.X},{copy.Y} {copy.Width}x{copy.Height}"
            + (copy.ToX == copy.X && copy.ToY == copy.Y ? "" : $" to {copy.ToX},{copy.ToY}"),
        QuadDrawn quad => "quad " + Name(quad),
        ScreenEffectsBegun => "greyscale",
        ScreenEffectsEnded => "greyscale done",
        _ => "",
    }).Where(call => call != "").ToList();

    /// <summary>
    /// The glow is recognised by its texture before tints are compared. An unknown tint is written
    /// out, so a failed comparison shows what was drawn.
    /// </summary>
    private static string Name(QuadDrawn quad) => quad.Texture?.Name == "Shape.Glow" ? "glow"
        : quad.Tint == Floor ? "floor"
        : quad.Tint == Wall ? "wall"
        : quad.Tint == Piece ? "piece"
        : quad.Tint.ToString();
}
