/*
 * Renders the game's sounds, pictures and music in memory, encodes them and writes them through
 * the ContentFolder the caller passes in. Every item takes the same path: a catalogue or painter
 * supplies it, a writer turns it into WAV, PNG, ICO or QOA bytes, and ContentFolder.Write joins
 * resource path and extension under its root. Files of the same name are overwritten but none are
 * deleted, so a renamed item leaves its old file behind.
 */
using ContentGen.Files;
using ContentGen.Music;
using ContentGen.Pictures;
using ContentGen.Sounds;
using PngFiles;

namespace ContentGen;

/// <summary>The sub-commands: each renders one kind of content and writes it into the content folder.</summary>
internal static class Generators
{
    public static void All(ContentFolder folder)
    {
        Sounds(folder);
        Pictures(folder);
        Music(folder);
    }

    public static void Sounds(ContentFolder folder)
    {
        foreach (var (name, render) in SoundCatalogue.Effects)
        {
            folder.Write("Sounds/" + name, ".wav", WavWriter.Encode(SoundCatalogue.SampleRate, SoundCatalogue.RenderMastered(render)));
        }
    }

    public static void Pictures(ContentFolder folder)
    {
        foreach (var (group, index) in ColourGroup.All.Select((g, i) => (g, i)))
        {
            // The seed follows the group's place in ColourGroup.All, 1000 for the first and 1001
            // for the second, so moving or inserting a group redraws the nets of those that shift.
            var background = BackgroundPainter.Paint(group, 1000 + (ulong)index);
            // A new SeededRandom(9) for each group keeps a backdrop's bytes independent of how
            // many were converted before it.
            folder.Write("Textures/Backgrounds/" + group.BackgroundName, ".png",
                PngWriter.Encode(background.Width, background.Height, background.ToRgba8(group.Hue, new SeededRandom(9))));
            var neuron = NeuronPainter.Paint(group);
            folder.Write("Textures/Neurons/" + group.NeuronName, ".png",
                PngWriter.Encode(neuron.Width, neuron.Height, neuron.ToRgba8(group.Hue)));
            var part = BrainPainter.PaintPart(group, index);
            folder.Write("Textures/Brain/" + group.BrainPartName, ".png",
                PngWriter.Encode(part.Width, part.Height, part.ToRgba8(group.Hue)));
        }
        var outline = BrainPainter.PaintOutline();
        folder.Write("Textures/Brain/BrainOutline", ".png", PngWriter.Encode(outline.Width, outline.Height, outline.ToRgba8(Rgb.White)));
        WriteWhite(folder, "Textures/Interface/", InterfacePainter.PaintAll().Concat(SettingsPainter.PaintAll()));
        WriteWhite(folder, "Textures/Marks/", MarkPainter.PaintAll());
        WriteWhite(folder, "Textures/Pieces/", PiecePainter.PaintAll());
        var icon = IconPainter.Paint();
        var iconPixels = icon.ToRgba8(Rgb.White);
        folder.Write(IconPainter.ResourcePath, ".png", PngWriter.Encode(icon.Width, icon.Height, iconPixels));
        // The same picture for the Windows program's icon, built into Glowpath.exe.
        folder.Write(IconPainter.ResourcePath, ".ico", IcoWriter.Encode(icon.Width, iconPixels));
        foreach (var (key, picture, hue) in AchievementIconPainter.PaintAll())
        {
            folder.Write("Textures/Achievements/" + key, ".png", PngWriter.Encode(picture.Width, picture.Height, picture.ToRgba8(hue)));
        }
    }

    // Pictures the game tints: their clear pixels are white too, so filtered edges do not darken.
    private static void WriteWhite(ContentFolder folder, string path, IEnumerable<(string Name, Picture Picture)> pictures)
    {
        foreach (var (name, picture) in pictures)
        {
            folder.Write(path + name, ".png", PngWriter.Encode(picture.Width, picture.Height, picture.ToRgba8(Rgb.White)));
        }
    }

    public static void Music(ContentFolder folder)
    {
        foreach (var track in TrackCatalogue.Tracks)
        {
            // Track1, at 60 beats a minute, has 22050 frames a beat, 8 beats a chord and 4 chords:
            // 705600 frames, or 32 seconds. Both sides must be equally long, or QoaWriter.Encode
            // throws.
            var loop = TrackRenderer.Render(track);
            // A fifth of the WAV's size; the loop is what the player hears longest, and a compressed track with it.
            folder.Write("Music/" + track.Name, ".qoa", QoaWriter.Encode(MusicTrack.SampleRate, looped: true, loop.Left, loop.Right));
        }
    }
}
