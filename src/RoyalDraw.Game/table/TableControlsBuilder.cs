/*
 * Lays out and wires a card table's bottom bar in a single pass. BuildBottomBar makes a root
 * object, places the counters and readouts along its top edge, works out one slot per button, then
 * creates the buttons and attaches their click handlers. Objects are built before whatever refers
 * to them: the cash readout before the credits readout, the double and buy buttons before the deal
 * button. The result is handed back as a TableBottomBar, and the builder itself keeps no state
 * between calls.
 */
using System.Numerics;
using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Core.Audio;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Table.DoubleUp;
using RoyalDraw.Game.Table.Paytables;
using SceneWorld = RoyalDraw.Engine.Scene.World;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Table;

/// <summary>
/// Builds the bottom bar of a card table under a parent of the table's layout: the BET and WIN counters on
/// the left and the CREDIT and CASH readouts on the right above a row of buttons, left to right MENU, the
/// bet amount, BET ONE, BET MAX, DOUBLE or BUY CREDITS, and DEAL. The bar is centred on the parent's origin.
/// MENU and the bet amount are left for the machine's shell to wire.
/// </summary>
public static class TableControlsBuilder
{
    /// <summary>
    /// Names given to the bar's child objects. The bet counter, the two readouts and the
    /// denomination label take theirs from VideoPokerPaytableView and BetReadouts instead.
    /// </summary>
    public const string BottomBarName = "BottomBar";
    public const string MenuButtonName = "MenuButton";
    public const string BetAmountButtonName = "BetAmountButton";
    public const string BetOneButtonName = "BetOneButton";
    public const string BetMaxButtonName = "BetMaxButton";
    public const string DoubleButtonName = "DoubleButton";
    public const string BuyCreditsButtonName = "BuyCreditsButton";
    public const string DealButtonName = "DealButton";
    public const string CurrentWinLabelName = "CurrentWinLabel";

    /// <summary>Height of the counters' row at the top of the bar.</summary>
    public const float CounterRowHeight = 44f;

    /// <summary>
    /// Space between neighbouring buttons at full size; it shrinks by the same factor as the
    /// buttons.
    /// </summary>
    private const float Gap = 14f;

    /// <summary>The bar for a table <paramref name="width"/> wide; 150 units high reads well at 1280 x 720.</summary>
    public static TableBottomBar BuildBottomBar(SceneObject parent, float width, float height = 150f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // The parent's own world is preferred, then the current one. With neither, registration is
        // skipped and the win sound gets no clip, but the bar is still built.
        var assets = parent.World?.Assets ?? SceneWorld.Current?.Assets;
        if (assets != null)
        {
            VideoPokerDisplays.Register(assets);
            LobbyDialogs.RegisterBetDialog(assets);
        }

        var root = Controls.Child(parent, BottomBarName, new Frame(0f, 0f, width, height));
        root.AddComponent<BetControl>();
        root.AddComponent<OutOfCoinsOffer>();
        var bet = root.AddComponent<VideoPokerBetControl>();

        // Counters.
        var counterY = (height / 2f) - (CounterRowHeight / 2f);
        // The origin is the bar's centre, so its edges are at plus and minus half the width: -640
        // and 640 for 1280. The counters keep fixed widths and are not scaled; WIN ends at left +
        // 490 and CREDIT starts at right - 674, so they stay apart only from a width of 1164 up.
        var left = -width / 2f;
        var right = width / 2f;
        var betLabel = Controls.Counter(root, VideoPokerPaytableView.BetMultiplierLabelName, new Frame(left + 20f + 90f, counterY, 180f, CounterRowHeight), VideoPokerPaytableView.BetPrefix + "1", fontSize: 34f, color: Palette.CounterYellow, align: TextAnchor.MiddleLeft);
        var winObject = Controls.Child(root, CurrentWinLabelName, new Frame(left + 210f + 140f, counterY, 280f, CounterRowHeight));
        var winLabel = Controls.CounterOn(winObject, "WIN 0", fontSize: 34f, color: Palette.CounterYellow, align: TextAnchor.MiddleLeft);
        // The label sits on this object, so switching the object off hides the text; showing WIN
        // means activating the object again.
        winObject.SetActive(false);

        var cashWidth = 300f;
        var cashObject = Controls.Child(root, BetReadouts.CashDisplayName, new Frame(right - 20f - (cashWidth / 2f), counterY, cashWidth, CounterRowHeight));
        var cash = cashObject.AddComponent<VideoPokerCashDisplay>();
        cash.AmountLabel = Controls.CounterOn(cashObject, MoneyFormat.CashText(0), fontSize: 34f, color: Color.White, align: TextAnchor.MiddleRight);

        var creditsWidth = 330f;
        // Placed leftwards from the cash readout: 20 of margin, the cash width, then a gap of 24.
        // At 1280 wide the centre is 640 - 20 - 300 - 24 - 165 = 131.
        var creditsObject = Controls.Child(root, BetReadouts.CreditsDisplayName, new Frame(right - 20f - cashWidth - 24f - (creditsWidth / 2f), counterY, creditsWidth, CounterRowHeight));
        var credits = creditsObject.AddComponent<VideoPokerCreditsDisplay>();
        credits.AmountLabel = Controls.CounterOn(creditsObject, MoneyFormat.CreditText(0), fontSize: 34f, color: Palette.CounterYellow, align: TextAnchor.MiddleRight);
        credits.CashDisplay = cash;
        var sound = creditsObject.AddComponent<AudioSource>();
        sound.Clip = assets?.Load<AudioClip>(CountUpSound.Path);
        // The clip repeats until it is stopped, and nothing here starts it; the credits display
        // receives the source through WinSound.
        sound.Loop = true;
        sound.MixerParameter = GameSoundControl.SoundVolume;
        credits.WinSound = sound;

        // Buttons, scaled down together when the bar is narrow.
        float[] widths = [120f, 140f, 170f, 170f, 210f, 250f];
        var total = widths.Sum() + (Gap * (widths.Length - 1));
        // Leaves 20 units free at each side and never enlarges. The widths and gaps total 1060 +
        // 70 = 1130, so the scale is 1 from a width of 1170 up; at 800 it is 760 / 1130, about
        // 0.67.
        var scale = MathF.Min(1f, (width - 40f) / total);
        // At height 150 the buttons are 94 high and centred at -24, spanning -71 to 23, which
        // leaves 8 units below the counter row's lower edge at 31.
        var buttonHeight = height - CounterRowHeight - 12f;
        var buttonY = (-height / 2f) + 4f + (buttonHeight / 2f);
        var x = -(total * scale) / 2f;
        var slots = new float[widths.Length];
        for (var i = 0; i < widths.Length; i++)
        {
            // Widths are overwritten with their scaled values, which the button frames below rely
            // on. At full size x starts at -565, the first slot's centre is -505, and x moves to
            // -431 for the second button.
            widths[i] *= scale;
            slots[i] = x + (widths[i] / 2f);
            x += widths[i] + (Gap * scale);
        }

        // Text shrinks once buttons are lower than 90: a bar 120 high has buttons of 64 and a font
        // of about 21.3.
        var font = 30f * MathF.Min(1f, buttonHeight / 90f);
        var menu = Controls.Button(root, MenuButtonName, new Frame(slots[0], buttonY, widths[0], buttonHeight), "MENU", style: ButtonStyle.Grey, fontSize: font, textColor: Color.White, face: ButtonFace.Sliced).Button;

        // The denomination is read once, while building; this method does not update the text
        // afterwards.
        var (amount, amountLabel) = Controls.Button(root, BetAmountButtonName, new Frame(slots[1], buttonY, widths[1], buttonHeight), MoneyFormat.Denomination(BetDenomination.Read()), style: ButtonStyle.Green, fontSize: font * 1.3f, textColor: Color.White, face: ButtonFace.Sliced);
        amountLabel.GameObject.Name = BetReadouts.BetAmountLabelName;

        var betOne = Controls.Button(root, BetOneButtonName, new Frame(slots[2], buttonY, widths[2], buttonHeight), "BET ONE", style: ButtonStyle.Blue, fontSize: font, textColor: Color.White, face: ButtonFace.Sliced).Button;
        betOne.OnClick.AddListener(bet.OnBet1);
        var betMax = Controls.Button(root, BetMaxButtonName, new Frame(slots[3], buttonY, widths[3], buttonHeight), "BET MAX", style: ButtonStyle.Blue, fontSize: font, textColor: Color.White, face: ButtonFace.Sliced).Button;
        betMax.OnClick.AddListener(bet.OnBet5);

        var doubleButton = Controls.Button(root, DoubleButtonName, new Frame(slots[4], buttonY, widths[4], buttonHeight), "DOUBLE", style: ButtonStyle.Red, fontSize: font, textColor: Color.White, face: ButtonFace.Sliced).Button;
        // The click handler lives on the button's own object, which is then hidden because BUY
        // CREDITS occupies the same slot and starts out visible.
        doubleButton.OnClick.AddListener(doubleButton.GameObject.AddComponent<Table.DoubleUp.VideoPokerDoubleButton>().OnDoubleClick);
        doubleButton.GameObject.SetActive(false);
        var buy = Controls.Button(root, BuyCreditsButtonName, new Frame(slots[4], buttonY, widths[4], buttonHeight), "BUY CREDITS", style: ButtonStyle.Green, fontSize: font * 0.9f, textColor: Color.White, face: ButtonFace.Sliced).Button;
        buy.OnClick.AddListener(OpenPurchase);

        // Six units taller than its neighbours around the same centre, so it stands out by 3 above
        // and below.
        var (dealButton, dealLabel) = Controls.Button(root, DealButtonName, new Frame(slots[5], buttonY, widths[5], buttonHeight + 6f), VideoPokerDealButton.DealText, style: ButtonStyle.Yellow, fontSize: font * 1.45f, textColor: Palette.TitleText, face: ButtonFace.Sliced);
        dealLabel.ShadowColor = new Color(1f, 1f, 1f, 0.45f);
        dealLabel.ShadowOffset = new Vector2(0f, -2f);
        var deal = dealButton.GameObject.AddComponent<VideoPokerDealButton>();
        deal.DoubleButton = doubleButton;
        deal.BuyCreditsButton = buy;
        deal.ButtonLabel = dealLabel;
        dealButton.OnClick.AddListener(deal.OnDealClick);

        return new TableBottomBar
        {
            Root = root,
            BetControl = bet,
            MenuButton = menu,
            BetAmountButton = amount,
            BetAmountLabel = amountLabel,
            BetOneButton = betOne,
            BetMaxButton = betMax,
            DoubleButton = doubleButton,
            BuyCreditsButton = buy,
            DealButton = deal,
            CreditsDisplay = credits,
            CashDisplay = cash,
            BetMultiplierLabel = betLabel,
            CurrentWinLabel = winLabel,
        };
    }

    /// <summary>
    /// Only raises the event; opening the dialog is up to whoever listens for it.
    /// </summary>
    private static void OpenPurchase()
    {
        Log.Info("Touch purcahse. Try and open");
        EngineEvents.RaiseUIOpenPurchaseDialog();
    }
}
