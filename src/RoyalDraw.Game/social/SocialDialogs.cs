using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Art;

namespace RoyalDraw.Game.Social;

/// <summary>Registers the social dialogs and cells under their catalogue paths, with their pictures.</summary>
public static class SocialDialogs
{
    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        SocialArt.Register(assets);
        Add(assets, FriendsLoginDialogLayout.Path, FriendsLoginDialogLayout.Build);
        Add(assets, FriendsLoginCompleteDialogLayout.Path, FriendsLoginCompleteDialogLayout.Build);
        Add(assets, ReceiveGiftsDialogLayout.Path, ReceiveGiftsDialogLayout.Build);
        Add(assets, SendGiftsDialogLayout.Path, SendGiftsDialogLayout.Build);
        Add(assets, SocialCells.DefaultGiftCellPath, SocialCells.BuildDefaultGiftCell);
        Add(assets, SocialCells.ReceiveGiftCellPath, SocialCells.BuildReceiveGiftCell);
        Add(assets, SocialCells.SendGiftCellPath, SocialCells.BuildSendGiftCell);
    }

    private static void Add(AssetRegistry assets, string path, Func<SceneObject> build)
    {
        if (!assets.Contains(path))
        {
            assets.RegisterTemplate(path, build);
        }
    }
}
