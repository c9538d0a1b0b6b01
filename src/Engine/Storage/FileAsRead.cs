namespace Engine.Storage;

/// <summary>A data file as it was read: its bytes, kept to copy them aside unchanged, and its text.</summary>
public sealed class FileAsRead
{
    private readonly byte[] _bytes;

    public FileAsRead(byte[] bytes)
    {
        _bytes = bytes;
    }

    public ReadOnlySpan<byte> Bytes => _bytes;

    /// <summary>The bytes decoded as UTF-8, unless a byte order mark names another encoding.</summary>
    public string Text()
    {
        using var reader = new StreamReader(new MemoryStream(_bytes, writable: false),
            detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
