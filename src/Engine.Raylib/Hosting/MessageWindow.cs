using System.Numerics;
using Engine.Hosting;
using Engine.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Hosting;

/// <summary>Shrinks an opened window to a small box with one message and an OK button, for a start refused after its
/// window opened: a player who started the program from the desktop never sees standard error. Enter, Escape, a
/// click on OK or closing the window ends it; the window itself is closed by its owner.</summary>
public static class MessageWindow
{
    private const int Width = 560;
    private const int Margin = 24;
    private const int TextSize = 18;
    private const int LineHeight = 24;
    private const int ButtonWidth = 96;
    private const int ButtonHeight = 36;

    private static readonly Color Background = RaylibRenderBackend.ToRaylib(FramePresenter.DarkScreen);
    private static readonly Color Ink = new(230, 236, 245, 255);
    private static readonly Color ButtonFill = new(34, 48, 70, 255);
    private static readonly Color ButtonHover = new(52, 74, 108, 255);
    private static readonly Color ButtonEdge = new(96, 170, 230, 255);

    /// <summary>Shows <paramref name="message"/> until the player dismisses it, in the font at
    /// <paramref name="fontPath"/> (the built-in one when it cannot be read).</summary>
    public static void Show(NativeWindow window, string message, string fontPath)
    {
        ArgumentNullException.ThrowIfNull(window);
        var font = File.Exists(fontPath) ? LoadFontEx(fontPath, TextSize, FontCodepoints.All, FontCodepoints.All.Length) : GetFontDefault();
        var lines = Wrap(message, text => MeasureTextEx(font, text, TextSize, 1).X, Width - (2 * Margin));
        var height = Margin + (lines.Count * LineHeight) + Margin + ButtonHeight + Margin;
        PlaceInTheMiddle(Width, height);
        var button = new Rectangle((Width - ButtonWidth) / 2f, height - Margin - ButtonHeight, ButtonWidth, ButtonHeight);
        SetTargetFPS(30);
        while (!WindowShouldClose() && !Dismissed(button))
        {
            BeginDrawing();
            ClearBackground(Background);
            for (var i = 0; i < lines.Count; i++)
            {
                DrawTextEx(font, lines[i], new Vector2(Margin, Margin + (i * LineHeight)), TextSize, 1, Ink);
            }
            DrawRectangleRec(button, CheckCollisionPointRec(GetMousePosition(), button) ? ButtonHover : ButtonFill);
            DrawRectangleLinesEx(button, 2, ButtonEdge);
            var label = MeasureTextEx(font, "OK", TextSize, 1);
            DrawTextEx(font, "OK", new Vector2(button.X + ((button.Width - label.X) / 2), button.Y + ((button.Height - label.Y) / 2)),
                TextSize, 1, Ink);
            EndDrawing();
        }
        if (font.Texture.Id != GetFontDefault().Texture.Id)
        {
            UnloadFont(font);
        }
    }

    // Escape and the window's close button end the loop through WindowShouldClose. The queue of pressed keys holds
    // a press even when the key was let go again within the frame.
    private static bool Dismissed(Rectangle button)
    {
        var enter = false;
        for (var key = (KeyboardKey)GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)GetKeyPressed())
        {
            enter |= key is KeyboardKey.Enter or KeyboardKey.KpEnter;
        }
        return enter || (IsMouseButtonReleased(MouseButton.Left) && CheckCollisionPointRec(GetMousePosition(), button));
    }

    private static void PlaceInTheMiddle(int width, int height)
    {
        SetWindowSize(width, height);
        var monitor = GetCurrentMonitor();
        var corner = GetMonitorPosition(monitor);
        SetWindowPosition((int)corner.X + ((GetMonitorWidth(monitor) - width) / 2),
            (int)corner.Y + ((GetMonitorHeight(monitor) - height) / 2));
    }

    // Breaks at spaces; a word wider than a line (a long path) is broken where it reaches the edge.
    private static List<string> Wrap(string text, Func<string, float> width, float room)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var joined = line.Length == 0 ? word : line + " " + word;
            if (width(joined) <= room)
            {
                line = joined;
                continue;
            }
            if (line.Length > 0)
            {
                lines.Add(line);
            }
            line = word;
            while (line.Length > 1 && width(line) > room)
            {
                var fits = line.Length - 1;
                while (fits > 1 && width(line[..fits]) > room)
                {
                    fits--;
                }
                lines.Add(line[..fits]);
                line = line[fits..];
            }
        }
        lines.Add(line);
        return lines;
    }
}
