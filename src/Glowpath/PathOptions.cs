using System.CommandLine;

namespace Glowpath;

// Options naming a path. An empty one is refused: an empty --data-dir would quietly mean the player's own folder,
// and an empty file name fails only once the run has started. So is a folder or a file to write that is the other
// kind of path, which would end in an exception.
internal static class PathOptions
{
    public static Option<string?> Folder(string name, string description) =>
        Checked(name, description, "DIR", "a folder",
            path => FileInTheWay(path) is { } file ? $"{name} wants a folder, and {file} is a file." : null);

    public static Option<string?> FileToWrite(string name, string description) =>
        Checked(name, description, "FILE", "a file to write",
            path => Directory.Exists(path) ? $"{name} wants a file to write, and {path} is a folder." : null);

    // A board file that cannot be used is refused when it is read, with the board's own faults.
    public static Option<string?> BoardFile(string name, string description, string helpName) =>
        Checked(name, description, helpName, "a board file", _ => null);

    // The path itself or the nearest part of it that exists, when that is a file: no folder can be made there.
    private static string? FileInTheWay(string path)
    {
        for (var part = path; !string.IsNullOrEmpty(part); part = Path.GetDirectoryName(part))
        {
            if (File.Exists(part))
            {
                return part;
            }
            if (Directory.Exists(part))
            {
                return null;
            }
        }
        return null;
    }

    private static Option<string?> Checked(string name, string description, string helpName, string wants,
        Func<string, string?> problem)
    {
        var option = new Option<string?>(name) { Description = description, HelpName = helpName };
        option.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string?>() is not { } path)
            {
                return;
            }
            if ((string.IsNullOrWhiteSpace(path) ? $"{name} wants the path of {wants}." : problem(path)) is { } message)
            {
                result.AddError(message);
            }
        });
        return option;
    }
}
