/// <summary>Less motion on screen for players whom it troubles: no camera shake, no film scratches or flicker, a
/// gentle clear moment, fewer and slower sparks, windows that fade rather than slide or grow.</summary>
public static class ReduceMotion
{
    public const string REDUCE_MOTION = "REDUCE_MOTION";
    public const string EVENT_CHANGE_REDUCE_MOTION = "EVENT_CHANGE_REDUCE_MOTION";

    public static bool Enabled
    {
        get => ModeFlag.Read(GameSettings.ReduceMotion);
        set => ModeFlag.Write(GameSettings.ReduceMotion, EVENT_CHANGE_REDUCE_MOTION, value);
    }
}
