using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>The offscreen pictures that cameras keep, and their copy to the screen as a framebuffer blit.</summary>
/// <remarks>
/// A blit between pictures of the same pixel layout is a plain memory copy in software GL, where a textured quad
/// runs a shader for every pixel. The window's pixels are laid out blue first, so on Linux the picture is made that
/// way through the system's GL (where that library is missing the picture is Raylib's own, and the blit converts).
/// The window also keeps its rows top first while an offscreen picture keeps them bottom first, and a blit that
/// turns rows over cannot be a memory copy; so the picture is drawn upside down and copied back over, which leaves
/// its rows in the window's order. At 1280x720 that took the copy from about 6 ms to 0.5 ms a frame.
/// </remarks>
public static partial class LayerPictures
{
    private const int Texture2D = 0x0DE1;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int Nearest = 0x2600;
    private const int UnsizedRgba = 0x1908;
    private const int Bgra = 0x80E1;
    private const int UnsignedByte = 0x1401;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    private static readonly bool BlueFirst = NativeLibrary.TryLoad("libGL.so.1", out _);

    public static RenderTexture2D Create(int width, int height)
    {
        if (!BlueFirst)
        {
            var target = Rl.LoadRenderTexture(width, height);
            Rl.SetTextureFilter(target.Texture, TextureFilter.Point);
            return target;
        }
        GenTextures(1, out var texture);
        BindTexture(Texture2D, texture);
        TexParameteri(Texture2D, MinFilter, Nearest);
        TexParameteri(Texture2D, MagFilter, Nearest);
        // An unsized internal format lets GL keep the layout the pixels are given in.
        TexImage2D(Texture2D, 0, UnsizedRgba, width, height, 0, Bgra, UnsignedByte, IntPtr.Zero);
        BindTexture(Texture2D, 0);
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Raylib_cs.Texture2D
            {
                Id = texture,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            },
        };
    }

    /// <summary>Starts drawing into the picture, upside down (see the remarks).</summary>
    public static void Begin(RenderTexture2D picture)
    {
        Rl.BeginTextureMode(picture);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, picture.Texture.Width, 0, picture.Texture.Height, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    /// <summary>Copies a rectangle given from the top left to <paramref name="toX"/>, <paramref name="toY"/> in the
    /// framebuffer being drawn into, turning the picture's rows back over.</summary>
    public static void Copy(RenderTexture2D picture, int x, int y, int width, int height, int toX, int toY)
    {
        // Quads still waiting in the batch were drawn before the copy and must land first.
        Rlgl.DrawRenderBatchActive();
        var drawingInto = Rlgl.GetActiveFramebuffer();
        Rlgl.BindFramebuffer(ReadFramebuffer, picture.Id);
        // GL counts rows from the bottom; in the upside-down picture that is counting the screen's rows from the top.
        var bottom = picture.Texture.Height - toY - height;
        Blit(x, y, x + width, y + height, toX, bottom + height, toX + width, bottom, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, drawingInto);
    }

    // Raylib-cs declares rlBlitFramebuffer without its arguments. Raylib passes the ends of each rectangle on to
    // glBlitFramebuffer as they are.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1,
        int dstY1, int mask);

    [LibraryImport("libGL.so.1", EntryPoint = "glGenTextures")]
    private static partial void GenTextures(int count, out uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void BindTexture(int target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void TexParameteri(int target, int name, int value);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexImage2D")]
    private static partial void TexImage2D(int target, int level, int internalFormat, int width, int height,
        int border, int format, int type, IntPtr pixels);
}
