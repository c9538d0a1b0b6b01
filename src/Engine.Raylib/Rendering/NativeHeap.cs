using System.Runtime.InteropServices;

namespace Engine.Raylib.Rendering;

/// <summary>Hands the C heap's free pages back to the system.</summary>
/// <remarks>Software GL keeps a texture's pixels on the C heap. glibc's malloc keeps what a scene's textures gave back
/// as free space inside the heap rather than returning it, and the next scene's pictures rarely fit those holes
/// exactly, so without this the resident size climbs by some megabytes a scene change while the bytes in use stay
/// level: the allocator's own behaviour, not a leak. <c>malloc_trim(0)</c> releases the free pages of every arena.
/// Off glibc (musl, Windows, macOS) it does nothing.</remarks>
internal static partial class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    public static void GiveBackFreePages()
    {
        if (_unavailable)
        {
            return;
        }
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
