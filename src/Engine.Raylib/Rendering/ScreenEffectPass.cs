using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>Draws a camera into an offscreen picture, then onto the screen through the effect shader.</summary>
internal sealed class ScreenEffectPass : IDisposable
{
    private readonly Shader _shader;
    private readonly int _resolution;
    private readonly int _time;
    private readonly int _greyscale;
    private readonly int _contrast;
    private readonly int _grain;
    private readonly int _scratches;
    private readonly int _scratchX;
    private readonly int _scratchShown;
    private RenderTexture2D _target;
    private ScreenEffectSettings _effects;

    public ScreenEffectPass()
    {
        _shader = Rl.LoadShaderFromMemory(ScreenEffectShader.Vertex, ScreenEffectShader.Fragment);
        _resolution = Rl.GetShaderLocation(_shader, "resolution");
        _time = Rl.GetShaderLocation(_shader, "time");
        _greyscale = Rl.GetShaderLocation(_shader, "greyscale");
        _contrast = Rl.GetShaderLocation(_shader, "contrast");
        _grain = Rl.GetShaderLocation(_shader, "grain");
        _scratches = Rl.GetShaderLocation(_shader, "scratches");
        _scratchX = Rl.GetShaderLocation(_shader, "scratchX");
        _scratchShown = Rl.GetShaderLocation(_shader, "scratchShown");
    }

    public void Begin(int width, int height, in ScreenEffectSettings effects)
    {
        _effects = effects;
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
        Rl.SetShaderValue(_shader, _resolution, size, ShaderUniformDataType.Vec2);
        Rl.SetShaderValue(_shader, _time, _effects.Time, ShaderUniformDataType.Float);
        Rl.SetShaderValue(_shader, _greyscale, _effects.Greyscale ? 1f : 0f, ShaderUniformDataType.Float);
        Rl.SetShaderValue(_shader, _contrast, _effects.ContrastIntensity, ShaderUniformDataType.Float);
        Rl.SetShaderValue(_shader, _grain, _effects.GrainIntensity, ShaderUniformDataType.Float);
        Rl.SetShaderValue(_shader, _scratches, _effects.ScratchIntensity, ShaderUniformDataType.Float);
        var scratches = FilmScratches.At(_effects.Time);
        Rl.SetShaderValue(_shader, _scratchX, scratches.Across, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _scratchShown, scratches.Shown, ShaderUniformDataType.Vec3);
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
