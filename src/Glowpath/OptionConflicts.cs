using System.CommandLine;
using System.CommandLine.Parsing;

namespace Glowpath;

// Options that cannot go together. A run given both would quietly drop one of them, so each such pair is refused in
// a line of its own: "--edit cannot go with --level: they open different screens."
internal sealed class OptionConflicts
{
    private readonly List<(Option[] Options, Option[] Others, string Why)> _rules = [];

    public OptionConflicts Refuse(Option[] options, Option[] others, string why)
    {
        _rules.Add((options, others, why));
        return this;
    }

    public void Check(CommandResult result)
    {
        foreach (var (options, others, why) in _rules)
        {
            foreach (var option in options.Where(option => Given(result, option)))
            {
                foreach (var other in others.Where(other => Given(result, other)))
                {
                    result.AddError($"{option.Name} cannot go with {other.Name}: {why}.");
                }
            }
        }
    }

    // A switch counts when it is on, so a script's "--headless false" conflicts with nothing.
    private static bool Given(CommandResult result, Option option) =>
        option is Option<bool> flag ? result.GetValue(flag) : result.GetResult(option) is not null;
}
