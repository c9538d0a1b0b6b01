using System.Runtime.InteropServices;

namespace Glowpath;

// Glowpath.exe is a windowed program, so a start from the desktop opens no console beside the game. Started from a
// console, it joins that console, so --help, --version and a refused command line are read where they were asked
// for. Output sent to a file or a pipe is already in the standard handles and stays there.
internal static partial class ParentConsole
{
    private const int AttachParentProcess = -1;
    private const int StandardOutput = -11;
    private const int StandardError = -12;

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows())
        {
            return;
        }
        var (output, error) = (Usable(StandardOutput), Usable(StandardError));
        if ((output && error) || !AttachConsole(AttachParentProcess))
        {
            return;
        }
        if (!output)
        {
            Console.SetOut(ConsoleWriter());
        }
        if (!error)
        {
            Console.SetError(ConsoleWriter());
        }
    }

    // A windowed program's handle is empty unless the parent handed it a file, a pipe or its console; an empty or dead
    // handle has no file type.
    private static bool Usable(int handle) => GetFileType(GetStdHandle(handle)) != 0;

    private static StreamWriter ConsoleWriter() =>
        new(new FileStream("CONOUT$", FileMode.Open, FileAccess.Write)) { AutoFlush = true };

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);

    [LibraryImport("kernel32.dll")]
    private static partial int GetFileType(nint handle);
}
