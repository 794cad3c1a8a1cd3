using System.Buffers.Binary;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// Checks that a file is a TrueType or OpenType font before its bytes reach the rasteriser, which reads
/// them unchecked: a text file or a truncated font given as a font would crash the process natively.
/// </summary>
public static class FontFileCheck
{
    private const int HeaderSize = 12;
    private const int TableRecordSize = 16;

    // The font header tags of a TrueType outline font, an Apple TrueType font and a CFF OpenType font.
    private static readonly uint[] Versions = [0x00010000u, 0x74727565u /* true */, 0x4F54544Fu /* OTTO */];

    /// <summary>Why <paramref name="path"/> cannot be used as a font, or null when it can.</summary>
    public static string? Problem(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (Directory.Exists(path))
        {
            return $"The font \"{path}\" is a folder, not a font file.";
        }

        if (!File.Exists(path))
        {
            return $"The font file \"{path}\" does not exist.";
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"The font file \"{path}\" cannot be read: {ex.Message}";
        }

        return ProblemOf(bytes) is { } problem ? $"The file \"{path}\" is not a TrueType or OpenType font: {problem}." : null;
    }

    /// <summary>What is wrong with the bytes of a font file, or null when its header and table directory are whole.</summary>
    public static string? ProblemOf(ReadOnlySpan<byte> font)
    {
        if (font.Length < HeaderSize)
        {
            return font.Length == 0 ? "it is empty" : "it is too short";
        }

        var version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (Array.IndexOf(Versions, version) < 0)
        {
            return "it has no font header";
        }

        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tables == 0 || HeaderSize + ((long)tables * TableRecordSize) > font.Length)
        {
            return "its table directory is empty or runs past the end of the file";
        }

        for (var i = 0; i < tables; i++)
        {
            var record = font.Slice(HeaderSize + (i * TableRecordSize), TableRecordSize);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > font.Length)
            {
                return "a table runs past the end of the file";
            }
        }

        return null;
    }
}
