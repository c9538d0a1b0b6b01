using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

// The yardstick for the game's frame cost: a plain Raylib program that draws what the game drew on a measured frame,
// as bench/compare.sh reads it from the game's --bench line: as many quads in as many draw calls, from as many
// pictures of the same size, covering as much of the screen blended, with as many blending changes and glyphs, and
// optionally the game's copy of its kept layer. It prints its frame times the same way as the game's --bench.
var culture = CultureInfo.InvariantCulture;
var options = args.Select(arg => arg.Split('=', 2)).Where(pair => pair.Length == 2)
    .ToDictionary(pair => pair[0], pair => pair[1]);
string[] needed = ["size", "frames", "font"];
if (needed.Any(name => !options.ContainsKey(name)))
{
    Console.Error.WriteLine("usage: BareRaylib size=WxH frames=N font=FILE.ttf [quads=N (the copy apart)] [draws=N] [textures=N] " +
        "[texture_px=N] [blended_screens=F] [blend_changes=N] [texts=N] [glyphs=N] [copy=WxH] [fps=N]");
    return 2;
}
int Number(string name, int fallback) => options.TryGetValue(name, out var value) ? int.Parse(value, culture) : fallback;
(int, int) Size(string name) => options.TryGetValue(name, out var value) && value.Split('x') is [var w, var h]
    ? (int.Parse(w, culture), int.Parse(h, culture))
    : (0, 0);
var (width, height) = Size("size");
var frames = Number("frames", 600);
var (copyWidth, copyHeight) = Size("copy");
var copy = copyWidth > 0 && copyHeight > 0;
var quads = Math.Max(0, Number("quads", 0));
var texts = Number("texts", 0);
var glyphs = Number("glyphs", 0);
// The text lines make one draw call of their own; the copy makes none.
var groups = Math.Clamp(Number("draws", 1) - (texts > 0 ? 1 : 0), 1, Math.Max(1, quads));
var textureCount = Math.Max(1, Number("textures", 1));
var texturePixels = Math.Max(1, Number("texture_px", 64));
var blendedScreens = options.TryGetValue("blended_screens", out var fill) ? double.Parse(fill, culture) : 0.25;
// Each change of blending sets both its function and its equation.
var blendModeChanges = Number("blend_changes", 0) / 2;

SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow);
InitWindow(width, height, "Bare Raylib");
// As fast as frames go, unless a rate is asked for.
SetTargetFPS(Number("fps", 0));
var font = LoadFontEx(options["font"], 64, null, 0);
var textures = Enumerable.Range(0, textureCount).Select(Picture).ToArray();
var kept = copy ? KeptLayer(copyWidth, copyHeight) : default;
var side = quads == 0 ? 0f : MathF.Sqrt((float)(blendedScreens * width * height / quads));
var columns = Math.Max(1, (int)(width / Math.Max(1f, side)));
// The blending changes fall evenly between the draw calls.
var toggles = Enumerable.Range(1, blendModeChanges).Select(k => k * groups / (blendModeChanges + 1)).ToHashSet();
var lines = Enumerable.Range(0, texts).Select(i => new string('A', glyphs / texts + (i < glyphs % texts ? 1 : 0)))
    .ToArray();

Texture2D Picture(int index)
{
    var shade = (byte)(120 + index * 97 % 136);
    var image = GenImageGradientRadial(texturePixels, texturePixels, 0f, new Color(shade, (byte)255, (byte)200, (byte)255),
        Color.Blank);
    var texture = LoadTextureFromImage(image);
    UnloadImage(image);
    SetTextureFilter(texture, TextureFilter.Bilinear);
    return texture;
}

// A picture kept between frames and copied to the screen each frame, made and copied as the game makes its own.
RenderTexture2D KeptLayer(int layerWidth, int layerHeight)
{
    var layer = LayerPictures.Create(layerWidth, layerHeight);
    LayerPictures.Begin(layer);
    ClearBackground(new Color(20, 26, 40, 255));
    DrawCircle(layerWidth / 2, layerHeight / 2, layerHeight / 3f, new Color(60, 90, 160, 200));
    EndTextureMode();
    return layer;
}

void Frame()
{
    BeginDrawing();
    ClearBackground(new Color(10, 13, 20, 255));
    if (copy)
    {
        LayerPictures.Copy(kept, 0, 0, copyWidth, copyHeight, (width - copyWidth) / 2, (height - copyHeight) / 2);
    }
    var additive = false;
    var previous = 0;
    for (var i = 0; i < quads; i++)
    {
        var group = (int)((long)i * groups / quads);
        var starts = group != previous;
        previous = group;
        if (starts && toggles.Contains(group))
        {
            additive = !additive;
            if (additive)
            {
                BeginBlendMode(BlendMode.Additive);
            }
            else
            {
                EndBlendMode();
            }
        }
        var at = new Vector2(i % columns * side, i / columns * side % Math.Max(side, height - side));
        var texture = textures[group % textureCount];
        DrawTexturePro(texture, new Rectangle(0, 0, texturePixels, texturePixels), new Rectangle(at.X, at.Y, side, side),
            Vector2.Zero, 0f, new Color(200, 220, 255, 230));
    }
    if (additive)
    {
        EndBlendMode();
    }
    for (var i = 0; i < texts; i++)
    {
        DrawTextEx(font, lines[i], new Vector2(20, 20 + i * 40 % Math.Max(40, height - 40)), 28, 0f, Color.White);
    }
    EndDrawing();
}

Frame();
var firstFrame = Stopwatch.GetTimestamp();
var warming = Stopwatch.StartNew();
while (warming.Elapsed.TotalSeconds < 3.5)
{
    Frame();
}
var times = new double[frames];
var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
var cpuBefore = Environment.CpuUsage.TotalTime;
for (var i = 0; i < frames; i++)
{
    var start = Stopwatch.GetTimestamp();
    Frame();
    times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}
var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
var cpu = Environment.CpuUsage.TotalTime - cpuBefore;
// The process's start time is read only now: its first read loads the process class, which would delay the mark.
var startup = DateTime.Now - Process.GetCurrentProcess().StartTime - Stopwatch.GetElapsedTime(firstFrame);
Array.Sort(times);
Console.WriteLine(string.Create(culture,
    $"bare size={width}x{height} frames={frames} median_ms={times[frames / 2]:0.000} " +
    $"p95_ms={times[Math.Min(frames - 1, frames * 95 / 100)]:0.000} " +
    $"cpu_ms_per_frame={cpu.TotalMilliseconds / frames:0.000} quads={quads + (copy ? 1 : 0)} texts={texts} " +
    $"glyphs={lines.Sum(line => line.Length)} blended_screens={quads * side * side / (width * height):0.000} " +
    $"textures={textureCount} texture_px={texturePixels} copy={copyWidth}x{copyHeight} " +
    $"alloc_bytes_per_frame={allocated / frames} startup_s={startup.TotalSeconds:0.000}"));
foreach (var texture in textures)
{
    UnloadTexture(texture);
}
if (copy)
{
    UnloadRenderTexture(kept);
}
UnloadFont(font);
CloseWindow();
return 0;
