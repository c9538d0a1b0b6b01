namespace Engine.Hosting;

/// <summary>Tells the player's moves and resizes of the window from the game's own placing of it, and says when a
/// move has settled enough to be stored: a drag reports a new place every frame.</summary>
public sealed class WindowFollower(WindowPlacement? left)
{
    public const double SettleSeconds = 0.5;

    // Where the game itself last put the window, read on the frame after it did: a window manager may shift it a
    // little, which is not the player's doing.
    private WindowPlacement? _placedByGame;
    private bool _justPlaced = true;

    // When the player last moved or resized the window, while that is not stored yet.
    private double? _movedAt;

    /// <summary>Where the player left the window; null: nowhere that counts (the game places it at its size).</summary>
    public WindowPlacement? Left { get; private set; } = left;

    /// <summary>The game has just placed the window: the next place read is its own.</summary>
    public void PlacedByGame() => _justPlaced = true;

    /// <summary>Forgets where the player left the window, and a move not stored yet: the game puts it at its size,
    /// and the next place read is its own.</summary>
    public void Forget()
    {
        Left = null;
        _movedAt = null;
        _justPlaced = true;
    }

    /// <summary>Once a frame with the window's place (not in full screen); true on the frame a move of the player's
    /// has held still long enough to be stored.</summary>
    public bool Follow(WindowPlacement now, double seconds)
    {
        if (_justPlaced)
        {
            _justPlaced = false;
            _placedByGame = now;
        }
        if (now != _placedByGame && now != Left)
        {
            // From here the game's own place is just another place the player may put the window back at.
            _placedByGame = null;
            Left = now;
            _movedAt = seconds;
        }
        return _movedAt is { } moved && seconds - moved >= SettleSeconds && TakeUnstored() is not null;
    }

    /// <summary>Where the player left the window when that is not stored yet (and from now on counts as stored);
    /// otherwise null.</summary>
    public WindowPlacement? TakeUnstored()
    {
        if (_movedAt is null)
        {
            return null;
        }
        _movedAt = null;
        return Left;
    }
}
