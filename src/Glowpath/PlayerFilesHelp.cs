/*
 * Appends to the ordinary --help output a list of the places where the player's files are kept.
 * AddTo swaps the root command's help action for one that wraps it, so it has to run before the
 * arguments are parsed and invoked.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using Engine.Platform;

namespace Glowpath;

// The end of --help: where a player's things are, so they can be backed up, moved or sent with a bug report; on this
// machine's own folders too, which the variables may have moved.
internal sealed class PlayerFilesHelp(SynchronousCommandLineAction usual) : SynchronousCommandLineAction
{
    /// <summary>
    /// Built anew at each read. The null given to both resolvers stands for no folder named on the
    /// command line, so the last line shows the default folders.
    /// </summary>
    public static string Text => string.Join(Environment.NewLine,
        "Where the game keeps the player's things (--data-dir DIR puts them all in DIR, the log included):",
        "  settings and progress   prefs.json          in the data folder",
        "  achievements            achievements.json   in the data folder",
        "  saved boards            levels/             in the data folder",
        "  level packs             packs/              in the data folder (My levels imports them, exports my-levels.txt)",
        "  languages added         languages/          in the data folder",
        "  the log                 glowpath.log        in the state folder (older lines in glowpath.log.1)",
        "The data folder is $XDG_DATA_HOME/glowpath or ~/.local/share/glowpath on Linux, %APPDATA%\\Glowpath on Windows;",
        "the state folder is $XDG_STATE_HOME/glowpath or ~/.local/state/glowpath on Linux, %LOCALAPPDATA%\\Glowpath on",
        "Windows.",
        $"Here: the data folder is {DataFolder.Resolve(null)}, the state folder {DataFolder.ResolveState(null)}.");

    public static void AddTo(RootCommand root)
    {
        // Single throws unless the root holds exactly one help option.
        var help = root.Options.OfType<HelpOption>().Single();
        help.Action = new PlayerFilesHelp((SynchronousCommandLineAction)help.Action!);
    }

    public override int Invoke(ParseResult parseResult)
    {
        // The usual help goes first and its exit code is handed back unchanged; the text follows
        // on the same configured output.
        var exit = usual.Invoke(parseResult);
        parseResult.InvocationConfiguration.Output.WriteLine(Text);
        return exit;
    }
}
