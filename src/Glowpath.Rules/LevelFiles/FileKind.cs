using System.Runtime.InteropServices;

// What a path names, asked of the system without opening it: opening a FIFO to read waits for a writer, and the
// .NET file APIs tell a FIFO or a device apart from a plain file only by opening it.
internal enum FileKind
{
    Regular,
    Directory,
    Other,
    Missing,
    LinkLoop,
    Forbidden,

    // The system could not be asked; the caller falls back on what .NET can tell.
    Unknown,
}

internal static class FileKinds
{
    private const int AtCurrentDirectory = -100;
    private const uint TypeAndSize = 0x1 | 0x200;
    private const int ModeOffset = 28;
    private const ushort TypeMask = 0xF000;
    private const ushort RegularType = 0x8000;
    private const ushort DirectoryType = 0x4000;

    // statx rather than stat: its record is laid out the same on every Linux machine.
    public static FileKind Of(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return FileKind.Unknown;
        }
        var status = new byte[256];
        try
        {
            if (statx(AtCurrentDirectory, path, 0, TypeAndSize, status) != 0)
            {
                return Marshal.GetLastPInvokeError() switch
                {
                    2 or 20 => FileKind.Missing,
                    40 => FileKind.LinkLoop,
                    13 => FileKind.Forbidden,
                    _ => FileKind.Unknown,
                };
            }
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return FileKind.Unknown;
        }
        return (MemoryMarshal.Read<ushort>(status.AsSpan(ModeOffset)) & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Other,
        };
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags,
        uint mask, byte[] status);
}
