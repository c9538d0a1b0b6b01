// When solution playback should treat this inert block's explosion, or its arrival at a door, as the end of a move:
// after that many counted steps, or never when null.
public sealed record BoardBlockWaits(BoardCell Cell, byte? StepsBeforeExplosion, byte? StepsBeforeOpenDoor)
{
    // What a block's component takes when a wait is off.
    public const byte DefaultSteps = 1;

    public bool HelpWaitExplosion => StepsBeforeExplosion is not null;

    public byte HelpStepBeforeExploson => StepsBeforeExplosion ?? DefaultSteps;

    public bool HelpWaitOpenDoor => StepsBeforeOpenDoor is not null;

    public byte HelpStepBeforeOpenDoor => StepsBeforeOpenDoor ?? DefaultSteps;
}
