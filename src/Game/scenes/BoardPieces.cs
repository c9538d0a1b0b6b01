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
    }

    public void Wall(BoardCell cell)
    {
        var wall = Piece(world, "Border", cell, TagsList.BORDER);
        Box(wall);
        Sprite(wall, SpriteShape.RoundedRectangle, palette.Wall, 0.96f, BoardLayers.Wall);
    }

    public Lamp Lamp(BoardCell cell)
    {
        var lamp = Piece(world, "Lamp", cell, TagsList.LAMP);
        Box(lamp);
        var dark = Child(world, lamp, "Disabled");
        Sprite(dark, SpriteShape.Ring, palette.DarkLamp, 0.7f, BoardLayers.Piece);
        Layer(world, dark, "Core", SpriteShape.Circle, palette.DarkLamp.WithAlpha(0.5f), 0.22f, BoardLayers.PieceDetail);
        marks.DarkLamp(dark);
        var lit = Child(world, lamp, "Enabled");
        Sprite(lit, SpriteShape.Circle, palette.LitLamp, 0.72f, BoardLayers.Piece);
        Layer(world, lit, "Glow", SpriteShape.Glow, palette.LitLamp, 2.2f, BoardLayers.Piece).Blend = BlendMode.Additive;
        marks.LitLamp(lit);
        var component = lamp.AddComponent<Lamp>();
        component.enableObj = lit;
        component.disableObj = dark;
        return component;
    }

    public MoveController Charge(BoardCell cell)
    {
        var charge = Piece(world, "Character", cell, TagsList.CHARACTER);
        // The one charge of the board goes by its plain name.
        charge.Name = "Character";
        Body(charge, RigidbodyType2D.Dynamic);
        Box(charge);
        var body = Child(world, charge, "Body");
        var shape = Child(world, body, "Shape");
        Sprite(shape, SpriteShape.Circle, palette.Charge, 0.62f, BoardLayers.Charge);
        Layer(world, shape, "Halo", SpriteShape.Glow, palette.Accent, 1.6f, BoardLayers.Charge).Blend = BlendMode.Additive;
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
        HazardParts(Piece(world, "StaticDangerObstacle", cell, TagsList.DANGER_OBSTACLE), RigidbodyType2D.Static,
            passesDuringPlayback);

    // The hazard is moved by its tween, so its body is kinematic: never blocked, still felt by what it meets.
    public DyanmicObstacle MovingHazard(BoardMovingHazard link)
    {
        var hazard = Piece(world, "DynamicDangerObstacle", link.Cell, TagsList.DANGER_OBSTACLE);
        var danger = HazardParts(hazard, RigidbodyType2D.Kinematic, passesDuringPlayback: false);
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
        var glass = Piece(world, "Glass", cell, TagsList.BORDER);
        var component = glass.AddComponent<DestroyedObstacle>();
        component.boxCollider = Box(glass);
        var body = Child(world, glass, "Body");
        Sprite(body, SpriteShape.RoundedRectangle, palette.Glass, 0.9f, BoardLayers.Piece);
        Layer(world, body, "Glint", SpriteShape.Square, Color.White.WithAlpha(0.55f), 0.1f, BoardLayers.PieceDetail, 45f)
            .Size = new Vector2(0.08f, 0.8f);
        component.body = body;
        component.explosion = BoardEffects.Shatter(world, glass, palette.Glass.WithAlpha(1f));
        return component;
    }

    public ImpulsiveObstacle Block(BoardCell cell, BoardBlockWaits? waits)
    {
        var block = Piece(world, "ImpulsiveObstacle", cell, TagsList.BORDER);
        Body(block, RigidbodyType2D.Dynamic);
        var component = block.AddComponent<ImpulsiveObstacle>();
        component.boxCollider = Box(block);
        var body = Child(world, block, "Body");
        Sprite(body, SpriteShape.RoundedRectangle, palette.Block, 0.84f, BoardLayers.Piece);
        Layer(world, body, "Inset", SpriteShape.Square, palette.Block * new Color(0.6f, 0.6f, 0.65f), 0.44f,
            BoardLayers.PieceDetail);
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
        var door = Piece(world, "Door", cell, TagsList.BORDER);
        Box(door);
        var body = Child(world, door, "Body");
        Sprite(body, SpriteShape.RoundedRectangle, palette.Door, 0.94f, BoardLayers.Piece);
        Layer(world, body, "Bar", SpriteShape.Square, palette.Background, 0.1f, BoardLayers.PieceDetail).Size =
            new Vector2(0.6f, 0.12f);
        var animator = door.AddComponent<Animator>();
        animator.Controller = BoardAnimations.DoorOpening;
        var component = door.AddComponent<Door>();
        component.anim = animator;
        return component;
    }

    // A button that destroys the charge is a hazard to it, so only a block can press it.
    public DoorButton Button(BoardCell cell, bool dangerous)
    {
        var button = Piece(world, "DoorButton", cell, dangerous ? TagsList.DANGER_OBSTACLE : TagsList.BORDER);
        Box(button);
        var rim = dangerous ? palette.Hazard : palette.Door;
        var released = Child(world, button, "Released");
        Sprite(released, SpriteShape.Ring, rim, 0.86f, BoardLayers.Piece);
        Layer(world, released, "Cap", SpriteShape.Circle, palette.Door, 0.48f, BoardLayers.PieceDetail);
        var pressed = Child(world, button, "Pressed", active: false);
        Sprite(pressed, SpriteShape.Ring, rim.WithAlpha(0.5f), 0.86f, BoardLayers.Piece);
        Layer(world, pressed, "Cap", SpriteShape.Circle, palette.Door * new Color(0.45f, 0.45f, 0.45f), 0.3f,
            BoardLayers.PieceDetail);
        if (dangerous)
        {
            marks.DangerousButton(button);
        }
        var component = button.AddComponent<DoorButton>();
        component.enableObj = pressed;
        component.disableObj = released;
        return component;
    }

    public Teleport Teleport(BoardCell cell)
    {
        var pad = Piece(world, "Teleport", cell);
        Pad(pad);
        Sprite(pad, SpriteShape.Ring, palette.Teleport, 0.9f, BoardLayers.Pad);
        var star = Child(world, pad, "Spin");
        star.AddComponent<Rotator>().AngularSpeed = 120f;
        Layer(world, star, "A", SpriteShape.Square, palette.Teleport.WithAlpha(0.7f), 0.42f, BoardLayers.Pad);
        Layer(world, star, "B", SpriteShape.Square, palette.Teleport.WithAlpha(0.7f), 0.42f, BoardLayers.Pad, 45f);
        Layer(world, pad, "Glow", SpriteShape.Glow, palette.Teleport, 1.6f, BoardLayers.Pad).Blend = BlendMode.Additive;
        return pad.AddComponent<Teleport>();
    }

    // The teleport's star, small and faint, with no ring: related to its pad, unlike a dark lamp's ring.
    public Transform Exit(BoardCell cell)
    {
        var exit = Piece(world, "TeleportExit", cell);
        var star = Child(world, exit, "Spin");
        star.AddComponent<Rotator>().AngularSpeed = -60f;
        Layer(world, star, "A", SpriteShape.Square, palette.Teleport.WithAlpha(0.45f), 0.34f, BoardLayers.Pad);
        Layer(world, star, "B", SpriteShape.Square, palette.Teleport.WithAlpha(0.45f), 0.34f, BoardLayers.Pad, 45f);
        return exit.Transform;
    }

    private DangerObstacle HazardParts(GameObject hazard, RigidbodyType2D bodyType, bool passesDuringPlayback)
    {
        Body(hazard, bodyType);
        var danger = hazard.AddComponent<DangerObstacle>();
        danger.boxCollider = Box(hazard);
        var body = Child(world, hazard, "Body");
        // One sprite and no glow, so the faint look during playback is the whole look.
        danger.spriteBody = Sprite(body, SpriteShape.Square, palette.Hazard, 0.62f, BoardLayers.Hazard, 45f);
        danger.body = body;
        marks.Hazard(body);
        danger.explosion = BoardEffects.Explosion(world, hazard, palette.Hazard);
        danger.triggerColliderForHelp = passesDuringPlayback;
        return danger;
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
