/*
 * Adds the lobby button that leads to the rewarded video prompt. A current world is required,
 * since its asset registry receives the store art before the camera picture is loaded from it.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Lobby;

namespace RoyalDraw.Game.Store;

/// <summary>The lobby's watch-a-video button: a film camera and "FREE COINS".</summary>
public static class RewardedVideoButtonLayout
{
    public const string ButtonName = "RewardedVideoButton";

    public static SceneObject AddTo(SceneObject parent, float x, float y)
    {
        StoreArt.Register(World.Current!.Assets);
        var o = LobbyControls.Button(parent, ButtonName, "FREE COINS", ButtonStyle.Green, x, y, 230f, 66f, 26f,
            static _ => RewardedVideoButton.OnClick());
        // The caption is narrowed and moved right to leave the button's left side for the camera.
        var caption = o.Find(LobbyControls.CaptionName)!;
        caption.LocalX = 30f;
        caption.Width = 160f;
        StoreControls.Picture(o, "Camera", StoreArt.VideoCamera, -76f, 2f, 56f, 56f);
        o.AddComponent<RewardedVideoButton>();
        return o;
    }
}
