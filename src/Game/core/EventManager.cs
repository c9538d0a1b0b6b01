using Engine.Objects;

// The event bus: components announce named events and never hold the components that react to them.
// The first EventManager created is the bus for the whole run; later ones in other scenes do nothing.
public sealed class EventManager : Component
{
    private static readonly SingleInstance<EventManager> eventManager = new();

    private Dictionary<string, EventListenerList>? eventDictonary;

    // Set by the executable to trace every event dispatched on the bus.
    public static Action<string>? Dispatched;

    public static EventManager? instance => eventManager.Value;

    protected override void Awake()
    {
        if (!eventManager.Claim(this))
        {
            return;
        }
        eventDictonary ??= new Dictionary<string, EventListenerList>(StringComparer.Ordinal);
        GameObject.KeepAcrossLoads();
    }

    public static void AddEventListener(string eventName, Action listener)
    {
        var events = instance?.eventDictonary;
        if (events is null)
        {
            return;
        }
        if (!events.TryGetValue(eventName, out var listeners))
        {
            listeners = new EventListenerList();
            events.Add(eventName, listeners);
        }
        listeners.Add(listener);
    }

    // Removes every registration of the listener; equal means the same object and the same method.
    public static void RemoveEventListener(string eventName, Action listener)
    {
        if (instance?.eventDictonary?.TryGetValue(eventName, out var listeners) == true)
        {
            listeners.RemoveAll(listener);
        }
    }

    // A listener's exception is not caught: it ends the dispatch and reaches the caller.
    public static void DispatchEvent(string eventName)
    {
        var events = instance?.eventDictonary;
        if (events is null)
        {
            return;
        }
        Dispatched?.Invoke(eventName);
        if (events.TryGetValue(eventName, out var listeners))
        {
            listeners.Invoke();
        }
    }

    public static void RemoveAllListeners() => instance?.eventDictonary?.Clear();

    static EventManager() => ClassWide.ResetWithEachRun(ResetClassWideState);

    internal static void ResetClassWideState() => Dispatched = null;
}
