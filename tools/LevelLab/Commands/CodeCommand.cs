/*
 * Turns a level file into a share code, or a share code back into level text. Create declares both
 * inputs and a validator that lets exactly one through, so the action can choose its direction by
 * whether --read has a value. Either direction returns 0 on success, or 2 with the reason on
 * standard error when the reader refuses its input.
 */
using System.CommandLine;

namespace LevelLab.Commands;

// Share codes for scripts: a board file's code, or the board a code holds, as the game makes and reads them.
public static class CodeCommand
{
    public static Command Create()
    {
        var file = new Argument<FileInfo?>("FILE")
        {
            Description = "A level file whose code is printed, named after the file.",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var read = new Option<string?>("--read")
        {
            Description = $"Print the board of this code ({ShareCode.Prefix}... or a {ShareCode.LinkScheme} link) as a level file.",
            HelpName = "CODE",
        };
        var command = new Command("code", "Print a level file's share code, or the board of a code.") { file, read };
        command.Validators.Add(result =>
        {
            // Equal null tests mean both or neither was given: FILE alone compares false with true
            // and passes, while an empty command line compares true with true.
            if ((result.GetValue(file) is null) == (result.GetValue(read) is null))
            {
                result.AddError("code wants either a FILE or --read CODE.");
            }
        });
        // The validator backs the null-forgiving mark: when --read is null, FILE has a value.
        command.SetAction(parsed => parsed.GetValue(read) is { } code ? Read(code) : Write(parsed.GetValue(file)!));
        return command;
    }

    private static int Write(FileInfo file)
    {
        try
        {
            Console.WriteLine(ShareCode.Write(LevelFileReader.Read(file.FullName), Path.GetFileNameWithoutExtension(file.Name)));
            return 0;
        }
        catch (LevelFileException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 2;
        }
    }

    private static int Read(string code)
    {
        try
        {
            Console.Write(ShareCode.Read(code).Text);
            return 0;
        }
        catch (ShareCodeException refused)
        {
            Console.Error.WriteLine(VisibleText.Escape(refused.Message));
            return 2;
        }
    }
}
