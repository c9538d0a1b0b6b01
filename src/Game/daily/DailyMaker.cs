using Glowpath.Rules;
using Glowpath.Rules.Daily;

/// <summary>Makes the day's board off the main thread, so the window never waits: read from the data folder's
/// "daily" folder when it was made there before, else made and written there. The result is taken on the main
/// thread by <see cref="Poll"/>.</summary>
public sealed class DailyMaker : IDisposable
{
    public const string Folder = "daily";

    private readonly BackgroundJob<DailyBoard> job = new();
    private double progress;

    public DailyBoard? Made { get; private set; }

    /// <summary>Why the making broke down, for the log.</summary>
    public string? Failure { get; private set; }

    public bool Making => job.Running;

    /// <summary>The making has ended, and the next <see cref="Poll"/> takes what it left.</summary>
    public bool Finished => job.Idle;

    /// <summary>The share of the making done, safe to read while it runs.</summary>
    public double Progress => Volatile.Read(ref progress);

    public void Start(DateOnly day, string? dataFolder)
    {
        Cancel();
        (Made, Failure, progress) = (null, null, 0);
        job.Start(token => LoadOrMake(day, dataFolder, share => Volatile.Write(ref progress, share), token));
    }

    /// <summary>Called once a frame on the main thread.</summary>
    public void Poll()
    {
        if (job.TakeEnded() is not { } done)
        {
            return;
        }
        if (done.IsCompletedSuccessfully)
        {
            Made = done.Result;
        }
        else
        {
            Failure = done.Exception?.GetBaseException().Message ?? "cancelled";
        }
    }

    /// <summary>Waits for the making, for tests and tools that need the board now.</summary>
    public void WaitForResult()
    {
        job.Wait();
        Poll();
    }

    public void Dispose() => Cancel();

    // The old making runs on to the end of its variant and is then dropped unseen.
    public void Cancel() => job.Cancel();

    // A kept board is proven again as it is read; one that fails is made afresh. A folder that cannot be written
    // costs only the keeping.
    private static DailyBoard LoadOrMake(DateOnly day, string? dataFolder, Action<double> progress, CancellationToken token)
    {
        var path = dataFolder is null ? null : Path.Combine(dataFolder, Folder, day.ToString(DailyRecord.Format,
            System.Globalization.CultureInfo.InvariantCulture) + ".txt");
        if (path is not null && File.Exists(path) && DailyText.Read(File.ReadAllText(path), day) is { } kept)
        {
            return kept;
        }
        var made = DailyBoard.Make(day, progress, token);
        if (path is not null)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllText(path, DailyText.Of(made));
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                // Made again next time.
            }
        }
        return made;
    }
}
