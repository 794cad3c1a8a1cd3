namespace RoyalDraw.Game.Core.Config;

/// <summary>
/// One product of the purchase service's catalogue: its store identifier, the coins it grants, its price as the
/// store formats it for the player and as a decimal amount, and the player's currency.
/// </summary>
public sealed record Product(string Id, long PayoutQuantity, string LocalizedPriceText, decimal LocalizedPrice, string IsoCurrencyCode, ProductRole Role);
