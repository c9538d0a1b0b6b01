using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>Draws a camera into an offscreen picture, then onto the screen through the greyscale shader.</summary>
internal sealed class ScreenEffectPass : IDisposable
{
    private readonly Shader _shader;
    private RenderTexture2D _target;

    public ScreenEffectPass()
    {
        _shader = Rl.LoadShaderFromMemory(ScreenEffectShader.Vertex, ScreenEffectShader.Fragment);
    }

    public void Begin(int width, int height)
    {
        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            // The window changed size: the picture must match it pixel for pixel.
            UnloadTarget();
            _target = Rl.LoadRenderTexture(width, height);
        }
        Rl.BeginTextureMode(_target);
        Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
    }

    public void End()
    {
        Rl.EndTextureMode();
        var size = new Vector2(_target.Texture.Width, _target.Texture.Height);
        Rl.BeginShaderMode(_shader);
        // Render textures are stored upside down; a negative height flips them back.
        var source = new Rectangle(0f, 0f, size.X, -size.Y);
        Rl.DrawTextureRec(_target.Texture, source, Vector2.Zero, Raylib_cs.Color.White);
        Rl.EndShaderMode();
    }

    public void Dispose()
    {
        UnloadTarget();
        Rl.UnloadShader(_shader);
    }

    private void UnloadTarget()
    {
        if (_target.Id != 0)
        {
            Rl.UnloadRenderTexture(_target);
            _target = default;
        }
    }
}
