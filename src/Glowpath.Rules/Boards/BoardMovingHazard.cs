// A hazard starting on Cell that travels between two end points; the first leg goes to Point1 when MoveToFirstPoint.
public sealed record BoardMovingHazard(
    BoardCell Cell,
    BoardCell Point1,
    BoardCell Point2,
    float SpeedMove,
    bool MoveToFirstPoint)
{
    public const float DefaultSpeed = 8f;
}
