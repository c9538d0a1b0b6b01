/*
 * Turns the link lines below the grid into the board's buttons, teleports, moving hazards and
 * block waits. Read makes one instance per board and feeds it the lines that are neither blank nor
 * comments. ReadLine picks a method by the first word, and that method checks the line against the
 * drawn tiles and adds one entry to its list. Subject and ReadTeleport also note which pieces are
 * linked, and CheckEveryPieceLinked holds those notes against the grid at the end. The first fault
 * thrown ends the read, so a partly linked board is never returned.
 */
using System.Globalization;

// The lines after the grid: what the drawing cannot say about buttons, teleports, moving hazards and blocks.
internal sealed class LevelFileLinks
{
    private readonly LevelFileGrid _grid;
    /// <summary>
    /// The cell each link line is about, with that line's index from 0. It serves both to refuse a
    /// second link for a cell and to find pieces with none.
    /// </summary>
    private readonly Dictionary<BoardCell, int> _linkedOnLine = new();
    /// <summary>
    /// A set apart from _linkedOnLine, because several teleports may lead to the same exit.
    /// </summary>
    private readonly HashSet<BoardCell> _usedExits = new();
    private readonly List<BoardButton> _buttons = new();
    private readonly List<BoardTeleport> _teleports = new();
    private readonly List<BoardMovingHazard> _movingHazards = new();
    private readonly List<BoardBlockWaits> _blockWaits = new();

    private LevelFileLinks(LevelFileGrid grid) => _grid = grid;

    private Board Board => _grid.Board;

    public static Board Read(LevelFileSource source, LevelFileGrid grid)
    {
        var links = new LevelFileLinks(grid);
        // A file that ends with its grid has NextLine equal to the number of lines, so the loop
        // does nothing and the check below still runs.
        for (var index = grid.NextLine; index < source.Lines.Count; index++)
        {
            if (!source.IsBlank(index) && !source.IsComment(index))
            {
                links.ReadLine(new LevelFileLine(source, index, grid.Board));
            }
        }
        // Has to wait for the last line, since the links may stand in any order.
        links.CheckEveryPieceLinked();
        return grid.Board with
        {
            Buttons = new(links._buttons),
            Teleports = new(links._teleports),
            MovingHazards = new(links._movingHazards),
            BlockWaits = new(links._blockWaits),
        };
    }

    private void ReadLine(LevelFileLine line)
    {
        var keyword = line.Next("a link");
        switch (keyword.Text)
        {
            case LevelFileLegend.Button:
                ReadButton(line);
                break;
            case LevelFileLegend.Teleport:
                ReadTeleport(line);
                break;
            case LevelFileLegend.Moving:
                ReadMovingHazard(line);
                break;
            case LevelFileLegend.Block:
                ReadBlockWaits(line);
                break;
            default:
                throw line.Fault(keyword, LevelFileRefusal.BadLinkLine,
                    $"unknown link '{keyword.Text}'; expected button, teleport, moving or block");
        }
    }

    // button X,Y opens X,Y [X,Y ...]
    private void ReadButton(LevelFileLine line)
    {
        // Both kinds of door button take the same link line and end up in the same list.
        var button = Subject(line, "door button", BoardTile.Button, BoardTile.DangerButton);
        line.Expect(LevelFileLegend.Opens);
        // The first door is read outside the loop, so a line that stops after 'opens' is a fault.
        // Doors are not noted as linked, so several buttons may open the same one.
        var doors = new List<BoardCell> { Door(line, line.Cell()) };
        while (!line.AtEnd)
        {
            doors.Add(Door(line, line.Cell()));
        }
        // The first door is kept apart from the rest: 'button 1,1 opens 2,2 3,3 4,4' gives 2,2 as
        // the door and 3,3 and 4,4 as the list.
        _buttons.Add(new BoardButton(button, doors[0], new BoardList<BoardCell>(doors.Skip(1))));
    }

    /// <summary>
    /// The tile can be looked up straight away because ParseCell has already refused cells outside
    /// the board.
    /// </summary>
    private BoardCell Door(LevelFileLine line, (BoardCell Cell, LevelFileToken Token) door) =>
        Board[door.Cell] == BoardTile.Door ? door.Cell : throw line.Fault(door.Token, LevelFileRefusal.WrongPiece, $"no door at {door.Cell}");

    // teleport X,Y exit X,Y
    private void ReadTeleport(LevelFileLine line)
    {
        var teleport = Subject(line, "teleport", BoardTile.Teleport);
        line.Expect(LevelFileLegend.Exit);
        var (exit, token) = line.Cell();
        switch (Board[exit])
        {
            case BoardTile.Exit:
                break;
            case BoardTile.Teleport:
                throw line.Fault(token, LevelFileRefusal.WrongPiece, $"the exit {exit} is inside a teleport");
            default:
                throw line.Fault(token, LevelFileRefusal.WrongPiece, $"no exit at {exit}");
        }
        line.ExpectEnd();
        _usedExits.Add(exit);
        _teleports.Add(new BoardTeleport(teleport, exit));
    }

    // moving X,Y point1 X,Y point2 X,Y [speed S] [first point1|point2]
    private void ReadMovingHazard(LevelFileLine line)
    {
        var hazard = Subject(line, "moving hazard", BoardTile.MovingHazard);
        var settings = line.Settings(LevelFileLegend.Point1, LevelFileLegend.Point2, LevelFileLegend.Speed,
            LevelFileLegend.First);
        // Settings accepts its words in any order and does not ask for any of them, so the two
        // required ones are checked here, before they are looked up.
        if (!settings.ContainsKey(LevelFileLegend.Point1) || !settings.ContainsKey(LevelFileLegend.Point2))
        {
            throw line.FaultAtEnd(LevelFileRefusal.BadLinkLine, "a moving hazard needs point1 and point2");
        }
        var point1 = EndPoint(line, settings[LevelFileLegend.Point1]);
        var point2 = EndPoint(line, settings[LevelFileLegend.Point2]);
        var speed = settings.TryGetValue(LevelFileLegend.Speed, out var speedToken)
            ? Speed(line, speedToken)
            : BoardMovingHazard.DefaultSpeed;
        // Without a 'first' setting this is false, the same as 'first point2'.
        var toFirstPoint = settings.TryGetValue(LevelFileLegend.First, out var firstToken) && FirstLeg(line, firstToken);
        _movingHazards.Add(new BoardMovingHazard(hazard, point1, point2, speed, toFirstPoint));
    }

    /// <summary>
    /// Anything but a wall will do as an end point, the hazard's own cell included.
    /// </summary>
    private BoardCell EndPoint(LevelFileLine line, LevelFileToken token)
    {
        var (cell, _) = line.ParseCell(token);
        return Board[cell] == BoardTile.Wall ? throw line.Fault(token, LevelFileRefusal.PathEndsInWall, $"the end point {cell} is a wall") : cell;
    }

    /// <summary>
    /// The invariant culture makes '0.5' read the same on every machine, while '0,5' is refused.
    /// The finite check is needed because 'Infinity' parses as a number and is above zero.
    /// </summary>
    private static float Speed(LevelFileLine line, LevelFileToken token) =>
        float.TryParse(token.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var speed)
        && float.IsFinite(speed) && speed > 0f
            ? speed
            : throw line.Fault(token, LevelFileRefusal.BadLinkValue, $"speed must be a positive number, not '{token.Text}'");

    private static bool FirstLeg(LevelFileLine line, LevelFileToken token) => token.Text switch
    {
        LevelFileLegend.Point1 => true,
        LevelFileLegend.Point2 => false,
        _ => throw line.Fault(token, LevelFileRefusal.BadLinkValue, $"first must be point1 or point2, not '{token.Text}'"),
    };

    // block X,Y [explosion N] [door N]
    private void ReadBlockWaits(LevelFileLine line)
    {
        var block = Subject(line, "inert block", BoardTile.Block);
        var settings = line.Settings(LevelFileLegend.Explosion, LevelFileLegend.Door);
        if (settings.Count == 0)
        {
            throw line.FaultAtEnd(LevelFileRefusal.BadLinkLine, "a block link needs explosion or door");
        }
        // Each wait is separate, and one that is not given stays null: 'block 2,3 door 4' has no
        // explosion steps and 4 door steps.
        _blockWaits.Add(new BoardBlockWaits(block, Steps(line, settings, LevelFileLegend.Explosion),
            Steps(line, settings, LevelFileLegend.Door)));
    }

    private static byte? Steps(LevelFileLine line, Dictionary<string, LevelFileToken> settings, string key)
    {
        if (!settings.TryGetValue(key, out var token))
        {
            return null;
        }
        // Only bare digits parse, so '+3' is refused. '256' fails because it does not fit a byte,
        // and '0' fails the test after it; null is kept for a setting that is absent.
        return byte.TryParse(token.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var steps) && steps > 0
            ? steps
            : throw line.Fault(token, LevelFileRefusal.BadLinkValue,
                $"{key} steps must be a whole number from 1 to 255, not '{token.Text}'");
    }

    // The cell a link line is about: it must hold the right piece and be linked only once.
    private BoardCell Subject(LevelFileLine line, string name, params BoardTile[] tiles)
    {
        var (cell, token) = line.Cell();
        // The tile is checked before the earlier links, so a cell gets into _linkedOnLine only
        // when it holds a piece the line can be about.
        if (!tiles.Contains(Board[cell]))
        {
            throw line.Fault(token, LevelFileRefusal.WrongPiece, $"no {name} at {cell}");
        }
        if (_linkedOnLine.TryGetValue(cell, out var earlier))
        {
            throw line.Fault(token, LevelFileRefusal.LinkedTwice, $"{cell} is already linked on line {earlier + 1}");
        }
        // One map serves all four kinds of link, and the index stored here is what a later line
        // for the same cell is reported against.
        _linkedOnLine[cell] = line.Index;
        return cell;
    }

    private void CheckEveryPieceLinked()
    {
        // Going in text order reports the topmost unlinked piece first, and the leftmost within
        // its row. Inert blocks are not among the cases: one without a link line is accepted and
        // gets no entry in the block waits.
        foreach (var cell in _grid.CellsInTextOrder())
        {
            (LevelFileRefusal Kind, string Text)? problem = Board[cell] switch
            {
                BoardTile.Button or BoardTile.DangerButton when !_linkedOnLine.ContainsKey(cell) =>
                    (LevelFileRefusal.ButtonWithoutDoor, "a door button that opens no door"),
                BoardTile.Teleport when !_linkedOnLine.ContainsKey(cell) =>
                    (LevelFileRefusal.TeleportWithoutExit, "a teleport without exit"),
                BoardTile.MovingHazard when !_linkedOnLine.ContainsKey(cell) =>
                    (LevelFileRefusal.MovingHazardWithoutPath, "a moving hazard without a path"),
                BoardTile.Exit when !_usedExits.Contains(cell) =>
                    (LevelFileRefusal.ExitWithoutTeleport, "an exit that no teleport leads to"),
                _ => null,
            };
            if (problem is { } found)
            {
                throw _grid.Fault(cell, found.Kind, found.Text);
            }
        }
    }
}
