namespace RoyalDraw.Game.Core.Config;

/// <summary>One entry of the sound table.</summary>
public sealed record ProtoSound : ProtoData
{
    /// <summary>The <see cref="Type"/> of music.</summary>
    public const int Music = 0;

    /// <summary>The <see cref="Type"/> of sound effects.</summary>
    public const int Fx = 1;

    /// <summary>File name under the sounds resource folder.</summary>
    public string SoundFile { get; init; } = string.Empty;

    public bool Loop { get; init; }

    public float Volume { get; init; }

    /// <summary><see cref="Music"/> or <see cref="Fx"/>.</summary>
    public int Type { get; init; }
}
