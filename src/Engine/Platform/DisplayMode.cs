namespace Engine.Platform;

/// <summary>One size a monitor can show, with its refresh rate in hertz (0 when the platform does not say).</summary>
public readonly record struct DisplayMode(int Width, int Height, int RefreshRate)
{
    public override string ToString() => $"{Width}x{Height} {RefreshRate} Hz";
}
