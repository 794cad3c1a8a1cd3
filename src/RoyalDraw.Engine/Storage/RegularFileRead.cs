using System.Text;

namespace RoyalDraw.Engine.Storage;

/// <summary>What a capped read of a file gave: its bytes, or why there are none.</summary>
public sealed class RegularFileRead
{
    internal RegularFileRead(RegularFileStatus status, byte[] bytes, string problem)
    {
        Status = status;
        Bytes = bytes;
        Problem = problem;
    }

    public RegularFileStatus Status { get; }

    /// <summary>The file's bytes; empty unless <see cref="Status"/> is <see cref="RegularFileStatus.Read"/>.</summary>
    public byte[] Bytes { get; }

    /// <summary>What is wrong, to follow the file's name in a message ("is not a regular file"); empty when read.</summary>
    public string Problem { get; }

    public bool Succeeded => Status == RegularFileStatus.Read;

    /// <summary>The bytes as UTF-8 text (a byte-order mark is dropped, bad sequences become U+FFFD).</summary>
    public string Text()
    {
        var bytes = Bytes.AsSpan();
        if (bytes.StartsWith("\uFEFF"u8))
        {
            bytes = bytes[3..];
        }

        return Encoding.UTF8.GetString(bytes);
    }
}
