using ContentGen;

// Regenerates the game's own pictures, sounds and music under content/. Same seeds, same files.
var commands = new Dictionary<string, Action<ContentFolder>>
{
    ["sounds"] = Generators.Sounds,
    ["pictures"] = Generators.Pictures,
    ["music"] = Generators.Music,
    ["all"] = Generators.All,
};

// compare MADE COMMITTED: whether a fresh copy of the content is the committed one (exit 1 and a line per file if not).
if (args is ["compare", var made, var committed])
{
    var differences = ContentComparison.Differences(made, committed);
    foreach (var difference in differences)
    {
        Console.Error.WriteLine(difference);
    }
    return differences.Count == 0 ? 0 : 1;
}

// The length test comes first, so args[0] is read only when it exists.
if (args.Length is < 1 or > 2 || !commands.TryGetValue(args[0], out var generate))
{
    Console.Error.WriteLine("usage: ContentGen all|sounds|pictures|music [content folder]");
    return 2;
}

var folder = args.Length == 2 ? new ContentFolder(args[1]) : ContentFolder.FindFrom(Environment.CurrentDirectory);
if (folder is null)
{
    Console.Error.WriteLine("No Glowpath.slnx above the current folder; give the content folder explicitly.");
    return 2;
}
generate(folder);
return 0;
