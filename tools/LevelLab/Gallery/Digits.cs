/*
 * Draws a number digit by digit as scaled squares on a canvas, leaving the background between them
 * untouched.
 */
using Engine.Rendering;

namespace LevelLab.Gallery;

// Level numbers for the sheet, in a blocky 3 by 5 font: no font file or text renderer is needed.
public static class Digits
{
    /// <summary>
    /// Indexed by digit; each string holds five rows of three cells, top row first.
    /// </summary>
    private static readonly string[] Glyphs =
    [
        "111101101101111", "010110010010111", "111001111100111", "111001111001111", "101101111001001",
        "111100111001111", "111100111101111", "111001001001001", "111101111101111", "111101111001111",
    ];

    public static void Draw(Canvas canvas, int number, int left, int top, int scale, Color color)
    {
        // The number must not be negative, as a minus sign has no glyph.
        foreach (var digit in number.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            var glyph = Glyphs[digit - '0'];
            for (var cell = 0; cell < glyph.Length; cell++)
            {
                if (glyph[cell] == '1')
                {
                    canvas.Fill(left + cell % 3 * scale, top + cell / 3 * scale, scale, scale, color);
                }
            }
            // Three columns and a blank one.
            left += 4 * scale;
        }
    }
}
