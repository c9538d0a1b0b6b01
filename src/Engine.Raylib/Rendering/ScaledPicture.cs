using System.Numerics;
using Engine.Hosting;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>A frame drawn at a size other than the screen's (the chosen resolution in full screen), then scaled onto
/// the screen as large as it fits with its proportions kept, black bars round it. The pointer is read in the
/// picture's pixels, so the game sees the same coordinates it draws in.</summary>
internal sealed class ScaledPicture : IDisposable
{
    private RenderTexture2D _target;
    private bool _drawing;

    /// <summary>The size frames are drawn at; null: straight to the screen.</summary>
    public ScreenSize? Size { get; private set; }

    public void DrawAt(ScreenSize? size)
    {
        if (size == Size)
        {
            return;
        }
        Size = size;
        if (size is null)
        {
            Unload();
            Rl.SetMouseOffset(0, 0);
            Rl.SetMouseScale(1f, 1f);
        }
    }

    /// <summary>Starts the frame in the picture, when there is one.</summary>
    public void Begin()
    {
        if (Size is not { } size)
        {
            return;
        }
        if (_target.Texture.Width != size.Width || _target.Texture.Height != size.Height)
        {
            Unload();
            _target = Rl.LoadRenderTexture(size.Width, size.Height);
            Rl.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        _drawing = true;
        Rl.BeginTextureMode(_target);
    }

    /// <summary>Back to drawing into the picture after another offscreen picture was drawn into.</summary>
    public void Resume()
    {
        if (_drawing)
        {
            Rl.BeginTextureMode(_target);
        }
    }

    /// <summary>Ends the frame's drawing into the picture and scales it onto the screen; once a frame.</summary>
    public void Show()
    {
        if (!_drawing)
        {
            return;
        }
        _drawing = false;
        Rl.EndTextureMode();
        var (width, height) = (_target.Texture.Width, _target.Texture.Height);
        var (screenWidth, screenHeight) = (Rl.GetScreenWidth(), Rl.GetScreenHeight());
        var scale = MathF.Min((float)screenWidth / width, (float)screenHeight / height);
        var shown = new Vector2(MathF.Round(width * scale), MathF.Round(height * scale));
        var corner = new Vector2(MathF.Floor((screenWidth - shown.X) / 2), MathF.Floor((screenHeight - shown.Y) / 2));
        Rl.ClearBackground(Raylib_cs.Color.Black);
        // Blending would let the picture's own alpha, which blended drawing leaves below one, darken it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored upside down; a negative height flips them back.
        Rl.DrawTexturePro(_target.Texture, new Rectangle(0, 0, width, -height),
            new Rectangle(corner, shown), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rl.SetMouseOffset(-(int)corner.X, -(int)corner.Y);
        Rl.SetMouseScale(width / shown.X, height / shown.Y);
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (_target.Id != 0)
        {
            Rl.UnloadRenderTexture(_target);
            _target = default;
        }
    }
}
