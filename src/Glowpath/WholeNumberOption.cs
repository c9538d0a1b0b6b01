using System.CommandLine;
using System.Globalization;

namespace Glowpath;

// An option that takes a whole number in a range, refused in one plain sentence when it is anything else
// ("abc", "1.5", a number too large for any counter), never with an exception.
internal static class WholeNumberOption
{
    public static Option<long?> Create(string name, string description, long least, long most, string wants) =>
        new(name)
        {
            Description = description,
            HelpName = "N",
            CustomParser = result =>
            {
                var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
                if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
                    && number >= least && number <= most)
                {
                    return number;
                }
                result.AddError($"{name} wants {wants}, not '{text}'.");
                return null;
            },
        };
}
