using Engine.Diagnostics;

namespace Engine.Tests.Support;

/// <summary>A log that keeps its messages for the test to read.</summary>
internal sealed class LogCapture
{
    public LogCapture() => Log.AddSink((level, message) => Messages.Add((level, message)));

    public Log Log { get; } = new();

    public List<(LogLevel Level, string Text)> Messages { get; } = new();

    public IEnumerable<string> At(LogLevel level) => Messages.Where(m => m.Level == level).Select(m => m.Text);
}
