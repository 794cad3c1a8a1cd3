namespace RoyalDraw.Game.Cards;

/// <summary>The generators behind <see cref="RNGManager.GetRandomRange"/>.</summary>
public enum Prngs
{
    /// <summary>The engine's general random source.</summary>
    RngNativeDotNet = 0,

    /// <summary>The run's Mersenne Twister.</summary>
    RngMersenneTwister = 1,

    /// <summary>The system's cryptographic generator.</summary>
    RngCryptoServiceProvider = 2,
}
