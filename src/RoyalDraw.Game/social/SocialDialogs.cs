/*
 * Gives the asset registry a builder method for each social dialog and gift cell, after letting
 * SocialArt register with the same registry. The builders are passed as delegates, so no dialog or
 * cell is built by this code itself. A path and its builder must come from the same layout, or the
 * wrong template opens.
 */
using RoyalDraw.Engine.Assets;
using RoyalDraw.Game.Art;

namespace RoyalDraw.Game.Social;

/// <summary>Registers the social dialogs and cells under their catalogue paths, with their pictures.</summary>
public static class SocialDialogs
{
    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        SocialArt.Register(assets);
        assets.RegisterTemplateOnce(FriendsLoginDialogLayout.Path, FriendsLoginDialogLayout.Build);
        assets.RegisterTemplateOnce(FriendsLoginCompleteDialogLayout.Path, FriendsLoginCompleteDialogLayout.Build);
        assets.RegisterTemplateOnce(ReceiveGiftsDialogLayout.Path, ReceiveGiftsDialogLayout.Build);
        assets.RegisterTemplateOnce(SendGiftsDialogLayout.Path, SendGiftsDialogLayout.Build);
        assets.RegisterTemplateOnce(SocialCells.DefaultGiftCellPath, SocialCells.BuildDefaultGiftCell);
        assets.RegisterTemplateOnce(SocialCells.ReceiveGiftCellPath, SocialCells.BuildReceiveGiftCell);
        assets.RegisterTemplateOnce(SocialCells.SendGiftCellPath, SocialCells.BuildSendGiftCell);
    }
}
