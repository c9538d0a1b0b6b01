using System.Runtime.InteropServices;

namespace Engine.Raylib.Rendering;

/// <summary>Tunes the C heap for software GL's drawing, and hands its free pages back to the system once a scene's
/// pictures are gone.</summary>
/// <remarks>Software GL keeps a texture's pixels on the C heap. glibc's malloc keeps what a scene's textures gave back
/// as free space inside the heap rather than returning it, and the next scene's pictures rarely fit those holes
/// exactly, so without this the resident size climbs by some megabytes a scene change while the bytes in use stay
/// level: the allocator's own behaviour, not a leak. <c>malloc_trim(0)</c> releases the free pages of every arena.
/// Off glibc (musl, Windows, macOS) it does nothing.</remarks>
internal static partial class NativeHeap
{
    private const string GlibcLibrary = "libc.so.6";

    // mallopt's option numbers.
    private const int MallocTrimThreshold = -1;
    private const int MallocMmapThreshold = -3;

    // glibc's own ceilings for the two thresholds, which it raises towards them as a program runs.
    private const int KeptAtTheTop = 64 << 20;
    private const int MappedFrom = 32 << 20;

    private static bool _unavailable = !OperatingSystem.IsLinux();

    public static void GiveBackFreePages() => OnGlibc(static () => _ = MallocTrim(0));

    /// <summary>Software GL allocates and frees blocks of some hundred kilobytes at every draw; left to itself glibc
    /// gives each back to the system at once and takes it again for the next draw, some twenty system calls and
    /// page faults a frame, a fifth of a frame's time on a busy board. Freed memory is kept for reuse instead, at
    /// the limits glibc would reach on its own after a while; the trim at each scene change still returns it.</summary>
    public static void KeepFreedMemoryForReuse() => OnGlibc(static () =>
    {
        _ = MallOpt(MallocTrimThreshold, KeptAtTheTop);
        _ = MallOpt(MallocMmapThreshold, MappedFrom);
    });

    // Where the C library is not glibc the calls are missing; the first miss turns them off for the run.
    private static void OnGlibc(Action call)
    {
        if (_unavailable)
        {
            return;
        }
        try
        {
            call();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    // glibc's own file name: the bare "libc" sends the runtime through a dozen file names that are not there.
    [LibraryImport(GlibcLibrary, EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport(GlibcLibrary, EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
