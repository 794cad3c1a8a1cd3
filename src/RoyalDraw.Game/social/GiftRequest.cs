namespace RoyalDraw.Game.Social;

/// <summary>A waiting app request: its id and who sent it. Every request is one gift, whatever it carries.</summary>
public sealed record GiftRequest(string Id, string FromId, string FromName);
