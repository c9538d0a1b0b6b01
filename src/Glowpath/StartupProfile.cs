using System.Runtime;
using System.Runtime.CompilerServices;
using Engine.Platform;

namespace Glowpath;

/// <summary>Records which methods a start compiled, in the data folder, and from the next start on compiles them
/// on spare cores ahead of the main thread. Reading the command line is a good part of that compiling, so the
/// profile starts before it is read, in the folder a quick look at the arguments finds; where that folder is not
/// there yet (the first start), it starts once the folder has been made. The native build compiles nothing at run
/// time, so it keeps no profile.</summary>
public static class StartupProfile
{
    private const string FileName = "startup.jitprofile";
    private const string DataDirOption = "--data-dir";

    private static bool _started;

    private static bool Wanted => RuntimeFeature.IsDynamicCodeCompiled && !_started;

    public static void StartBeforeReading(IReadOnlyList<string> args)
    {
        if (!Wanted)
        {
            return;
        }
        var folder = DataFolder.Resolve(DataDirectoryIn(args));
        if (Directory.Exists(folder))
        {
            StartIn(folder);
        }
    }

    public static void StartIn(string folder)
    {
        if (!Wanted)
        {
            return;
        }
        _started = true;
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    // "--data-dir PATH", "--data-dir=PATH" or "--data-dir:PATH", as the command line reads them.
    public static string? DataDirectoryIn(IReadOnlyList<string> args)
    {
        string? found = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == DataDirOption && i + 1 < args.Count)
            {
                found = args[++i];
            }
            else if (args[i].Length > DataDirOption.Length && args[i].StartsWith(DataDirOption, StringComparison.Ordinal)
                && args[i][DataDirOption.Length] is '=' or ':')
            {
                found = args[i][(DataDirOption.Length + 1)..];
            }
        }
        return found;
    }
}
