namespace RoyalDraw.Game.Social;

/// <summary>A suggested friend to invite; the friends server suggests nobody, so no dialog fills these.</summary>
public sealed class SendInviteCell : SendGiftCell
{
}
