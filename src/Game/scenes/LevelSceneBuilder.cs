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
        var pieces = new BoardPieces(world, palette);
        pieces.Floor(board);
        var doors = new Dictionary<BoardCell, Door>();
        var exits = new Dictionary<BoardCell, Transform>();
        var buttons = new Dictionary<BoardCell, DoorButton>();
        var teleports = new Dictionary<BoardCell, Teleport>();
        for (var y = 0; y < board.Height; y++)
        {
            for (var x = 0; x < board.Width; x++)
            {
                var cell = new BoardCell(x, y);
                switch (board[cell])
                {
                    case BoardTile.Wall:
                        pieces.Wall(cell);
                        break;
                    case BoardTile.Charge:
                        pieces.Charge(cell);
                        break;
                    case BoardTile.Lamp:
                        pieces.Lamp(cell);
                        break;
                    case BoardTile.Hazard:
                    case BoardTile.PlaybackHazard:
                        pieces.Hazard(cell, board[cell] == BoardTile.PlaybackHazard);
                        break;
                    case BoardTile.Glass:
                        pieces.Glass(cell);
                        break;
                    case BoardTile.Block:
                        pieces.Block(cell, FindWaits(board, cell));
                        break;
                    case BoardTile.Door:
                        doors[cell] = pieces.Door(cell);
                        break;
                    case BoardTile.Button:
                    case BoardTile.DangerButton:
                        buttons[cell] = pieces.Button(cell, board[cell] == BoardTile.DangerButton);
                        break;
                    case BoardTile.Teleport:
                        teleports[cell] = pieces.Teleport(cell);
                        break;
                    case BoardTile.Exit:
                        exits[cell] = pieces.Exit(cell);
                        break;
                }
            }
        }
        foreach (var link in board.MovingHazards)
        {
            pieces.MovingHazard(link);
        }
        foreach (var link in board.Buttons)
        {
            var button = buttons[link.Cell];
            button.door = doors[link.Door];
            button.additionalDoors = link.AdditionalDoors.Select(door => doors[door]).ToArray();
        }
        foreach (var link in board.Teleports)
        {
            teleports[link.Cell].exit = exits[link.Exit];
        }
        MarkLinks(world, board, palette, buttons, doors, teleports, exits);
        AddCamera(world, board, palette);
        AddLight(world, board, palette);
    }

    // The board's outer cells are walls, centred on whole numbers from 0, so the board spans -0.5 to size - 0.5.
    public static WorldRect Bounds(Board board) => new(-0.5f, -0.5f, board.Width, board.Height);

    private static BoardBlockWaits? FindWaits(Board board, BoardCell cell)
    {
        foreach (var waits in board.BlockWaits)
        {
            if (waits.Cell == cell)
            {
                return waits;
            }
        }
        return null;
    }

    // The colour-blind marks show the link symbols in the middle of the pieces, the link badges in a corner in every
    // mode; a faint arc runs from each teleport to its exit.
    private static void MarkLinks(World world, Board board, BoardPalette palette,
        Dictionary<BoardCell, DoorButton> buttons, Dictionary<BoardCell, Door> doors,
        Dictionary<BoardCell, Teleport> teleports, Dictionary<BoardCell, Transform> exits)
    {
        var marks = new BoardMarks(world);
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
            // A door's mark sits on its body, so it goes with the body as the door opens.
            marks.Links(piece == BoardLinkSymbols.Piece.Door ? wearer.FindChild("Body")! : wearer, symbols);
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
