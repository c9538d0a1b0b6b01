using Engine.Objects;

/// <summary>Whether a close is meant for something shown over a screen rather than for the screen itself.</summary>
public static class CloseGuard
{
    public static bool MeantForAWindow(GameObject?[] shownOver) =>
        Array.Exists(shownOver, static e => e is { ActiveInHierarchy: true })
        || WindowSettings.Activated || WindowSelectLanguage.Activated;
}
