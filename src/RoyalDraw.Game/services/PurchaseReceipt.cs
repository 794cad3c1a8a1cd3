using RoyalDraw.Game.Core.Config;

namespace RoyalDraw.Game.Services;

/// <summary>A completed purchase as the purchase service delivers it: the product and the store's transaction identifier.</summary>
public sealed record PurchaseReceipt(Product Product, string TransactionId);
