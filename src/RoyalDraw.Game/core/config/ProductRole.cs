namespace RoyalDraw.Game.Core.Config;

/// <summary>What a product is sold as: a coin package of the store, or the package of one of the three offers.</summary>
public enum ProductRole
{
    CoinPackage,
    NewPlayerOffer,
    LastChanceOffer,
    SpecialOffer,
}
