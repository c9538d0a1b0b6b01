using System.CommandLine;

namespace Glowpath;

// Options naming a folder or a file to write, refused at once when the path is the other kind: found only after the
// run has started, either would end in an exception.
internal static class PathOptions
{
    public static Option<string?> Folder(string name, string description) =>
        Checked(name, description, "DIR", path => File.Exists(path) ? $"{name} wants a folder, and {path} is a file." : null);

    public static Option<string?> FileToWrite(string name, string description) =>
        Checked(name, description, "FILE",
            path => Directory.Exists(path) ? $"{name} wants a file to write, and {path} is a folder." : null);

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
