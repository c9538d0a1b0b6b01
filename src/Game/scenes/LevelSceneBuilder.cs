using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;

// Turns a board into the objects of a level scene: the pieces, their links, the camera and the light.
// The level state (GameController) belongs to the game scene that loads this one on top of itself.
public static class LevelSceneBuilder
{
    // Wide enough that the buttons along the top and bottom edges never cover a wall.
    public const float CameraMargin = 1.9f;

    public static void Build(World world, Board board, BoardPalette palette)
    {
        // The board the pieces were made from, for reading the live board back into the rules (hints).
        world.CreateObject(LevelBoard.NAME).AddComponent<LevelBoard>().board = board;
        var build = new BoardBuild(world, board, palette);
        AddFloor(world, board, palette);
        for (var y = 0; y < board.Height; y++)
        {
            for (var x = 0; x < board.Width; x++)
            {
                var cell = new BoardCell(x, y);
                PieceKinds.Of(board[cell]).Build(build, cell);
            }
        }
        foreach (var link in board.MovingHazards)
        {
            PieceKinds.MovingHazard(build, link);
        }
        foreach (var link in board.Buttons)
        {
            var button = build.Buttons[link.Cell];
            button.door = build.Doors[link.Door];
            button.additionalDoors = link.AdditionalDoors.Select(door => build.Doors[door]).ToArray();
        }
        foreach (var link in board.Teleports)
        {
            build.Teleports[link.Cell].exit = build.Exits[link.Exit];
        }
        MarkLinks(world, palette, build);
        AddCamera(world, board, palette);
        AddLight(world, board, palette);
    }

    // The board's outer cells are walls, centred on whole numbers from 0, so the board spans -0.5 to size - 0.5.
    public static WorldRect Bounds(Board board) => new(-0.5f, -0.5f, board.Width, board.Height);

    private static void AddFloor(World world, Board board, BoardPalette palette)
    {
        var floor = world.CreateObject("Floor");
        floor.Transform.LocalPosition = new Vector3((board.Width - 1) / 2f, (board.Height - 1) / 2f, 0f);
        var sprite = BoardShapes.Sprite(floor, SpriteShape.Square, palette.Floor, 1f, BoardLayers.Floor);
        sprite.Size = new Vector2(board.Width - 1, board.Height - 1);
        sprite.Backdrop = true;
        sprite.Static = true;
    }

    // The link badges carry the link symbols in a corner in every mode, the colour-blind one too; a faint arc runs
    // from each teleport to its exit.
    private static void MarkLinks(World world, BoardPalette palette, BoardBuild build)
    {
        var (board, buttons, doors, teleports, exits) =
            (build.Board, build.Buttons, build.Doors, build.Teleports, build.Exits);
        var links = new BoardLinks(world);
        foreach (var (cell, piece, symbols) in BoardLinkSymbols.Of(board))
        {
            var wearer = piece switch
            {
                BoardLinkSymbols.Piece.Button => buttons[cell].GameObject,
                BoardLinkSymbols.Piece.Door => doors[cell].GameObject,
                BoardLinkSymbols.Piece.Teleport => teleports[cell].GameObject,
                _ => exits[cell].GameObject,
            };
            links.Badges(wearer, symbols, BoardLinkSymbols.ColourOf(piece, palette));
        }
        foreach (var link in board.Teleports)
        {
            links.Arc($"{teleports[link.Cell].GameObject.Name} Arc", BoardSpace.ToWorld(link.Cell),
                BoardSpace.ToWorld(link.Exit), palette.Teleport);
        }
    }

    // The camera hangs under a rig at the board's centre, so the shake can move it about its own origin.
    private static void AddCamera(World world, Board board, BoardPalette palette)
    {
        var bounds = Bounds(board);
        var rig = world.CreateObject("CameraRig");
        rig.Transform.LocalPosition = new Vector3(bounds.Center, 0f);
        var cameraObject = BoardShapes.Child(world, rig, "Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.Background = palette.Background;
        camera.Fit(bounds, CameraMargin);
        var animator = cameraObject.AddComponent<Animator>();
        animator.Controller = BoardAnimations.CameraShake;
        cameraObject.AddComponent<CameraShake>().animator = animator;
        var greyscale = cameraObject.AddComponent<GreyscaleEffect>();
        greyscale.Enabled = false;
        cameraObject.AddComponent<MonochromeCameraController>().monochromeEffect = greyscale;
        var film = cameraObject.AddComponent<HelperCameraFXController>();
        film.noiseAndScratches = cameraObject.AddComponent<NoiseAndScratchesEffect>();
        film.contrastEnhance = cameraObject.AddComponent<ContrastEnhanceEffect>();
    }

    private static void AddLight(World world, Board board, BoardPalette palette)
    {
        var centre = new Vector3(Bounds(board).Center, 0f);
        var glow = world.CreateObject("LevelGlow");
        glow.Transform.LocalPosition = centre;
        var glowSprite = BoardShapes.Sprite(glow, SpriteShape.Glow, palette.Accent.WithAlpha(0.2f),
            MathF.Max(board.Width, board.Height), BoardLayers.Light);
        glowSprite.Blend = BlendMode.Additive;
        // The two glows are kept with the floor and walls: most of a frame's fill, and still until the level is cleared.
        glowSprite.Static = true;

        var lightObject = world.CreateObject("LevelLight");
        lightObject.Transform.LocalPosition = centre;
        var light = lightObject.AddComponent<Light2D>();
        light.Color = palette.Accent;
        light.Intensity = 0.25f;
        light.Radius = 6f;
        light.SortOrder = BoardLayers.Light;
        light.Static = true;
        var brightening = lightObject.AddComponent<Animator>();
        brightening.Controller = BoardAnimations.Brightening;
        lightObject.AddComponent<LightLevelComplete>().animator = brightening;
        CalmWhenReduced.Offer(brightening, BoardAnimations.GentleBrightening);
        lightObject.AddComponent<LightController>().spriteGlow = glow;
        AddClearBurst(world, lightObject, board, palette);

        var motes = world.CreateObject("Motes");
        motes.Transform.LocalPosition = centre;
        var stream = motes.AddComponent<ParticleSystem>();
        stream.StartColor = palette.Motes.WithAlpha(0.5f);
        stream.EmissionRate = 6f;
        stream.Lifetime = 3f;
        stream.Speed = 0.8f;
        stream.Size = 0.18f;
        stream.SortOrder = BoardLayers.Effect;
        motes.AddComponent<ParticleSLevelComplete>();
    }

    // Two rings of sparks thrown over the whole board when the last lamp lights, a fast one and a slow one; the
    // brightening switches them on.
    private static void AddClearBurst(World world, GameObject light, Board board, BoardPalette palette)
    {
        var reach = MathF.Max(board.Width, board.Height);
        var burst = BoardShapes.Child(world, light, BoardAnimations.ClearBurstName, active: false);
        Sparks(burst, palette.Accent, reach * 0.45f, 110);
        Sparks(BoardShapes.Child(world, burst, "Slow"), Color.Lerp(palette.Accent, palette.Motes, 0.5f), reach * 0.22f, 70);
    }

    private static void Sparks(GameObject obj, Color color, float speed, int count)
    {
        var sparks = obj.AddComponent<ParticleSystem>();
        sparks.StartColor = color;
        sparks.Speed = speed;
        sparks.Lifetime = 1.4f;
        sparks.Size = 0.24f;
        sparks.SortOrder = BoardLayers.Effect;
        obj.AddComponent<BurstOnEnable>().count = count;
    }
}
