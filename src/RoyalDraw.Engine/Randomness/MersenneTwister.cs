/*
 * Keeps 624 state words and hands them out one by one, each scrambled on a copy. Seeding fills the
 * state and leaves the index at its end, so the first draw rebuilds the whole block before
 * reading, and so does every 624th draw after it. Either seeding method can be called again to
 * restart the sequence.
 */
namespace RoyalDraw.Engine.Randomness;

/// <summary>
/// MT19937, the 32-bit Mersenne Twister of Matsumoto and Nishimura, exact to the reference code
/// (mt19937ar.c): <see cref="InitGenrand"/>, <see cref="InitByArray"/> and <see cref="GenrandInt32"/>.
/// </summary>
public sealed class MersenneTwister : RandomSource
{
    public const uint DefaultSeed = 5489;

    private const int N = 624;
    private const int M = 397;
    private const uint MatrixA = 0x9908B0DFu;
    private const uint UpperMask = 0x80000000u;
    private const uint LowerMask = 0x7FFFFFFFu;

    private readonly uint[] _mt = new uint[N];
    private int _mti;

    /// <summary>Seeded with the reference default, 5489.</summary>
    public MersenneTwister()
        : this(DefaultSeed)
    {
    }

    public MersenneTwister(uint seed) => InitGenrand(seed);

    public MersenneTwister(ReadOnlySpan<uint> key) => InitByArray(key);

    public void InitGenrand(uint seed)
    {
        _mt[0] = seed;
        // The field itself is the loop counter, so it ends at N, which marks the block as used up.
        for (_mti = 1; _mti < N; _mti++)
        {
            var previous = _mt[_mti - 1];
            _mt[_mti] = unchecked((1812433253u * (previous ^ (previous >> 30))) + (uint)_mti);
        }
    }

    public void InitByArray(ReadOnlySpan<uint> key)
    {
        if (key.IsEmpty)
        {
            throw new ArgumentException("The key must hold at least one word.", nameof(key));
        }

        InitGenrand(19650218u);
        int i = 1, j = 0;
        // Runs long enough to use every key word and touch every state word: a key of 4 words
        // gives 624 rounds, with j cycling from 0 to 3.
        for (var k = Math.Max(N, key.Length); k > 0; k--)
        {
            var previous = _mt[i - 1];
            _mt[i] = unchecked((_mt[i] ^ ((previous ^ (previous >> 30)) * 1664525u)) + key[j] + (uint)j);
            i++;
            j++;
            if (i >= N)
            {
                // Slot 0 takes the last word because the next round reads it as the predecessor of
                // slot 1.
                _mt[0] = _mt[N - 1];
                i = 1;
            }

            if (j >= key.Length)
            {
                j = 0;
            }
        }

        for (var k = N - 1; k > 0; k--)
        {
            var previous = _mt[i - 1];
            _mt[i] = unchecked((_mt[i] ^ ((previous ^ (previous >> 30)) * 1566083941u)) - (uint)i);
            i++;
            if (i >= N)
            {
                _mt[0] = _mt[N - 1];
                i = 1;
            }
        }

        // The most significant bit is set so the state is never all zero.
        _mt[0] = 0x80000000u;
    }

    /// <summary>The next output, uniform on [0, 2^32 − 1].</summary>
    public uint GenrandInt32()
    {
        if (_mti >= N)
        {
            Twist();
        }

        var y = _mt[_mti++];
        y ^= y >> 11;
        y ^= (y << 7) & 0x9D2C5680u;
        y ^= (y << 15) & 0xEFC60000u;
        y ^= y >> 18;
        return y;
    }

    public override uint NextUInt32() => GenrandInt32();

    private void Twist()
    {
        int kk;
        uint y;
        // The first 227 words (624 − 397) mix in words not yet rewritten in this pass.
        for (kk = 0; kk < N - M; kk++)
        {
            y = (_mt[kk] & UpperMask) | (_mt[kk + 1] & LowerMask);
            _mt[kk] = _mt[kk + M] ^ (y >> 1) ^ ((y & 1u) * MatrixA);
        }

        // From here kk + M would pass the end, so the index goes back by 227 instead: word 227
        // reads word 0, already new.
        for (; kk < N - 1; kk++)
        {
            y = (_mt[kk] & UpperMask) | (_mt[kk + 1] & LowerMask);
            _mt[kk] = _mt[kk + (M - N)] ^ (y >> 1) ^ ((y & 1u) * MatrixA);
        }

        // The last word has no successor, so it pairs with the new word 0.
        y = (_mt[N - 1] & UpperMask) | (_mt[0] & LowerMask);
        _mt[N - 1] = _mt[M - 1] ^ (y >> 1) ^ ((y & 1u) * MatrixA);
        _mti = 0;
    }
}
