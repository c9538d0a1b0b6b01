/*
 * Maps each board tile to its scene object: a table gives the tile's name, tag, look, editor key,
 * first-meeting caption, maker and state reader. A maker takes its object from BoardBuild.Placed,
 * adds collider and components, and usually hangs the look on child objects, so that parts can
 * turn or switch without the root. Doors, buttons, teleports and exits are also entered in
 * BoardBuild by cell, and must be there before links between pieces are made. MovingHazard stands
 * outside the table's makers, as it needs a path and not just a cell. Of goes from tile to kind,
 * OfObject from a live object back to its kind.
 */
using Engine.Animation;
using Engine.Input;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using static BoardShapes;

// Every piece's definition, each with its maker: its object, body and collider, components and generated look.
// Links between pieces (doors of buttons, exits of teleports) are made by the level builder afterwards.
public static class PieceKinds
{
    /// <summary>
    /// The tag of the floor, teleports and exits. OfObject compares tags exactly, so this must be
    /// the very text their objects carry.
    /// </summary>
    private const string Untagged = "Untagged";

    // In the editor palette's order. The floor is one object under the whole board, and a moving hazard is built from
    // its path once every cell is, so neither is made on its cell.
    public static readonly IReadOnlyList<PieceKind> All =
    [
        new(BoardTile.Wall, "Border", TagsList.BORDER, new("Wall", palette => palette.Wall, 1f), KeyCode.W,
            PieceMeeting.None, Wall, LiveBoard.Nothing),
        new(BoardTile.Floor, "Floor", Untagged, PieceLook.None, KeyCode.F,
            PieceMeeting.None, BoardBuild.Nothing, LiveBoard.Nothing),
        new(BoardTile.Charge, "Character", TagsList.CHARACTER, new("Charge", palette => palette.Charge, 1f), KeyCode.C,
            PieceMeeting.None, Charge, LiveBoard.Charge),
        new(BoardTile.Lamp, "Lamp", TagsList.LAMP, new("LampLit", palette => palette.LitLamp, 1f), KeyCode.L,
            PieceMeeting.None, Lamp, LiveBoard.PieceFlag<Lamp>(lamp => lamp.enableState)),
        new(BoardTile.Hazard, "StaticDangerObstacle", TagsList.DANGER_OBSTACLE,
            new("Hazard", palette => palette.Hazard, 1f), KeyCode.X,
            new("Hazard", LevelPhrases.MEET_HAZARD, 0),
            (build, cell) => Hazard(build, cell, passesDuringPlayback: false), LiveBoard.Hazards),
        new(BoardTile.PlaybackHazard, "StaticDangerObstacle", TagsList.DANGER_OBSTACLE,
            new("Hazard", palette => palette.Hazard.WithAlpha(0.5f), 1f), KeyCode.P,
            new("Hazard", LevelPhrases.MEET_HAZARD, 0),
            (build, cell) => Hazard(build, cell, passesDuringPlayback: true), LiveBoard.Hazards),
        new(BoardTile.Glass, "Glass", TagsList.BORDER, new("Glass", palette => palette.Glass, 1f), KeyCode.G,
            new("Glass", LevelPhrases.MEET_GLASS, 2), Glass,
            LiveBoard.PieceFlag<DestroyedObstacle>(glass => glass.boxCollider is { Enabled: false })),
        new(BoardTile.Block, "ImpulsiveObstacle", TagsList.BORDER, new("Block", palette => palette.Block, 1f), KeyCode.O,
            new("Block", LevelPhrases.MEET_BLOCK, 3), Block, LiveBoard.Blocks),
        new(BoardTile.Door, "Door", TagsList.BORDER, new("Door", palette => palette.Door, 1f), KeyCode.D,
            PieceMeeting.None, Door, LiveBoard.Nothing),
        new(BoardTile.Button, "DoorButton", TagsList.BORDER, new("Button", palette => palette.Door, 1f), KeyCode.B,
            new("Button", LevelPhrases.MEET_BUTTON, 4), (build, cell) => Button(build, cell, dangerous: false),
            LiveBoard.PieceFlag<DoorButton>(button => button.enableState)),
        new(BoardTile.DangerButton, "DoorButton", TagsList.DANGER_OBSTACLE,
            new("DangerButton", palette => palette.Hazard, 1f), KeyCode.N,
            new("DangerButton", LevelPhrases.MEET_DANGER_BUTTON, 6), (build, cell) => Button(build, cell, dangerous: true),
            LiveBoard.PieceFlag<DoorButton>(button => button.enableState)),
        new(BoardTile.Teleport, "Teleport", Untagged, new("Teleport", palette => palette.Teleport, 1f), KeyCode.T,
            new("Teleport", LevelPhrases.MEET_TELEPORT, 1), Teleport, LiveBoard.Nothing),
        new(BoardTile.Exit, "TeleportExit", Untagged, new("Exit", palette => palette.Teleport.WithAlpha(0.85f), 0.92f),
            KeyCode.E, PieceMeeting.None, Exit, LiveBoard.Nothing),
        new(BoardTile.MovingHazard, "DynamicDangerObstacle", TagsList.DANGER_OBSTACLE,
            new("MovingHazard", palette => palette.Hazard, 1f), KeyCode.M,
            new("MovingHazard", LevelPhrases.MEET_MOVING_HAZARD, 5), BoardBuild.Nothing, LiveBoard.Hazards),
    ];

    /// <summary>
    /// Must stay below All: static fields are initialised in the order they are written, and above
    /// it All would still be null. ToDictionary throws on a repeated key, so two entries for one
    /// tile fail as soon as the class is first used.
    /// </summary>
    private static readonly IReadOnlyDictionary<BoardTile, PieceKind> ByTile = All.ToDictionary(kind => kind.Tile);

    /// <summary>
    /// A tile without an entry throws here, naming the tile, so callers need no null check; adding
    /// a BoardTile means adding its entry to All.
    /// </summary>
    public static PieceKind Of(BoardTile tile) =>
        ByTile.TryGetValue(tile, out var kind)
            ? kind
            : throw new ArgumentOutOfRangeException(nameof(tile), tile, "a tile with no piece kind");

    /// <summary>The kind a level scene's object was made for ("Glass_4_2"); the first where two look alike.</summary>
    public static PieceKind? OfObject(string name, string tag)
    {
        // "Glass_4_2" gives "Glass". A name with no underscore is kept whole, which is how the
        // charge, renamed to plain "Character", is still found.
        var prefix = name.Split('_')[0];
        // The name alone is not enough: both buttons are "DoorButton", and BORDER or
        // DANGER_OBSTACLE tells them apart. The two static hazards share name and tag, so the
        // answer for either is Hazard, which comes first in All. An object that matches no entry
        // gives null.
        return All.FirstOrDefault(kind => kind.Name == prefix && kind.Tag == tag);
    }

    // The hazard is moved by its tween, so its body is kinematic: never blocked, still felt by what it meets.
    public static void MovingHazard(BoardBuild build, BoardMovingHazard link)
    {
        var hazard = build.Placed(BoardTile.MovingHazard, link.Cell);
        // Built before the mover, which needs the finished DangerObstacle to carry along.
        var danger = HazardParts(build, hazard, RigidbodyType2D.Kinematic, passesDuringPlayback: false,
            BoardTile.MovingHazard);
        // HazardParts has just set spriteBody, so it is not null here. The Rotator goes on the
        // sprite's own object, leaving the root, its collider and its travel unturned.
        danger.spriteBody!.GameObject.AddComponent<Rotator>().AngularSpeed = -240f;
        var mover = hazard.AddComponent<DyanmicObstacle>();
        mover.dangerObstacle = danger;
        // The hazard's own name starts the point's name, so the points of several moving hazards
        // can be told apart in the scene.
        mover.point1 = PathPoint(build, hazard.Name, "Point1", link.Point1);
        mover.point2 = PathPoint(build, hazard.Name, "Point2", link.Point2);
        mover.speedMove = link.SpeedMove;
        mover.moveToFirstPoint = link.MoveToFirstPoint;
        // Drawn between the same two cells as the end points, so the line meets both dots.
        Path(build, hazard.Name, link.Point1, link.Point2);
    }

    /// <summary>
    /// Collider and look sit on the one object, with no child and no component, since a wall has no
    /// state to show or read back.
    /// </summary>
    private static void Wall(BoardBuild build, BoardCell cell)
    {
        var wall = build.Placed(BoardTile.Wall, cell);
        Box(wall);
        // Nothing moves or changes a wall's look once it is built, which is what lets it be marked
        // static.
        build.Look(wall, BoardTile.Wall, BoardLayers.Wall).Static = true;
    }

    private static void Lamp(BoardBuild build, BoardCell cell)
    {
        var (world, palette) = (build.World, build.Palette);
        // Both states are built at once as two children, and the Lamp component holds a reference
        // to each. The rules read the state back from its enableState, not from which child is
        // showing.
        var lamp = build.Placed(BoardTile.Lamp, cell);
        Box(lamp);
        var dark = Child(world, lamp, "Disabled");
        // Look would draw the kind's own picture, which is the lit lamp, so the dark one is named
        // here with its own colour.
        Picture(world, dark, "LampDark", palette.DarkLamp, 1f, BoardLayers.Piece);
        // The mark is made for the child and not for the lamp, so it belongs to the dark state
        // alone; the lit child gets a different one below.
        build.Marks.DarkLamp(dark);
        var lit = Child(world, lamp, "Enabled");
        build.Look(lit, BoardTile.Lamp, BoardLayers.Piece);
        // Wider than the lamp's own size of 1, so the light spills past its edge; additive
        // blending brightens what lies beneath instead of covering it.
        Layer(world, lit, "Glow", SpriteShape.Glow, palette.LitLamp.WithAlpha(0.55f), 1.6f, BoardLayers.Piece).Blend =
            BlendMode.Additive;
        build.Marks.LitLamp(lit);
        var component = lamp.AddComponent<Lamp>();
        component.enableObj = lit;
        component.disableObj = dark;
    }

    private static void Charge(BoardBuild build, BoardCell cell)
    {
        var (world, palette) = (build.World, build.Palette);
        var charge = build.Placed(BoardTile.Charge, cell);
        // The one charge of the board goes by its plain name.
        charge.Name = "Character";
        // Dynamic, so physics moves the charge and stops it at what it hits, unlike the kinematic
        // moving hazard.
        Body(charge, RigidbodyType2D.Dynamic);
        Box(charge);
        // Trail and shape hang under this one child, which Character and MoveController both hold,
        // so whatever is done to it affects the two together. The trail's name comes from
        // BoardAnimations because the squash clips look for it by that name.
        var body = Child(world, charge, "Body");
        // The trail turns to stream behind the last move (the squash clips turn it), under the spark itself.
        Picture(world, Child(world, body, BoardAnimations.ChargeTrailName), "ChargeTrail", palette.Charge, 1.7f,
            BoardLayers.Charge).Blend = BlendMode.Additive;
        var shape = Child(world, body, "Shape");
        // The halo, explosion and spark take the palette's accent, while the charge's picture
        // keeps the Charge colour from its table entry.
        Layer(world, shape, "Halo", SpriteShape.Glow, palette.Accent, 1.5f, BoardLayers.Charge).Blend = BlendMode.Additive;
        build.Look(shape, BoardTile.Charge, BoardLayers.Charge);
        var animator = charge.AddComponent<Animator>();
        animator.Controller = BoardAnimations.ChargeSquash;
        var character = charge.AddComponent<Character>();
        character.body = body;
        character.explosion = BoardEffects.Explosion(world, charge, palette.Accent);
        character.characterCollideFX = BoardEffects.Spark(world, charge, palette.Accent);
        // The same animator that runs the squash clips, so Character can play them on a collision.
        character.collideAnimator = animator;
        var mover = charge.AddComponent<MoveController>();
        mover.character = character;
        mover.body = body;
    }

    /// <summary>
    /// Both static hazard tiles are placed and drawn as BoardTile.Hazard; passesDuringPlayback is
    /// the one thing that sets them apart on the live board.
    /// </summary>
    private static void Hazard(BoardBuild build, BoardCell cell, bool passesDuringPlayback) =>
        HazardParts(build, build.Placed(BoardTile.Hazard, cell), RigidbodyType2D.Static, passesDuringPlayback,
            BoardTile.Hazard);

    private static void Glass(BoardBuild build, BoardCell cell)
    {
        var glass = build.Placed(BoardTile.Glass, cell);
        var component = glass.AddComponent<DestroyedObstacle>();
        // The collider must be kept here: the table's reader takes glass as broken when this
        // collider is disabled, and a null one would read as whole glass.
        component.boxCollider = Box(glass);
        var body = Child(build.World, glass, "Body");
        build.Look(body, BoardTile.Glass, BoardLayers.Piece);
        component.body = body;
        // Full alpha makes the shards opaque even where the palette's glass colour is see-through.
        component.explosion = BoardEffects.Shatter(build.World, glass, build.Palette.Glass.WithAlpha(1f));
    }

    private static void Block(BoardBuild build, BoardCell cell)
    {
        var block = build.Placed(BoardTile.Block, cell);
        // Dynamic, so that a block can be pushed about the board, where glass and doors get no
        // body of their own.
        Body(block, RigidbodyType2D.Dynamic);
        var component = block.AddComponent<ImpulsiveObstacle>();
        component.boxCollider = Box(block);
        var body = Child(build.World, block, "Body");
        build.Look(body, BoardTile.Block, BoardLayers.Piece);
        component.body = body;
        component.explosion = BoardEffects.Explosion(build.World, block, build.Palette.Block);
        // Only some blocks have waits set for the solution playback; for the others WaitsOf gives
        // null and the component keeps its default values.
        if (build.WaitsOf(cell) is { } waits)
        {
            component.helpWaitExplosion = waits.HelpWaitExplosion;
            component.helpStepBeforeExploson = waits.HelpStepBeforeExploson;
            component.helpWaitOpenDoor = waits.HelpWaitOpenDoor;
            component.helpStepBeforeOpenDoor = waits.HelpStepBeforeOpenDoor;
        }
    }

    private static void Door(BoardBuild build, BoardCell cell)
    {
        var world = build.World;
        var door = build.Placed(BoardTile.Door, cell);
        Box(door);
        // The frame stays when the door has opened, so the doorway still reads as one.
        Picture(world, Child(world, door, "Frame"), "DoorFrame", build.Palette.Door.WithAlpha(0.55f), 1f,
            BoardLayers.Pad);
        // The moving part is a child apart from the frame, so opening it leaves the frame in
        // place.
        var body = Child(world, door, "Body");
        build.Look(body, BoardTile.Door, BoardLayers.Piece);
        var animator = door.AddComponent<Animator>();
        animator.Controller = BoardAnimations.DoorOpening;
        var component = door.AddComponent<Door>();
        component.anim = animator;
        // Filed by cell so that the level builder can find this door when it joins buttons to
        // doors.
        build.Doors[cell] = component;
    }

    // A button that destroys the charge is a hazard to it, so only a block can press it.
    private static void Button(BoardBuild build, BoardCell cell, bool dangerous)
    {
        var world = build.World;
        // The tile chosen here decides the object's tag, and with it whether the charge meets a
        // border or a danger.
        var button = build.Placed(dangerous ? BoardTile.DangerButton : BoardTile.Button, cell);
        Box(button);
        // A dangerous button keeps its ring of teeth pressed or not; the button itself sits inside it.
        var inner = 1f;
        if (dangerous)
        {
            // The teeth are drawn on the button's root, one layer below the released and pressed
            // pictures, so switching those children leaves the ring alone.
            build.Look(button, BoardTile.DangerButton, BoardLayers.Piece);
            build.Marks.DangerousButton(button);
            // Shrinks both inner pictures to 78% of their size, leaving room for the ring; a plain
            // button keeps 1.
            inner = 0.78f;
        }
        var released = Child(world, button, "Released");
        // Uses the plain button's look for both sorts, as the danger look is already the ring
        // around it.
        build.Look(released, BoardTile.Button, BoardLayers.PieceDetail, inner);
        // Starts inactive, so a new button shows as released.
        var pressed = Child(world, button, "Pressed", active: false);
        Picture(world, pressed, "ButtonPressed", build.Palette.Door, inner, BoardLayers.PieceDetail);
        var component = button.AddComponent<DoorButton>();
        // Enabled means pressed here: the table's reader takes enableState as the button's pressed
        // flag.
        component.enableObj = pressed;
        component.disableObj = released;
        // Plain and dangerous buttons share one dictionary, so linking them to doors needs no
        // separate case.
        build.Buttons[cell] = component;
    }

    private static void Teleport(BoardBuild build, BoardCell cell)
    {
        var pad = build.Placed(BoardTile.Teleport, cell);
        Pad(pad);
        // The spiral turns on a child, so the pad itself and its shape stay still.
        var spiral = Child(build.World, pad, "Spin");
        // Turning inwards, the way the charge goes.
        spiral.AddComponent<Rotator>().AngularSpeed = -150f;
        build.Look(spiral, BoardTile.Teleport, BoardLayers.Pad);
        // Filed without a destination; the exit is joined to it later, once both cells have been
        // built.
        build.Teleports[cell] = pad.AddComponent<Teleport>();
    }

    // A target the teleport's spiral points at: where the charge comes out, not something to collect.
    private static void Exit(BoardBuild build, BoardCell cell)
    {
        var exit = build.Placed(BoardTile.Exit, cell);
        build.Look(exit, BoardTile.Exit, BoardLayers.Pad);
        // An exit has no collider or component, so its transform, which gives the place to come
        // out, is all that a teleport can be linked to.
        build.Exits[cell] = exit.Transform;
    }

    /// <summary>
    /// Shared by the static and moving hazards, which differ in body type and kind. The component
    /// is returned so that MovingHazard can spin its sprite and hand it to the mover; the static
    /// maker ignores it.
    /// </summary>
    private static DangerObstacle HazardParts(BoardBuild build, GameObject hazard, RigidbodyType2D bodyType,
        bool passesDuringPlayback, BoardTile kind)
    {
        Body(hazard, bodyType);
        var danger = hazard.AddComponent<DangerObstacle>();
        // Kept on the component so it can change the collider later without searching for it.
        danger.boxCollider = Box(hazard);
        var body = Child(build.World, hazard, "Body");
        // One sprite and no glow, so the faint look during playback is the whole look. It has an object of its own,
        // so a turning saw leaves the colour-blind cross upright.
        danger.spriteBody = build.Look(Child(build.World, body, "Look"), kind, BoardLayers.Hazard);
        danger.body = body;
        build.Marks.Hazard(body);
        danger.explosion = BoardEffects.Explosion(build.World, hazard, build.Palette.Hazard);
        // True only for hazards made from PlaybackHazard tiles; moving hazards pass false.
        danger.triggerColliderForHelp = passesDuringPlayback;
        return danger;
    }

    // End points are objects of their own, so they stay put while the hazard travels.
    private static Transform PathPoint(BoardBuild build, string hazardName, string name, BoardCell cell)
    {
        var point = build.World.CreateObject($"{hazardName} {name}");
        // The point has no parent, so its local position is its world position.
        point.Transform.LocalPosition = BoardSpace.ToWorld(cell);
        Sprite(point, SpriteShape.Circle, build.Palette.Hazard.WithAlpha(0.45f), 0.18f, BoardLayers.Path);
        return point.Transform;
    }

    private static void Path(BoardBuild build, string hazardName, BoardCell from, BoardCell to)
    {
        var path = build.World.CreateObject($"{hazardName} Path");
        var line = path.AddComponent<LineRenderer>();
        line.Width = 0.06f;
        line.Color = build.Palette.Hazard.WithAlpha(0.3f);
        line.SortOrder = BoardLayers.Path;
        // World positions, from the same conversion as the end points, on an object that stays at
        // its default place and does not follow the hazard.
        line.SetPositions([BoardSpace.ToWorld(from), BoardSpace.ToWorld(to)]);
    }
}
