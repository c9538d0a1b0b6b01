using Engine.Platform;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Hosting;

/// <summary>The system's clipboard through the window: on X11 the window owns what it copies, so a copy lasts while
/// the game runs unless a clipboard manager takes it over.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string Text
    {
        get => GetClipboardText_() ?? "";
        set => SetClipboardText(value);
    }
}
