/*
 * Builds the lobby button under a given parent: face, caption, gift box and badge, then the
 * GiftsButton component, which receives the badge and its label and keeps them up to date.
 */
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Social;

/// <summary>The gifts button of the lobby: a gift box and "GIFTS", with a red badge counting the waiting gifts.</summary>
public static class GiftsButtonLayout
{
    public const string ButtonName = "GiftsButton";
    public const string BadgeName = "GiftsBadge";
    public const string CountName = "GiftsCount";

    public static SceneObject AddTo(SceneObject parent, float x, float y)
    {
        // Registration comes before the loads below, which ask for the social pictures by key. A
        // current world is required here.
        SocialArt.Register(World.Current!.Assets);
        var assets = World.Current.Assets;
        var o = Controls.Button(parent, ButtonName, new Frame(x, y, 190f, 66f), "GIFTS", style: ButtonStyle.Yellow, fontSize: 30f, onClick: static b => b.GetComponent<GiftsButton>()?.OnClick()).GameObject;
        var caption = o.Find(Controls.CaptionName)!;
        caption.LocalX = 28f;
        caption.Width = 110f;
        Controls.Child(o, "GiftBox", new Frame(-58f, 4f, 58f, 58f)).AddComponent<Image>().Sprite = assets.Load<Picture>(SocialArt.GiftBox);

        var badge = Controls.Child(o, BadgeName, new Frame(86f, 28f, 40f, 40f));
        badge.AddComponent<Image>().Sprite = assets.Load<Picture>(SocialArt.BadgeDisc);
        var count = Controls.Text(badge, CountName, new Frame(0f, 0f, 30f, 28f), "0", fontSize: 22f, color: Color.White);
        // Hidden until InitBadge finds a count above zero. Centred at 86 and 40 wide, the badge
        // reaches 106, 11 past the button's edge at 95.
        badge.SetActive(false);

        var button = o.AddComponent<GiftsButton>();
        button.Badge = badge;
        button.Count = count;
        return o;
    }
}
