namespace Engine.Raylib.Rendering;

/// <summary>Font files rasterised on other threads ahead of their loading, so the first scene's text need not wait
/// for its glyphs: the drawing backend takes a raster from here when the game loads that file at that size.</summary>
internal sealed class PreparedFonts : IDisposable
{
    private readonly Dictionary<string, Task<FontRaster?>> _pending = new(StringComparer.Ordinal);

    /// <summary>Starts rasterising each file at the base size on the thread pool.</summary>
    public static PreparedFonts Start(IEnumerable<string> paths, int baseSize)
    {
        var prepared = new PreparedFonts();
        foreach (var path in paths)
        {
            var fullPath = Path.GetFullPath(path);
            if (!prepared._pending.ContainsKey(fullPath))
            {
                prepared._pending[fullPath] = Task.Run(() => FontRaster.Rasterise(fullPath, baseSize));
            }
        }
        return prepared;
    }

    /// <summary>The raster prepared for this file at this size, waited for if it is still being made; otherwise one
    /// made now. Null when the file cannot be read as a font.</summary>
    public FontRaster? TakeOrRasterise(string path, int baseSize)
    {
        if (_pending.Remove(Path.GetFullPath(path), out var pending))
        {
            var raster = pending.GetAwaiter().GetResult();
            if (raster is null || raster.BaseSize == baseSize)
            {
                return raster;
            }
            raster.Dispose();
        }
        return FontRaster.Rasterise(path, baseSize);
    }

    /// <summary>Frees the rasters nobody took, once they are finished.</summary>
    public void Dispose()
    {
        foreach (var pending in _pending.Values)
        {
            pending.GetAwaiter().GetResult()?.Dispose();
        }
        _pending.Clear();
    }
}
