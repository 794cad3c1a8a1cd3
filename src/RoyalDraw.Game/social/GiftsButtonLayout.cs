/*
 * Assembles the lobby's gifts button from a standard lobby button, a picture and a counter badge,
 * then hands the badge and its label to a GiftsButton component. That component decides what the
 * badge shows and what a click opens.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.UI;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

namespace RoyalDraw.Game.Social;

/// <summary>The gifts button of the lobby: a gift box and "GIFTS", with a red badge counting the waiting gifts.</summary>
public static class GiftsButtonLayout
{
    public const string ButtonName = "GiftsButton";
    public const string BadgeName = "GiftsBadge";
    public const string CountName = "GiftsCount";

    public static SceneObject AddTo(SceneObject parent, float x, float y)
    {
        // Registration comes before the loads below, which ask for pictures by their SocialArt
        // names.
        SocialArt.Register(World.Current!.Assets);
        var assets = World.Current.Assets;
        var o = LobbyControls.Button(parent, ButtonName, "GIFTS", ButtonStyle.Yellow, x, y, 190f, 66f, 30f,
            static b => b.GetComponent<GiftsButton>()?.OnClick());
        var caption = o.Find(LobbyControls.CaptionName)!;
        // Makes room for the box: the caption now spans -27 to 83, while the box spans -87 to -29.
        caption.LocalX = 28f;
        caption.Width = 110f;
        Child(o, "GiftBox", -58f, 4f, 58f, 58f).AddComponent<Image>().Sprite = assets.Load<Picture>(SocialArt.GiftBox);

        var badge = Child(o, BadgeName, 86f, 28f, 40f, 40f);
        badge.AddComponent<Image>().Sprite = assets.Load<Picture>(SocialArt.BadgeDisc);
        var count = Text(badge, CountName, "0", 0f, 0f, 30f, 28f, 22f, Color.White);
        // Hidden until GiftsButton.Start counts the gifts, so a zero never shows.
        badge.SetActive(false);

        var button = o.AddComponent<GiftsButton>();
        button.Badge = badge;
        button.Count = count;
        return o;
    }
}
