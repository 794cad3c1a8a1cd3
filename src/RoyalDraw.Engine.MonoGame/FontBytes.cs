using System.Buffers.Binary;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>Big-endian reads of a font's fields; one past the end throws, which the font check counts as damage.</summary>
internal static class FontBytes
{
    public static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    public static short S16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadInt16BigEndian(data[at..]);

    public static long U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
