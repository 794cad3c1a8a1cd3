using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.UI;
using static RoyalDraw.Game.UI.DialogLayoutBuilder;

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
        DailyWheelArt.Register(assets, DailyBonusWedges.Values, DailyBonusWedges.Colors);
        assets.RegisterTemplateOnce(Path, Build);
    }

    public static SceneObject Build()
    {
        var assets = World.Current?.Assets;
        var (dialog, parts) = DialogLayoutBuilder.Build<DailyBonusDialog>(Path, TitleText, new Vector2(1080f, 640f));
        var root = parts.Root;

        var holder = Child(root, "WheelHolder", WheelX, WheelY, 460f, 460f);
        var wheelFace = Child(holder, WheelName, 0f, 0f, 440f, 440f);
        wheelFace.AddComponent<Image>().Sprite = assets?.Load<Picture>(DailyWheelArt.WheelFace);
        var wheel = holder.AddComponent<DailyBonusWheel>();
        wheel.Wheel = wheelFace;
        var flap = Child(holder, "PointerFlap", 0f, 238f, 48f, 72f);
        flap.Pivot = new Vector2(0.5f, 1f);
        flap.AddComponent<Image>().Sprite = assets?.Load<Picture>(DailyWheelArt.PointerPath);
        wheel.Flipper = flap.AddComponent<WheelBonusFlipper>();

        var status = Text(root, "Status", DailyBonusDialog.IntroText, PanelX, 200f, 480f, 40f, 26f, Color.White);
        status.ShadowColor = TextShadow;

        var result = Child(root, ResultWindowName, PanelX, 80f, 460f, 170f);
        Panel(result, assets);
        dialog.SpinValue = Row(result, "Spin", "WHEEL", 50f);
        dialog.FriendValue = Row(result, "Friend", "FRIENDS", 0f);
        dialog.LoyaltyValue = Row(result, "Loyalty", "STREAK", -50f);

        var total = Child(root, TotalWindowName, PanelX, -60f, 460f, 90f);
        Panel(total, assets);
        var totalCaption = Text(total, "Caption", "TOTAL", -130f, 0f, 160f, 50f, 30f, LobbyControls.Gold);
        totalCaption.OutlineColor = LobbyControls.Outline;
        totalCaption.OutlineWidth = 2f;
        var totalValue = Text(total, "Value", "0", 90f, 0f, 260f, 60f, 46f, Color.White);
        totalValue.OutlineColor = LobbyControls.Outline;
        totalValue.OutlineWidth = 3f;
        dialog.TotalValue = totalValue;

        const float y = -200f;
        dialog.SpinButton = LobbyControls.Button(root, SpinButtonName, "SPIN", ButtonStyle.Green, PanelX, y, 300f, 84f, 42f, static b => OnSpinOrStop(b));
        dialog.CollectButton = LobbyControls.Button(root, CollectButtonName, "COLLECT", ButtonStyle.Green, PanelX, y, 300f, 84f, 40f, static b => b.GameObject.GetComponentInParent<DailyBonusDialog>()?.OnCollect());
        dialog.NormalCollectButton = LobbyControls.Button(root, NormalCollectButtonName, "COLLECT", ButtonStyle.Blue, PanelX - 118f, y, 220f, 84f, 34f, static b => b.GameObject.GetComponentInParent<DailyBonusDialog>()?.OnCollect());
        dialog.DoubleButton = LobbyControls.Button(root, DoubleButtonName, "2X VIDEO", ButtonStyle.Yellow, PanelX + 118f, y, 220f, 84f, 34f, static b => b.GameObject.GetComponentInParent<DailyBonusDialog>()?.OnDoubleBonus());

        dialog.Wheel = wheel;
        dialog.ResultWindow = result;
        dialog.TotalWindow = total;
        dialog.StatusLabel = status;
        return root;
    }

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

    private static void Panel(SceneObject o, AssetRegistry? assets)
    {
        var face = o.AddComponent<Image>();
        face.Sprite = assets?.Load<Picture>(ArtCatalog.Button(ButtonStyle.Blue));
        face.SliceBorder = ProceduralArt.ButtonSlice;
        face.Color = new Color(0.55f, 0.55f, 0.7f, 0.9f);
    }

    private static Label Row(SceneObject panel, string name, string caption, float y)
    {
        var label = Text(panel, name + "Caption", caption, -120f, y, 180f, 40f, 26f, LobbyControls.Gold);
        label.Alignment = TextAnchor.MiddleLeft;
        label.OutlineColor = LobbyControls.Outline;
        label.OutlineWidth = 2f;
        var value = Text(panel, name + "Value", "0", 100f, y, 220f, 40f, 30f, Color.White);
        value.Alignment = TextAnchor.MiddleRight;
        value.OutlineColor = LobbyControls.Outline;
        value.OutlineWidth = 2f;
        return value;
    }
}
