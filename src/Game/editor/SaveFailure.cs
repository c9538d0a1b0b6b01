// Which plain message a failed save gets: a full disk is told as such, anything else as a folder that cannot be
// written to. The system's own wording goes to the log.
public static class SaveFailure
{
    // ENOSPC on Linux and macOS; ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows.
    private const int NoSpace = 28;
    private const int HandleDiskFull = unchecked((int)0x80070027);
    private const int DiskFull = unchecked((int)0x80070070);

    public static bool IsDiskFull(Exception error) => error is IOException { HResult: NoSpace or HandleDiskFull or DiskFull };
}
