namespace Engine.Platform;

/// <summary>The system's clipboard, for text the player carries between programs.</summary>
public interface IClipboard
{
    /// <summary>What is on it as text; empty when it holds none.</summary>
    string Text { get; set; }
}
