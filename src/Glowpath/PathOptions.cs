using System.CommandLine;

namespace Glowpath;

// Options naming a folder or a file to write, refused at once when the path is the other kind: found only after the
// run has started, either would end in an exception.
internal static class PathOptions
{
    public static Option<string?> Folder(string name, string description) =>
        Checked(name, description, "DIR", path => FileInTheWay(path) is { } file ? $"{name} wants a folder, and {file} is a file." : null);

    public static Option<string?> FileToWrite(string name, string description) =>
        Checked(name, description, "FILE",
            path => Directory.Exists(path) ? $"{name} wants a file to write, and {path} is a folder." : null);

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

    private static Option<string?> Checked(string name, string description, string helpName, Func<string, string?> problem)
    {
        var option = new Option<string?>(name) { Description = description, HelpName = helpName };
        option.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string?>() is { } path && problem(path) is { } message)
            {
                result.AddError(message);
            }
        });
        return option;
    }
}
