/*
 * Holds a window size and converts it to and from text; the range check is in TryParse, not the
 * constructor.
 */
using System.Globalization;

namespace Engine.Hosting;

/// <summary>A window size in pixels, written "WIDTHxHEIGHT" on command lines.</summary>
public readonly record struct ScreenSize(int Width, int Height)
{
    public const int Largest = 16384;

    public static readonly ScreenSize Default = new(1280, 720);

    public static bool TryParse(string? text, out ScreenSize size)
    {
        size = default;
        var parts = text?.Trim().Split('x', 'X');
        // Null text fails the length pattern. NumberStyles.None takes digits only, so " 1280X720 "
        // parses but "1280 x 720", "+1280x720" and "0x720" do not.
        if (parts is not { Length: 2 }
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width is < 1 or > Largest || height is < 1 or > Largest)
        {
            return false;
        }
        size = new ScreenSize(width, height);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
