namespace Engine.Platform;

/// <summary>A clipboard with no system behind it: what is set on it stays for the world's run, for headless runs and
/// tests.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
