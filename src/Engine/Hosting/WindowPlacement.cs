using Engine.Storage;

namespace Engine.Hosting;

/// <summary>Where the player left the window: its top left corner on the desktop, its size and the monitor it was
/// on. The platform keeps it, as it keeps the window mode, so the next start opens the window there.</summary>
public readonly record struct WindowPlacement(int X, int Y, ScreenSize Size, int Monitor)
{
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string MonitorKey = "WindowMonitor";

    private static readonly string[] Keys = [XKey, YKey, WidthKey, HeightKey, MonitorKey];

    /// <summary>True when the whole window lies on a monitor whose top left corner and size are given.</summary>
    public bool LiesWithin(int monitorX, int monitorY, ScreenSize monitor) =>
        X >= monitorX && Y >= monitorY
        && (long)X + Size.Width <= (long)monitorX + monitor.Width
        && (long)Y + Size.Height <= (long)monitorY + monitor.Height;

    /// <summary>The stored placement, or null when none is stored or its size is one no window can have.</summary>
    public static WindowPlacement? Read(KeyValueStore store)
    {
        var values = new int[Keys.Length];
        for (var i = 0; i < Keys.Length; i++)
        {
            if (!store.TryGetInt(Keys[i], out values[i]))
            {
                return null;
            }
        }
        var (width, height) = (values[2], values[3]);
        return width is < 1 or > ScreenSize.Largest || height is < 1 or > ScreenSize.Largest
            ? null
            : new WindowPlacement(values[0], values[1], new ScreenSize(width, height), values[4]);
    }

    /// <summary>Writes the placement into the store; the caller saves it.</summary>
    public void Write(KeyValueStore store)
    {
        store.SetInt(XKey, X);
        store.SetInt(YKey, Y);
        store.SetInt(WidthKey, Size.Width);
        store.SetInt(HeightKey, Size.Height);
        store.SetInt(MonitorKey, Monitor);
    }

    /// <summary>Takes the stored placement out of the store, so the next start opens at the chosen resolution.</summary>
    public static void Forget(KeyValueStore store)
    {
        foreach (var key in Keys)
        {
            store.DeleteKey(key);
        }
    }
}
