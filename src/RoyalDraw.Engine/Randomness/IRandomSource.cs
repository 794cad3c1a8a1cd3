namespace RoyalDraw.Engine.Randomness;

/// <summary>A source of uniform random numbers.</summary>
public interface IRandomSource
{
    /// <summary>A uniform 32-bit value.</summary>
    uint NextUInt32();

    /// <summary>A uniform value in [0, 1).</summary>
    double NextDouble();

    /// <summary>A uniform integer in [min, max); min itself when the two are equal.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A uniform float between min and max, both included.</summary>
    float Range(float minInclusive, float maxInclusive);
}
