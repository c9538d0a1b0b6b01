using Engine.Audio;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;

namespace Engine;

/// <summary>What a host hands a new world; everything left empty gets a headless default.</summary>
public sealed class WorldOptions
{
    public IClock? Clock { get; init; }

    /// <summary>The calendar date; the machine's own when empty.</summary>
    public IWallClock? WallClock { get; init; }

    public Log? Log { get; init; }
    public IInputBackend? InputBackend { get; init; }
    public IAudioBackend? Audio { get; init; }
    public PlatformInfo? Platform { get; init; }
    public IDisplay? Display { get; init; }
    public IClipboard? Clipboard { get; init; }
    public KeyValueStore? Store { get; init; }
    public int? RandomSeed { get; init; }

    /// <summary>Folder that resources are loaded from; the "content" folder next to the executable when empty.</summary>
    public string? ContentRoot { get; init; }

    public bool ThrowComponentErrors { get; init; }
}
