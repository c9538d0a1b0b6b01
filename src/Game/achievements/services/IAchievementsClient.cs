public readonly record struct UnlockResult(bool Success, string? Error);

public interface IAchievementsClient
{
    void Unlock(string serviceId, Action<UnlockResult> onCompleted);

    /// <summary>The service's own screen of achievements.</summary>
    void ShowAchievementsUI(Action onCompleted);
}

/// <summary>A service that can tell when it unlocked an achievement, for the achievements screen to show.</summary>
public interface IAchievementDates
{
    DateTimeOffset? UnlockedOn(string serviceId);
}
