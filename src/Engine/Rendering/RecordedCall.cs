using System.Numerics;

namespace Engine.Rendering;

/// <summary>One call a <see cref="RecordingRenderBackend"/> received.</summary>
public abstract record RecordedCall;

public sealed record FrameBegun(Color Clear) : RecordedCall;

public sealed record FrameEnded : RecordedCall;

public sealed record ScreenCleared(Color Color) : RecordedCall;

public sealed record RectCleared(int X, int Y, int Width, int Height, Color Color) : RecordedCall;

/// <param name="Blend">The blending in force when the quad was drawn.</param>
public sealed record QuadDrawn(Texture? Texture, Quad Corners, UvRect Uv, Color Tint, BlendMode Blend) : RecordedCall
{
    public Vector2 Center => (Corners.TopLeft + Corners.TopRight + Corners.BottomRight + Corners.BottomLeft) / 4f;
}

public sealed record TextDrawn(Font? Font, string Text, Vector2 Position, float Size, Color Color) : RecordedCall;

public sealed record BlendModeSet(BlendMode Mode) : RecordedCall;

public sealed record ScreenEffectsBegun(ScreenEffectSettings Effects) : RecordedCall;

public sealed record ScreenEffectsEnded : RecordedCall;

/// <summary>A cached picture's drawing began: the calls up to <see cref="RenderTargetEnded"/> went into it.</summary>
public sealed record RenderTargetBegun(RenderTarget Target, Color Clear) : RecordedCall;

public sealed record RenderTargetEnded(RenderTarget Target) : RecordedCall;

public sealed record RenderTargetDrawn(RenderTarget Target, int X, int Y, int Width, int Height, int ToX, int ToY)
    : RecordedCall;
