/*
 * Builds the lobby button that opens the watch-a-video prompt; a tap goes to the static
 * RewardedVideoButton.OnClick, so the component added to the button takes no part in it.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Store;

/// <summary>The lobby's watch-a-video button: a film camera and "FREE COINS".</summary>
public static class RewardedVideoButtonLayout
{
    public const string ButtonName = "RewardedVideoButton";

    public static SceneObject AddTo(SceneObject parent, float x, float y)
    {
        StoreArt.Register(World.Current!.Assets);
        var o = Controls.Button(parent, ButtonName, new Frame(x, y, 230f, 66f), "FREE COINS", style: ButtonStyle.Green, fontSize: 26f, onClick: static _ => RewardedVideoButton.OnClick()).GameObject;
        // Moved right and narrowed to leave the button's left side to the camera picture.
        var caption = o.Find(Controls.CaptionName)!;
        caption.LocalX = 30f;
        caption.Width = 160f;
        Controls.Picture(o, "Camera", new Frame(-76f, 2f, 56f, 56f), StoreArt.VideoCamera);
        o.AddComponent<RewardedVideoButton>();
        return o;
    }
}
