namespace RoyalDraw.Game.Core.Config;

/// <summary>One entry of the sound table.</summary>
public sealed record ProtoSound : ProtoData
{
    /// <summary>The <see cref="type"/> of music.</summary>
    public const int music = 0;

    /// <summary>The <see cref="type"/> of sound effects.</summary>
    public const int fx = 1;

    /// <summary>File name under the sounds resource folder.</summary>
    public string soundFile { get; init; } = string.Empty;

    public bool loop { get; init; }

    public float volume { get; init; }

    /// <summary><see cref="music"/> or <see cref="fx"/>.</summary>
    public int type { get; init; }
}
