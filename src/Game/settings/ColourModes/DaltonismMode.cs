/// <summary>The colour-blind mode: extra marks on the board so that no colour has to be told apart.</summary>
public static class DaltonismMode
{
    public const string DALTONISM_MODE = "DALTONISM_MODE";
    public const string EVENT_CHANGE_MODE = "EVENT_CHANGE_DALTONISM_MODE";

    public static bool Enabled
    {
        get => ModeFlag.Read(GameSettings.ColourBlindMode);
        set => ModeFlag.Write(GameSettings.ColourBlindMode, EVENT_CHANGE_MODE, value);
    }

    public static void Enable() => Enabled = true;

    public static void Disable() => Enabled = false;
}
