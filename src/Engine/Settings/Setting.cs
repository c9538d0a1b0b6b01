using System.Globalization;
using System.Runtime.CompilerServices;
using Engine.Storage;

namespace Engine.Settings;

/// <summary>One choice of the player's, kept in the world's store under its key: it knows its default and which
/// values it takes, saves itself when set to a new value and then tells <see cref="Changed"/>.</summary>
/// <remarks>A stored value it does not take (another kind of value, a number out of range) reads as the default and
/// is reported once a store in the log; it stays in the store, and so in the file, until the setting is set. Declared
/// once and shared by every world, so a setting holds no state of a run: its listeners are wired where it is
/// declared.</remarks>
public abstract class Setting<T> where T : struct, IEquatable<T>
{
    private readonly Func<World, T> _default;

    // The stores whose bad value was already reported, so a reader that reads every frame logs it once.
    private readonly ConditionalWeakTable<KeyValueStore, object> _reported = new();

    protected Setting(string key, Func<World, T> defaultValue)
    {
        Key = key;
        _default = defaultValue;
    }

    public string Key { get; }

    /// <summary>Raised with the new value after a set that changed what the setting reads, once it is saved.</summary>
    public event Action<T>? Changed;

    /// <summary>The stored value, or the default when none is stored or the stored one is not taken.</summary>
    public T Get(World world)
    {
        if (!world.Store.HasKey(Key))
        {
            return _default(world);
        }
        var isKind = TryRead(world.Store, out var stored);
        if (isKind && Takes(stored))
        {
            return stored;
        }
        if (_reported.TryAdd(world.Store, this))
        {
            world.Log.Warning($"\"{Key}\" holds {Describe(world.Store)}, {(isKind ? OutOfRange : $"not {Kind}")}; "
                + $"the default {Format(_default(world))} is used until it is set again.");
        }
        return _default(world);
    }

    /// <summary>Stores <paramref name="value"/> (brought into the setting's range first) and saves the store at once;
    /// a value already stored as it is writes nothing.</summary>
    public void Set(World world, T value)
    {
        value = Coerce(value);
        if (TryRead(world.Store, out var stored) && stored.Equals(value))
        {
            return;
        }
        var before = Get(world);
        Write(world.Store, value);
        world.Store.Save();
        if (!before.Equals(value))
        {
            Changed?.Invoke(value);
        }
    }

    /// <summary>Reads the key as this setting's kind of value; false when it holds another kind.</summary>
    protected abstract bool TryRead(KeyValueStore store, out T value);

    protected abstract void Write(KeyValueStore store, T value);

    /// <summary>The kind of value stored, as the log names it ("a whole number").</summary>
    protected abstract string Kind { get; }

    /// <summary>Whether a stored value is one the setting takes.</summary>
    protected virtual bool Takes(T value) => true;

    /// <summary>Why a stored value of the right kind is not taken, as the log says it.</summary>
    protected virtual string OutOfRange => "not a value it takes";

    /// <summary>The value a set stores for <paramref name="value"/>.</summary>
    protected virtual T Coerce(T value) => value;

    private string Describe(KeyValueStore store) =>
        store.TryGetInt(Key, out var whole) ? whole.ToString(CultureInfo.InvariantCulture)
        : store.TryGetFloat(Key, out var number) ? number.ToString(CultureInfo.InvariantCulture)
        : $"\"{store.GetString(Key)}\"";

    private static string Format(T value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
