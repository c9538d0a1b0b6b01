using Engine;

/// <summary>A colour mode kept as an integer in the store (above 0 is on), announced on the bus when written.</summary>
internal static class ModeFlag
{
    public static bool Read(string key)
    {
        if (World.Current is not { } world)
        {
            return false;
        }
        var store = world.Store;
        if (store.HasKey(key) && !IsInt(world, key))
        {
            // A hand-edited or foreign value: dropped, so the mode reads as off and the log says so once.
            world.Log.Warning($"\"{key}\" held \"{Describe(world, key)}\" instead of a whole number; the mode is off.");
            store.DeleteKey(key);
            return false;
        }
        return store.GetInt(key) > 0;
    }

    // Written and saved even when unchanged, and announced every time: the switches and labels rely on it to refresh.
    public static void Write(string key, string changeEvent, bool on)
    {
        World.Current?.Store.SetInt(key, on ? 1 : 0);
        World.Current?.Store.Save();
        EventManager.DispatchEvent(changeEvent);
    }

    // The store answers a default for a key of another kind; two different defaults tell whether it is an integer.
    private static bool IsInt(World world, string key) =>
        world.Store.GetInt(key, int.MinValue) != int.MinValue || world.Store.GetInt(key, int.MaxValue) != int.MaxValue;

    private static string Describe(World world, string key) =>
        world.Store.GetString(key, world.Store.GetFloat(key).ToString(System.Globalization.CultureInfo.InvariantCulture));
}
