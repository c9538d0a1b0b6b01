namespace Glowpath.Rules;

// What a sliding body meets on the next cell, given the pieces' current state.
public enum Contact : byte
{
    Open,
    Wall,
    Lamp,
    Hazard,
    Glass,
    Door,
    Button,
    DangerButton,
    Teleport,
    Block,
    Charge,
}
