using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using static BoardShapes;

// One board piece per tile: its object, name and tag, body and collider, components and generated look.
// Links between pieces (doors of buttons, exits of teleports) are made by the level builder afterwards.
public sealed class BoardPieces(World world, BoardPalette palette)
{
    private readonly BoardMarks marks = new(world);

    public void Floor(Board board)
    {
        var floor = world.CreateObject("Floor");
        floor.Transform.LocalPosition = new Vector3((board.Width - 1) / 2f, (board.Height - 1) / 2f, 0f);
        var sprite = Sprite(floor, SpriteShape.Square, palette.Floor, 1f, BoardLayers.Floor);
        sprite.Size = new Vector2(board.Width - 1, board.Height - 1);
        sprite.Backdrop = true;
        sprite.Static = true;
    }

    public void Wall(BoardCell cell)
    {
        var wall = Placed(BoardTile.Wall, cell);
        Box(wall);
        Look(wall, BoardTile.Wall, BoardLayers.Wall).Static = true;
    }

    public Lamp Lamp(BoardCell cell)
    {
        var lamp = Placed(BoardTile.Lamp, cell);
        Box(lamp);
        var dark = Child(world, lamp, "Disabled");
        Picture(world, dark, "LampDark", palette.DarkLamp, 1f, BoardLayers.Piece);
        marks.DarkLamp(dark);
        var lit = Child(world, lamp, "Enabled");
        Look(lit, BoardTile.Lamp, BoardLayers.Piece);
        Layer(world, lit, "Glow", SpriteShape.Glow, palette.LitLamp.WithAlpha(0.55f), 1.6f, BoardLayers.Piece).Blend =
            BlendMode.Additive;
        marks.LitLamp(lit);
        var component = lamp.AddComponent<Lamp>();
        component.enableObj = lit;
        component.disableObj = dark;
        return component;
    }

    public MoveController Charge(BoardCell cell)
    {
        var charge = Placed(BoardTile.Charge, cell);
        // The one charge of the board goes by its plain name.
        charge.Name = "Character";
        Body(charge, RigidbodyType2D.Dynamic);
        Box(charge);
        var body = Child(world, charge, "Body");
        // The trail turns to stream behind the last move (the squash clips turn it), under the spark itself.
        Picture(world, Child(world, body, BoardAnimations.ChargeTrailName), "ChargeTrail", palette.Charge, 1.7f,
            BoardLayers.Charge).Blend = BlendMode.Additive;
        var shape = Child(world, body, "Shape");
        Layer(world, shape, "Halo", SpriteShape.Glow, palette.Accent, 1.5f, BoardLayers.Charge).Blend = BlendMode.Additive;
        Look(shape, BoardTile.Charge, BoardLayers.Charge);
        var animator = charge.AddComponent<Animator>();
        animator.Controller = BoardAnimations.ChargeSquash;
        var character = charge.AddComponent<Character>();
        character.body = body;
        character.explosion = BoardEffects.Explosion(world, charge, palette.Accent);
        character.characterCollideFX = BoardEffects.Spark(world, charge, palette.Accent);
        character.collideAnimator = animator;
        var mover = charge.AddComponent<MoveController>();
        mover.character = character;
        mover.body = body;
        return mover;
    }

    public DangerObstacle Hazard(BoardCell cell, bool passesDuringPlayback) =>
        HazardParts(Placed(BoardTile.Hazard, cell), RigidbodyType2D.Static, passesDuringPlayback, BoardTile.Hazard);

    // The hazard is moved by its tween, so its body is kinematic: never blocked, still felt by what it meets.
    public DyanmicObstacle MovingHazard(BoardMovingHazard link)
    {
        var hazard = Placed(BoardTile.MovingHazard, link.Cell);
        var danger = HazardParts(hazard, RigidbodyType2D.Kinematic, passesDuringPlayback: false, BoardTile.MovingHazard);
        danger.spriteBody!.GameObject.AddComponent<Rotator>().AngularSpeed = -240f;
        var mover = hazard.AddComponent<DyanmicObstacle>();
        mover.dangerObstacle = danger;
        mover.point1 = PathPoint(hazard.Name, "Point1", link.Point1);
        mover.point2 = PathPoint(hazard.Name, "Point2", link.Point2);
        mover.speedMove = link.SpeedMove;
        mover.moveToFirstPoint = link.MoveToFirstPoint;
        Path(hazard.Name, link.Point1, link.Point2);
        return mover;
    }

    public DestroyedObstacle Glass(BoardCell cell)
    {
        var glass = Placed(BoardTile.Glass, cell);
        var component = glass.AddComponent<DestroyedObstacle>();
        component.boxCollider = Box(glass);
        var body = Child(world, glass, "Body");
        Look(body, BoardTile.Glass, BoardLayers.Piece);
        component.body = body;
        component.explosion = BoardEffects.Shatter(world, glass, palette.Glass.WithAlpha(1f));
        return component;
    }

    public ImpulsiveObstacle Block(BoardCell cell, BoardBlockWaits? waits)
    {
        var block = Placed(BoardTile.Block, cell);
        Body(block, RigidbodyType2D.Dynamic);
        var component = block.AddComponent<ImpulsiveObstacle>();
        component.boxCollider = Box(block);
        var body = Child(world, block, "Body");
        Look(body, BoardTile.Block, BoardLayers.Piece);
        component.body = body;
        component.explosion = BoardEffects.Explosion(world, block, palette.Block);
        if (waits is not null)
        {
            component.helpWaitExplosion = waits.HelpWaitExplosion;
            component.helpStepBeforeExploson = waits.HelpStepBeforeExploson;
            component.helpWaitOpenDoor = waits.HelpWaitOpenDoor;
            component.helpStepBeforeOpenDoor = waits.HelpStepBeforeOpenDoor;
        }
        return component;
    }

    public Door Door(BoardCell cell)
    {
        var door = Placed(BoardTile.Door, cell);
        Box(door);
        // The frame stays when the door has opened, so the doorway still reads as one.
        Picture(world, Child(world, door, "Frame"), "DoorFrame", palette.Door.WithAlpha(0.55f), 1f, BoardLayers.Pad);
        var body = Child(world, door, "Body");
        Look(body, BoardTile.Door, BoardLayers.Piece);
        var animator = door.AddComponent<Animator>();
        animator.Controller = BoardAnimations.DoorOpening;
        var component = door.AddComponent<Door>();
        component.anim = animator;
        return component;
    }

    // A button that destroys the charge is a hazard to it, so only a block can press it.
    public DoorButton Button(BoardCell cell, bool dangerous)
    {
        var button = Placed(dangerous ? BoardTile.DangerButton : BoardTile.Button, cell);
        Box(button);
        // A dangerous button keeps its ring of teeth pressed or not; the button itself sits inside it.
        var inner = 1f;
        if (dangerous)
        {
            Look(button, BoardTile.DangerButton, BoardLayers.Piece);
            marks.DangerousButton(button);
            inner = 0.78f;
        }
        var released = Child(world, button, "Released");
        Look(released, BoardTile.Button, BoardLayers.PieceDetail, inner);
        var pressed = Child(world, button, "Pressed", active: false);
        Picture(world, pressed, "ButtonPressed", palette.Door, inner, BoardLayers.PieceDetail);
        var component = button.AddComponent<DoorButton>();
        component.enableObj = pressed;
        component.disableObj = released;
        return component;
    }

    public Teleport Teleport(BoardCell cell)
    {
        var pad = Placed(BoardTile.Teleport, cell);
        Pad(pad);
        var spiral = Child(world, pad, "Spin");
        // Turning inwards, the way the charge goes.
        spiral.AddComponent<Rotator>().AngularSpeed = -150f;
        Look(spiral, BoardTile.Teleport, BoardLayers.Pad);
        return pad.AddComponent<Teleport>();
    }

    // A target the teleport's spiral points at: where the charge comes out, not something to collect.
    public Transform Exit(BoardCell cell)
    {
        var exit = Placed(BoardTile.Exit, cell);
        Look(exit, BoardTile.Exit, BoardLayers.Pad);
        return exit.Transform;
    }

    private DangerObstacle HazardParts(GameObject hazard, RigidbodyType2D bodyType, bool passesDuringPlayback,
        BoardTile kind)
    {
        Body(hazard, bodyType);
        var danger = hazard.AddComponent<DangerObstacle>();
        danger.boxCollider = Box(hazard);
        var body = Child(world, hazard, "Body");
        // One sprite and no glow, so the faint look during playback is the whole look. It has an object of its own,
        // so a turning saw leaves the colour-blind cross upright.
        danger.spriteBody = Look(Child(world, body, "Look"), kind, BoardLayers.Hazard);
        danger.body = body;
        marks.Hazard(body);
        danger.explosion = BoardEffects.Explosion(world, hazard, palette.Hazard);
        danger.triggerColliderForHelp = passesDuringPlayback;
        return danger;
    }

    private GameObject Placed(BoardTile tile, BoardCell cell)
    {
        var kind = PieceKinds.Of(tile);
        return BoardShapes.Piece(world, kind.Name, cell, kind.Tag);
    }

    // The kind's own picture and tint, at its size unless a part of the piece is drawn smaller.
    private SpriteRenderer Look(GameObject obj, BoardTile tile, int order, float? size = null)
    {
        var look = PieceKinds.Of(tile).Look;
        return BoardShapes.Picture(world, obj, look.Picture, look.Colour(palette), size ?? look.Size, order);
    }

    // End points are objects of their own, so they stay put while the hazard travels.
    private Transform PathPoint(string hazardName, string name, BoardCell cell)
    {
        var point = world.CreateObject($"{hazardName} {name}");
        point.Transform.LocalPosition = BoardSpace.ToWorld(cell);
        Sprite(point, SpriteShape.Circle, palette.Hazard.WithAlpha(0.45f), 0.18f, BoardLayers.Path);
        return point.Transform;
    }

    private void Path(string hazardName, BoardCell from, BoardCell to)
    {
        var path = world.CreateObject($"{hazardName} Path");
        var line = path.AddComponent<LineRenderer>();
        line.Width = 0.06f;
        line.Color = palette.Hazard.WithAlpha(0.3f);
        line.SortOrder = BoardLayers.Path;
        line.SetPositions([BoardSpace.ToWorld(from), BoardSpace.ToWorld(to)]);
    }
}
