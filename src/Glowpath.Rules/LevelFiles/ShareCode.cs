using System.Buffers.Binary;
using System.Buffers.Text;
using System.Globalization;
using System.IO.Compression;
using System.Text;

/// <summary>A board as a short text that survives chat and mail: "GP1-", then base64url letters of the board's level
/// file packed with Deflate and followed by the CRC-32 of the packed bytes. Nothing a code claims is trusted: its
/// length is checked before it is decoded, its checksum before it is unpacked, its size while it unpacks, and the
/// board is read by the level file's own grammar.</summary>
public static class ShareCode
{
    public const int Version = 1;
    public const string Prefix = "GP1-";

    /// <summary>A link opens a code as "glowpath:GP1-…"; "glowpath://GP1-…" is taken too.</summary>
    public const string LinkScheme = "glowpath:";

    /// <summary>The largest board with a link on every cell packs to well under half of this.</summary>
    public const int MostCharacters = 8192;

    /// <summary>The largest board's file, every link written out, is under half of this.</summary>
    public const int MostBoardBytes = 32 * 1024;

    /// <summary>What a code's faults are reported in, as a level file's are in its path.</summary>
    public const string FileName = "code";

    private const string NameComment = "; name: ";
    private const int ChecksumBytes = 4;

    /// <summary>The board's code, with its name when that fits on one line of a level file.</summary>
    public static string Write(Board board, string name = "") =>
        Pack((ShowsAsName(name) ? NameComment + name + "\n" : "") + LevelFileWriter.Write(board));

    /// <summary>A level file's text as a code just as it stands, read or not: what Write makes of a board.</summary>
    public static string Pack(string text)
    {
        var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            deflate.Write(Encoding.UTF8.GetBytes(text));
        }
        var bytes = new byte[packed.Length + ChecksumBytes];
        packed.GetBuffer().AsSpan(0, (int)packed.Length).CopyTo(bytes);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan((int)packed.Length), Crc32.Of(bytes.AsSpan(0, (int)packed.Length)));
        return Prefix + Base64Url.EncodeToString(bytes);
    }

    /// <summary>The board a code or a link holds, or a <see cref="ShareCodeException"/> saying why there is none.
    /// Blanks anywhere are dropped, as a mail program may break a long code over lines.</summary>
    public static SharedBoard Read(string code)
    {
        // Dropping blanks walks the whole text, so a text far too long is refused before that.
        if (code.Length > MostCharacters * 4)
        {
            throw TooLong();
        }
        var letters = WithoutLink(string.Concat(code.Where(c => !char.IsWhiteSpace(c))));
        if (letters.Length > MostCharacters)
        {
            throw TooLong();
        }
        var text = Unpack(Checked(Decode(AfterVersion(letters))));
        try
        {
            return new SharedBoard(LevelFileParser.Parse(text, FileName), NameIn(text), text);
        }
        catch (LevelFileException fault)
        {
            throw new ShareCodeException(fault);
        }
    }

    // One line a level file's comment can hold and the list of levels can show.
    private static bool ShowsAsName(string name) =>
        name.Length > 0 && name.Trim() == name && !name.Any(char.IsControl) && VisibleText.Escape(name) == name;

    private static string NameIn(string text)
    {
        var first = text.AsSpan(0, Math.Max(text.IndexOf('\n'), 0));
        return first.StartsWith(NameComment, StringComparison.Ordinal) ? first[NameComment.Length..].TrimEnd().ToString() : "";
    }

    private static string WithoutLink(string letters)
    {
        if (!letters.StartsWith(LinkScheme, StringComparison.OrdinalIgnoreCase))
        {
            return letters;
        }
        var rest = letters[LinkScheme.Length..];
        return rest.StartsWith("//", StringComparison.Ordinal) ? rest[2..] : rest;
    }

    // "GP", the version in digits, "-": a later version is told as such, and anything else is not a code of ours.
    private static string AfterVersion(string letters)
    {
        var dash = letters.IndexOf('-');
        var digits = dash > 2 && letters.StartsWith("GP", StringComparison.Ordinal) ? letters[2..dash] : "";
        if (digits.Length == 0 || digits[0] == '0' || !digits.All(char.IsAsciiDigit))
        {
            throw new ShareCodeException(ShareCodeRefusal.NotACode, "this is not a Glowpath code: a code starts with " + Prefix);
        }
        if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var version) || version > Version)
        {
            throw new ShareCodeException(ShareCodeRefusal.NewerVersion,
                $"this code was made by a newer version of Glowpath (code version {VisibleText.Escape(digits)}; this one reads {Version})");
        }
        return letters[(dash + 1)..];
    }

    private static byte[] Decode(string letters)
    {
        if (!Base64Url.IsValid(letters, out var length) || length <= ChecksumBytes)
        {
            throw Damaged("letters are missing or not those a code is made of");
        }
        return Base64Url.DecodeFromChars(letters);
    }

    private static ReadOnlySpan<byte> Checked(byte[] bytes)
    {
        var packed = bytes.AsSpan(0, bytes.Length - ChecksumBytes);
        if (BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(packed.Length)) != Crc32.Of(packed))
        {
            throw Damaged("its checksum does not match");
        }
        return packed;
    }

    // Never more than the limit and one byte come out, however far the packed bytes would unpack.
    private static string Unpack(ReadOnlySpan<byte> packed)
    {
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed.ToArray()), CompressionMode.Decompress);
            var unpacked = new byte[MostBoardBytes + 1];
            var total = 0;
            int read;
            while (total < unpacked.Length && (read = deflate.Read(unpacked, total, unpacked.Length - total)) > 0)
            {
                total += read;
            }
            if (total > MostBoardBytes)
            {
                throw new ShareCodeException(ShareCodeRefusal.BoardTooLarge,
                    $"its board would unpack to more than {MostBoardBytes / 1024} KB, far too large for a board");
            }
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(unpacked, 0, total);
        }
        catch (Exception error) when (error is InvalidDataException or DecoderFallbackException)
        {
            throw Damaged("its board does not unpack");
        }
    }

    private static ShareCodeException Damaged(string why) =>
        new(ShareCodeRefusal.Damaged, $"the code is damaged: {why}");

    private static ShareCodeException TooLong() =>
        new(ShareCodeRefusal.TooLong, $"the code is longer than {MostCharacters} letters, far too long for a board");
}
