using System.Buffers.Binary;
using System.Security.Cryptography;

namespace RoyalDraw.Engine.Randomness;

/// <summary>Random bytes and numbers from the system's cryptographic generator.</summary>
public sealed class CryptoRandom : RandomSource
{
    public void Fill(Span<byte> buffer) => RandomNumberGenerator.Fill(buffer);

    /// <summary>Four cryptographic bytes read as an unsigned little-endian number.</summary>
    public override uint NextUInt32()
    {
        Span<byte> bytes = stackalloc byte[4];
        RandomNumberGenerator.Fill(bytes);
        return BinaryPrimitives.ReadUInt32LittleEndian(bytes);
    }
}
