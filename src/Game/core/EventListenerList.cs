// The listeners of one event name, in registration order.
// A dispatch walks the array it found when it began; a change made while any dispatch runs copies the array first,
// so a dispatch calls exactly the listeners registered when it began and steady-state dispatches allocate nothing.
internal sealed class EventListenerList
{
    private Action[] listeners = new Action[4];
    private int count;
    private int dispatchDepth;
    private bool arrayInUse;

    public void Add(Action listener)
    {
        PrepareForChange(count + 1);
        listeners[count++] = listener;
    }

    public void RemoveAll(Action listener)
    {
        var first = 0;
        while (first < count && !listener.Equals(listeners[first]))
        {
            first++;
        }
        if (first == count)
        {
            return;
        }
        PrepareForChange(count);
        var kept = first;
        for (var i = first + 1; i < count; i++)
        {
            if (!listener.Equals(listeners[i]))
            {
                listeners[kept++] = listeners[i];
            }
        }
        Array.Clear(listeners, kept, count - kept);
        count = kept;
    }

    public void Invoke()
    {
        var snapshot = listeners;
        var snapshotCount = count;
        arrayInUse = true;
        dispatchDepth++;
        try
        {
            for (var i = 0; i < snapshotCount; i++)
            {
                snapshot[i]();
            }
        }
        finally
        {
            if (--dispatchDepth == 0)
            {
                arrayInUse = false;
            }
        }
    }

    private void PrepareForChange(int capacity)
    {
        if (!arrayInUse && capacity <= listeners.Length)
        {
            return;
        }
        var copy = new Action[capacity > listeners.Length ? listeners.Length * 2 : listeners.Length];
        Array.Copy(listeners, copy, count);
        listeners = copy;
        arrayInUse = false;
    }
}
