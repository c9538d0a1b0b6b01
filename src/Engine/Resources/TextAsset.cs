namespace Engine.Resources;

/// <summary>A text file from the content folder, decoded as UTF-8.</summary>
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;
    public string Text { get; } = text;

    public override string ToString() => Name;
}
