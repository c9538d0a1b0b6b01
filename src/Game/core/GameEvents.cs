/// <summary>
/// Event names for EventManager, which compares them ordinally, so case matters.
/// </summary>
public static class GameEvents
{
    public const string GAME_OVER = "GameOver";
    public const string LEVEL_CLEAR = "LevelClear";
    public const string INIT_CONTROLLERS = "InitGameControllers";
}
