using System.Buffers.Binary;
using RoyalDraw.Engine.Storage;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// Checks that a file is a TrueType or OpenType font before its bytes reach the rasteriser, which reads
/// them unchecked: a text file or a truncated font given as a font would crash the process natively.
/// </summary>
public static class FontFileCheck
{
    /// <summary>Bytes of a font file read at most; the largest fonts with every script stay well below.</summary>
    public const int MaxFileBytes = 64 * 1024 * 1024;

    private const int HeaderSize = 12;
    private const int TableRecordSize = 16;

    // The font header tags of a TrueType outline font, an Apple TrueType font and a CFF OpenType font.
    private static readonly uint[] Versions = [0x00010000u, 0x74727565u /* true */, 0x4F54544Fu /* OTTO */];

    /// <summary>Why <paramref name="path"/> cannot be used as a font, or null when it can.</summary>
    public static string? Problem(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var file = RegularFile.Read(path, MaxFileBytes);
        switch (file.Status)
        {
            case RegularFileStatus.Folder:
                return $"The font \"{path}\" is a folder, not a font file.";
            case RegularFileStatus.Missing:
                return $"The font file \"{path}\" does not exist.";
            case RegularFileStatus.Read:
                return ProblemOf(file.Bytes) is { } problem ? $"The file \"{path}\" is not a TrueType or OpenType font: {problem}." : null;
            default:
                return $"The font file \"{path}\" {file.Problem}.";
        }
    }

    /// <summary>The bytes of the font at <paramref name="path"/>, read and checked; a file that cannot be used throws <see cref="FontNotFoundException"/> saying why.</summary>
    public static byte[] Read(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var file = RegularFile.Read(path, MaxFileBytes);
        if (!file.Succeeded)
        {
            throw new FontNotFoundException($"The font file \"{path}\" {file.Problem}.");
        }

        if (ProblemOf(file.Bytes) is { } problem)
        {
            throw new FontNotFoundException($"The file \"{path}\" is not a TrueType or OpenType font: {problem}.");
        }

        return file.Bytes;
    }

    /// <summary>What is wrong with the bytes of a font file, or null when its header, table directory and the tables the rasteriser reads are whole.</summary>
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

        return FontTableCheck.ProblemOf(font);
    }
}
