/*
 * Opens a window and draws one frame before reading the start-up time, so that figure runs from
 * process launch to the end of the first frame, font and texture loading included. Frames then run
 * untimed for 3.5 seconds, after which the requested number are timed one by one and reduced to a
 * single output line. Frame does the drawing with the font, texture and counts captured from the
 * top level, so these must be set before its first call.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

// The yardstick for the game's frame cost: a plain Raylib program drawing the same number of piece-sized quads and
// text lines in a window of the same size, measured and printed the same way as the game's --bench.
var culture = CultureInfo.InvariantCulture;
if (args.Length != 7)
{
    Console.Error.WriteLine("usage: BareRaylib WIDTH HEIGHT QUADS TEXTS PIECE_PX FRAMES FONT.ttf");
    return 2;
}
var (width, height) = (int.Parse(args[0], culture), int.Parse(args[1], culture));
var (quads, texts, piece) = (int.Parse(args[2], culture), int.Parse(args[3], culture), int.Parse(args[4], culture));
var frames = int.Parse(args[5], culture);

SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow);
InitWindow(width, height, "Bare Raylib");
var font = LoadFontEx(args[6], 64, null, 0);
var dot = GenImageGradientRadial(64, 64, 0f, Color.White, Color.Blank);
var texture = LoadTextureFromImage(dot);
UnloadImage(dot);

var columns = Math.Max(1, width / piece);
void Frame()
{
    BeginDrawing();
    ClearBackground(new Color(10, 13, 20, 255));
    for (var i = 0; i < quads; i++)
    {
        // Fills rows from the left and returns to the top when they run out. At 1920 x 1080 with
        // 80-pixel pieces there are 24 columns and 13 rows: quad 25 lands at (80, 80) and quad 312
        // covers quad 0.
        var at = new Vector2(i % columns * piece, i / columns % Math.Max(1, height / piece) * piece);
        DrawTexturePro(texture, new Rectangle(0, 0, 64, 64), new Rectangle(at.X, at.Y, piece, piece), Vector2.Zero, 0f,
            new Color(200, 220, 255, 230));
    }
    for (var i = 0; i < texts; i++)
    {
        DrawTextEx(font, "Level 53  Solution  Menu", new Vector2(20, 20 + i * 40), 28, 0f, Color.White);
    }
    EndDrawing();
}

Frame();
var startup = DateTime.Now - Process.GetCurrentProcess().StartTime;
var warming = Stopwatch.StartNew();
while (warming.Elapsed.TotalSeconds < 3.5)
{
    Frame();
}
var times = new double[frames];
// Read after the times array is allocated, so the array stays out of the per-frame figure.
var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
for (var i = 0; i < frames; i++)
{
    var start = Stopwatch.GetTimestamp();
    Frame();
    times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}
var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
// Sorted so that ranks can be read by index: of 200 frames, the median is times[100] and the 95th
// percentile times[190].
Array.Sort(times);
Console.WriteLine(string.Create(culture,
    $"bare size={width}x{height} frames={frames} median_ms={times[frames / 2]:0.000} " +
    $"p95_ms={times[Math.Min(frames - 1, frames * 95 / 100)]:0.000} quads={quads} texts={texts} piece_px={piece} " +
    $"alloc_bytes_per_frame={allocated / frames} startup_s={startup.TotalSeconds:0.000}"));
UnloadTexture(texture);
UnloadFont(font);
CloseWindow();
return 0;
