// What stands on one cell of a board when the level starts.
public enum BoardTile
{
    Floor,
    Wall,
    Charge,
    Lamp,
    Hazard,
    PlaybackHazard,
    Glass,
    Block,
    Door,
    Button,
    DangerButton,
    Teleport,
    Exit,
    MovingHazard,
}
