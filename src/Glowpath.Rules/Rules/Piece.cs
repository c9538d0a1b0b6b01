namespace Glowpath.Rules;

// What a cell holds for the rules. Charge and blocks move, so they live in the play state instead; a moving hazard's
// cells are floor with a track over them.
public enum Piece : byte
{
    Floor,
    Wall,
    Lamp,
    Hazard,
    Glass,
    Door,
    Button,
    DangerButton,
    Teleport,
    Exit,
}
