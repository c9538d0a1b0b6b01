public readonly record struct UnlockResult(bool Success, string? Error);

public interface IAchievementsClient
{
    void Unlock(string serviceId, Action<UnlockResult> onCompleted);
}
