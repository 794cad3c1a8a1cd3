/*
 * Builds the scene tree of the daily wheel's dialog and hands its parts to the DailyBonusDialog
 * component, which runs the bonus from there. Register comes first: it registers the wheel art and
 * files Build as the template under Path. Build then creates the wheel, the labels, the panels and
 * the buttons. No state is kept here, so each click finds its dialog by walking up from the
 * button.
 */
using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Bonus;

/// <summary>
/// The daily wheel's dialog: the wheel with its pointer flap on the left; on the right the line of status, the
/// result panel (wheel, friends, streak), the total panel, and SPIN or the collect buttons beneath.
/// </summary>
public static class DailyBonusDialogLayout
{
    public const string Path = "DailyBonusDialog";
    public const string TitleText = "Daily Bonus Wheel";
    public const string SpinButtonName = "DailySpinButton";
    public const string CollectButtonName = "DailyCollectButton";
    public const string NormalCollectButtonName = "DailyNormalCollectButton";
    public const string DoubleButtonName = "DailyDoubleButton";
    public const string WheelName = "Wheel";
    public const string ResultWindowName = "ResultWindow";
    public const string TotalWindowName = "TotalWindow";

    private const float WheelX = -250f;
    private const float WheelY = -40f;
    private const float PanelX = 255f;

    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        // The art is drawn from the same lists that DailyBonusWheel pays from, so a wedge's
        // picture and its coins stay matched by index.
        DailyWheelArt.Register(assets, DailyBonusWedges.Values, DailyBonusWedges.Colors);
        assets.RegisterTemplateOnce(Path, Build);
    }

    public static SceneObject Build()
    {
        // Without a current world there is no registry: the pictures stay null, but the tree is
        // still built.
        var assets = World.Current?.Assets;
        var (dialog, scaffold) = Controls.Dialog<DailyBonusDialog>(Path, TitleText, new Vector2(1080f, 640f));
        var root = scaffold.Root;

        // The holder carries the wheel component and stays still, while only the face inside it
        // turns. The flap is the face's sibling, so the spin does not carry it round.
        var holder = Controls.Child(root, "WheelHolder", new Frame(WheelX, WheelY, 460f, 460f));
        var wheelFace = Controls.Child(holder, WheelName, new Frame(0f, 0f, 440f, 440f));
        wheelFace.AddComponent<Image>().Sprite = assets?.Load<Picture>(DailyWheelArt.WheelFace);
        var wheel = holder.AddComponent<DailyBonusWheel>();
        wheel.Wheel = wheelFace;
        var flap = Controls.Child(holder, "PointerFlap", new Frame(0f, 238f, 48f, 72f));
        // Pivoting at the middle of the top edge makes the flap swing from its top when
        // WheelBonusFlipper rotates it.
        flap.Pivot = new Vector2(0.5f, 1f);
        flap.AddComponent<Image>().Sprite = assets?.Load<Picture>(DailyWheelArt.PointerPath);
        // This has to be set before the wheel's Start, which passes the wheel to the flap.
        // Otherwise the flap never bends, and the wheel settles by its default 2 degrees rather
        // than by the flap's push.
        wheel.Flipper = flap.AddComponent<WheelBonusFlipper>();

        var status = Controls.Text(root, "Status", new Frame(PanelX, 200f, 480f, 40f), DailyBonusDialog.IntroText, fontSize: 26f, color: Color.White);
        status.ShadowColor = Palette.TextShadow;

        var result = Controls.Child(root, ResultWindowName, new Frame(PanelX, 80f, 460f, 170f));
        Panel(result, assets);
        // Rows 40 high at 50, 0 and -50 leave gaps of 10 between them and 15 at the top and bottom
        // of the 170-high panel.
        dialog.SpinValue = Row(result, "Spin", "WHEEL", 50f);
        dialog.FriendValue = Row(result, "Friend", "FRIENDS", 0f);
        dialog.LoyaltyValue = Row(result, "Loyalty", "STREAK", -50f);

        var total = Controls.Child(root, TotalWindowName, new Frame(PanelX, -60f, 460f, 90f));
        Panel(total, assets);
        var totalCaption = Controls.Text(total, "Caption", new Frame(-130f, 0f, 160f, 50f), "TOTAL", fontSize: 30f, color: Palette.TextGold);
        totalCaption.OutlineColor = Palette.TextOutline;
        totalCaption.OutlineWidth = 2f;
        var totalValue = Controls.Text(total, "Value", new Frame(90f, 0f, 260f, 60f), "0", fontSize: 46f, color: Color.White);
        totalValue.OutlineColor = Palette.TextOutline;
        totalValue.OutlineWidth = 3f;
        dialog.TotalValue = totalValue;

        // All four buttons share this height and overlap: SPIN and COLLECT have the same frame,
        // and the pair is centred on it, 118 either side, with a gap of 16 (236 - 220). Build
        // hides none of them; the dialog receives each object.
        const float y = -200f;
        dialog.SpinButton = Controls.Button(root, SpinButtonName, new Frame(PanelX, y, 300f, 84f), "SPIN", style: ButtonStyle.Green, fontSize: 42f, onClick: static b => OnSpinOrStop(b)).GameObject;
        dialog.CollectButton = Controls.Button(root, CollectButtonName, new Frame(PanelX, y, 300f, 84f), "COLLECT", style: ButtonStyle.Green, fontSize: 40f, onClick: static b => b.GameObject.GetComponentInParent<DailyBonusDialog>()?.OnCollect()).GameObject;
        dialog.NormalCollectButton = Controls.Button(root, NormalCollectButtonName, new Frame(PanelX - 118f, y, 220f, 84f), "COLLECT", style: ButtonStyle.Blue, fontSize: 34f, onClick: static b => b.GameObject.GetComponentInParent<DailyBonusDialog>()?.OnCollect()).GameObject;
        dialog.DoubleButton = Controls.Button(root, DoubleButtonName, new Frame(PanelX + 118f, y, 220f, 84f), "2X VIDEO", style: ButtonStyle.Yellow, fontSize: 34f, onClick: static b => b.GameObject.GetComponentInParent<DailyBonusDialog>()?.OnDoubleBonus()).GameObject;

        dialog.Wheel = wheel;
        dialog.ResultWindow = result;
        dialog.TotalWindow = total;
        dialog.StatusLabel = status;
        return root;
    }

    /// <summary>
    /// One button both starts and stops the wheel: the dialog's Spun flag, read at each click,
    /// picks the call. A button outside a dialog does nothing.
    /// </summary>
    private static void OnSpinOrStop(ButtonCallDelegate button)
    {
        var dialog = button.GameObject.GetComponentInParent<DailyBonusDialog>();
        if (dialog == null)
        {
            return;
        }

        if (dialog.Spun)
        {
            dialog.OnStop();
        }
        else
        {
            dialog.OnSpin();
        }
    }

    /// <summary>
    /// The slice border lets one button picture stretch to both panel heights, 170 and 90, without
    /// distorting its corners.
    /// </summary>
    private static void Panel(SceneObject o, AssetRegistry? assets)
    {
        var face = o.AddComponent<Image>();
        face.Sprite = assets?.Load<Picture>(ArtCatalog.Button(ButtonStyle.Blue));
        face.SliceBorder = ProceduralArt.ButtonSlice;
        face.Color = new Color(0.55f, 0.55f, 0.7f, 0.9f);
    }

    /// <summary>
    /// Only the value label is returned, since the caption never changes. With y measured from the
    /// panel's centre, the caption spans -210 to -30 and the value -10 to 210, inside a panel 460
    /// wide.
    /// </summary>
    private static Label Row(SceneObject panel, string name, string caption, float y)
    {
        var label = Controls.Text(panel, name + "Caption", new Frame(-120f, y, 180f, 40f), caption, fontSize: 26f, color: Palette.TextGold);
        label.Alignment = TextAnchor.MiddleLeft;
        label.OutlineColor = Palette.TextOutline;
        label.OutlineWidth = 2f;
        var value = Controls.Text(panel, name + "Value", new Frame(100f, y, 220f, 40f), "0", fontSize: 30f, color: Color.White);
        value.Alignment = TextAnchor.MiddleRight;
        value.OutlineColor = Palette.TextOutline;
        value.OutlineWidth = 2f;
        return value;
    }
}
