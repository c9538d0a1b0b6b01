namespace Engine.Storage;

/// <summary>Keeps a data folder to one running program: a lock file in the folder, held open with the system's
/// advisory lock for as long as the run lasts. A second program would read the store, then write its old copy over
/// the first one's progress. The system drops the lock when the process ends, however it ends, so a killed run never
/// leaves the folder locked; the empty file stays and is taken again by the next start.</summary>
public sealed class DataFolderLock : IDisposable
{
    // Windows refuses the open itself with a sharing violation. Elsewhere .NET takes flock(LOCK_EX | LOCK_NB) for
    // FileShare.None and gives the EWOULDBLOCK of a lock held elsewhere as the error's code.
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LinuxWouldBlock = 11;
    private const int BsdWouldBlock = 35;

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file, bool heldElsewhere, string? problem)
    {
        _file = file;
        HeldElsewhere = heldElsewhere;
        Problem = problem;
    }

    /// <summary>True when another running program holds the lock: this one must neither read nor write the folder.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>Why no lock could be taken when nobody else holds it (a read-only folder, no folder at all); the run
    /// goes on unlocked, since such a folder cannot be saved to either.</summary>
    public string? Problem { get; }

    /// <summary>Takes the lock file <paramref name="fileName"/> in <paramref name="folder"/>, making the folder if
    /// it is not there yet. Never throws over the disk.</summary>
    public static DataFolderLock Take(string folder, string fileName)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var file = new FileStream(Path.Combine(folder, fileName), FileMode.OpenOrCreate, FileAccess.ReadWrite,
                FileShare.None);
            return new DataFolderLock(file, heldElsewhere: false, problem: null);
        }
        catch (IOException error) when (error.HResult == HeldElsewhereCode)
        {
            return new DataFolderLock(null, heldElsewhere: true, problem: null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, heldElsewhere: false, problem: error.Message);
        }
    }

    public void Dispose() => _file?.Dispose();

    private static int HeldElsewhereCode => OperatingSystem.IsWindows() ? SharingViolation
        : OperatingSystem.IsLinux() ? LinuxWouldBlock
        : BsdWouldBlock;
}
