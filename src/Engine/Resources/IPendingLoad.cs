namespace Engine.Resources;

/// <summary>A request the library finishes on the main thread once its background part is over.</summary>
internal interface IPendingLoad
{
    bool TryComplete(long frame);
}
