namespace Glowpath.Rules.Generation;

// What the generator has decided about a cell. Free cells are untouched by the built-in solution and read as floor.
public enum Mark : byte
{
    Free,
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
    Block,
    Track,
}
