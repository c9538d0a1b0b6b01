/// <summary>Where a run reports what it does, for a trace file or a check watching it: each scene as it is built,
/// each event on the bus, each command dispatched, each window shown or hidden, each board the editor saves.</summary>
public sealed record GameTrace
{
    public Action<string>? Scene { get; init; }

    public Action<string>? Event { get; init; }

    public Action<string>? Command { get; init; }

    public Action<string, bool>? Window { get; init; }

    /// <summary>Each board the editor writes to "My levels", by the name it is listed under.</summary>
    public Action<string>? BoardSaved { get; init; }
}
