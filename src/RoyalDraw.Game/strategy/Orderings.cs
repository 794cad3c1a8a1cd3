namespace RoyalDraw.Game.Strategy;

/// <summary>The 120 orders of five cards: entry o × 5 + i is the place of the i-th card in order o.</summary>
internal static class Orderings
{
    public const int Count = 120;

    public static readonly byte[] Places = Build();

    public static ReadOnlySpan<byte> Order(int o) => Places.AsSpan(o * 5, 5);

    private static byte[] Build()
    {
        var places = new byte[Count * 5];
        var o = 0;
        Span<byte> p = stackalloc byte[5];
        for (var a = 0; a < 5; a++)
        {
            for (var b = 0; b < 5; b++)
            {
                for (var c = 0; c < 5; c++)
                {
                    for (var d = 0; d < 5; d++)
                    {
                        var e = 10 - a - b - c - d;
                        if (a == b || a == c || a == d || b == c || b == d || c == d || e < 0 || e > 4 || e == a || e == b || e == c || e == d)
                        {
                            continue;
                        }

                        p[0] = (byte)a;
                        p[1] = (byte)b;
                        p[2] = (byte)c;
                        p[3] = (byte)d;
                        p[4] = (byte)e;
                        p.CopyTo(places.AsSpan(o++ * 5));
                    }
                }
            }
        }

        return places;
    }
}
