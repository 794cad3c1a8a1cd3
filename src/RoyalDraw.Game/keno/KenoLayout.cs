/*
 * Assembles the whole scene tree of a keno screen from a KenoForm and wires its buttons to their
 * handlers. Build registers the art, creates the root with its MachineShell and KenoScene, then
 * runs the private helpers in drawing order, from the felt and balls to the title, cards, side
 * buttons and bar. The helpers return their buttons and labels in small records and tuples, which
 * Build gathers into KenoControls and hands to KenoScene.Attach as its last step. The form's flags
 * decide whether the control card, the card toggles and the bonus panel exist. Frames give a
 * centre measured from the parent's centre, with y pointing up, plus a width and height. The class
 * keeps no state between calls.
 */
using System.Globalization;
using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Core.Audio;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Machines;
using RoyalDraw.Game.Table;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Keno;

/// <summary>
/// Builds a keno screen for one form: the felt and title with a tab per form, the cards (and the control
/// card with the card toggles on the four-card screen), the ball chute, the pick buttons beside the board,
/// the bottom bar under "CanvasKeno", the panels and the sounds.
/// </summary>
public static class KenoLayout
{
    public const string FeltName = "Felt";
    /// <summary>
    /// Followed by the ball's place in the draw, counted from 1: "Ball1" is the first to land.
    /// </summary>
    public const string BallPrefix = "Ball";
    public const string BallStackName = "BallStack";
    /// <summary>
    /// The spelling is part of the scene object's name; the player reads the caption "QUICK PICK".
    /// </summary>
    public const string QuikPickButtonName = "QuikPickButton";
    public const string EraseButtonName = "EraseButton";
    public const string HotColdButtonName = "HotColdButton";
    public const string OddsButtonName = "OddsButton";
    public const string QuikPickAllButtonName = "QuikPickAllButton";
    public const string EraseAllButtonName = "EraseAllButton";
    /// <summary>
    /// Followed by the card's number from 1, while the toggle's click passes the index from 0.
    /// </summary>
    public const string CardTogglePrefix = "CardToggle";
    public const string ControlCardToggleName = "ControlCardToggle";
    public const string FormTabPrefix = "FormTab";
    public const string WinLabelName = "WinLabel";
    public const string BetLabelName = "BetLabel";

    /// <summary>
    /// Keep this a whole, even number: BuildBalls casts it to int for the rows and halves it with
    /// integer division, so a fraction would be lost there but kept in the columns and the ball's
    /// frame.
    /// </summary>
    public const float BallSize = 44f;

    /// <summary>The chute's two columns and the middle of its stack.</summary>
    public static readonly Vector2 BallStack = new(362f, 42f);

    /// <summary>
    /// Indexed by card, for the boards and for the toggles, so a form with a control card can have
    /// no more cards than there are colours here.
    /// </summary>
    public static readonly IReadOnlyList<Color> CardColours =
    [
        Color.FromBytes(200, 50, 190), Color.FromBytes(30, 160, 70), Color.FromBytes(40, 110, 230), Color.FromBytes(240, 150, 20),
    ];

    /// <summary>The board of a lone card.</summary>
    public static readonly Color SingleCardColour = Color.FromBytes(120, 70, 200);

    /// <summary>
    /// The centre of the side column. With its width of 196 it spans 430 to 626, which leaves 16
    /// units beside the chute, whose right edge is at 414.
    /// </summary>
    private const float SideX = 528f;
    private const float SideWidth = 196f;

    /// <summary>
    /// Tabs from left to right. Game must equal a KenoForm.GameName, since it is compared with the
    /// form to light the tab and passed to KenoButton.PlayKeno on a click; a form missing here
    /// lights no tab.
    /// </summary>
    private static readonly (string Game, string Caption)[] FormTabs = [("keno", "KENO"), ("keno4card", "4 CARD"), ("keno4x", "4X"), ("kenoBonus", "BONUS")];

    public static SceneObject Build(World world, KenoForm form)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(form);
        // Comes ahead of the helpers because they load pictures and sounds from this registry.
        Register(world.Assets);
        var root = new SceneObject(form.ScreenName) { Size = new Vector2(Camera.DesignWidth, Camera.DesignHeight) };
        var shell = MachineShell.Add<VideoPokerMenuState>(root);
        // Added before any button is made because the click handlers capture it; it receives its
        // parts only in Attach, at the end.
        var scene = root.AddComponent<KenoScene>();

        var felt = Controls.Child(root, FeltName, new Frame(0f, 0f, Camera.DesignWidth, Camera.DesignHeight)).AddComponent<Image>();
        felt.Sprite = world.Assets.Load<Picture>(KenoArt.Felt);

        // The balls fall from above the screen behind the title and the tabs.
        var (stack, balls) = BuildBalls(root);
        BuildTitle(root, form);

        var cardsObject = Controls.Child(root, "Cards", new Frame(0f, 0f, Camera.DesignWidth, Camera.DesignHeight));
        var views = new List<KenoPaytableView>();
        for (var i = 0; i < form.CardCount; i++)
        {
            // Without a control card the card takes the lone-card colour, whatever its index.
            var view = KenoBoardLayout.BuildCard(cardsObject, KenoForm.CardName(i), form.HasControlCard ? CardColours[i] : SingleCardColour, form.FourTimesBonusEnabled);
            views.Add(view);
            foreach (var number in view.KenoNumberButtons)
            {
                // The number is read once, here, so the button must already carry it when
                // BuildCard returns; a later change of Number would not reach the handler.
                var n = number.Number;
                number.GetComponent<Button>()!.OnClick.AddListener(() => scene.SelectNumber(n));
            }
        }

        // The control card is built from the finished views, so it has to follow the loop.
        var cards = new KenoCardViews(views, form.HasControlCard ? KenoBoardLayout.BuildControlCard(cardsObject, views, CardColours) : null);
        var canvas = Controls.Child(root, KenoScene.CanvasKenoName, new Frame(0f, 0f, Camera.DesignWidth, Camera.DesignHeight));
        var side = BuildSide(scene, canvas, form);
        // Without a control card the toggle list is empty, not null, and the ALL CARDS button is
        // null.
        var toggles = form.HasControlCard ? BuildToggles(scene, root, views.Count) : ([], null);
        var bar = BuildBar(canvas, shell, world.Assets, form.HasControlCard);
        var controls = new KenoControls(canvas, toggles.Cards)
        {
            ControlCardToggle = toggles.All,
            QuickPick = side.QuickPick,
            Erase = side.Erase,
            QuickPickAll = side.QuickPickAll,
            EraseAll = side.EraseAll,
            HotCold = side.HotCold,
            Odds = side.Odds,
            Start = bar.Start,
            Menu = bar.Menu,
            BetAmount = bar.BetAmount,
            BetAmountLabel = bar.BetAmountLabel,
            BetOne = bar.BetOne,
            BetMax = bar.BetMax,
            BuyCredits = bar.BuyCredits,
            BetLabel = bar.BetLabel,
            WinLabel = bar.WinLabel,
            Credits = bar.Credits,
        };
        var hotCold = KenoPanelsLayout.BuildHotCold(root);
        var odds = KenoPanelsLayout.BuildOdds(root);
        var bonus = form.BonusSpinsEnabled ? KenoPanelsLayout.BuildBonus(root, SideX, -80f) : null;
        var (drop, hit) = BuildSounds(root, world.Assets);
        // Last, because it passes on everything built above. Drop and hit have the same type, so
        // swapping them would compile and exchange the sounds.
        scene.Attach(new KenoScreenParts(form, cards, new KenoBallDraw(root, stack, balls, drop, hit), controls, hotCold, odds, bonus));
        return root;
    }

    /// <summary>
    /// Build calls this for each screen, so the same registry can pass through here more than once.
    /// </summary>
    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        KenoArt.Register(assets);
        VideoPokerDisplays.Register(assets);
        LobbyDialogs.RegisterBetDialog(assets);
    }

    /// <summary>A tab per form along the top, the current one lit, and the form's title at the right.</summary>
    private static void BuildTitle(SceneObject root, KenoForm form)
    {
        // Tabs are 96 wide and 104 apart, so their centres are 60, 164, 268 and 372. The last ends
        // at 420 and the title begins at 455; a fifth tab would run into it.
        var x = 60f;
        foreach (var (game, caption) in FormTabs)
        {
            var current = game == form.GameName;
            var (button, label) = Controls.Button(root, FormTabPrefix + game, new Frame(x, 326f, 96f, 40f), caption, style: current ? ButtonStyle.Yellow : ButtonStyle.Grey, fontSize: 18f, textColor: current ? Palette.TitleText : Color.White, face: ButtonFace.Sliced);
            label.Bold = true;
            var name = game;
            button.OnClick.AddListener(() => KenoButton.PlayKeno(name));
            x += 104f;
        }

        // The plain "keno" form takes the default, as does any name without a case of its own.
        var text = form.GameName switch
        {
            "keno4card" => "KENO x4",
            "keno4x" => "4X KENO",
            "kenoBonus" => "BONUS KENO",
            _ => "KENO",
        };
        Controls.Counter(root, "Title", new Frame(540f, 326f, 170f, 48f), text, fontSize: 42f, color: Color.White, align: TextAnchor.MiddleCenter).Bold = true;
    }

    private static (SceneObject Stack, List<SceneObject> Balls) BuildBalls(SceneObject root)
    {
        // Has no size: it only marks the middle of the stack for KenoBallDraw.
        var stack = Controls.Child(root, BallStackName, new Frame(BallStack.X, BallStack.Y, 0f, 0f));
        var chute = Controls.Box(root, "Chute", new Frame(BallStack.X, BallStack.Y, (2 * BallSize) + 16f, (10 * BallSize) + 16f), new Color(0f, 0f, 0f, 0.3f));
        // Moves the chute to the stack's place among the siblings, ahead of the balls made below,
        // so it lies behind them.
        chute.GameObject.SetSiblingIndex(stack.SiblingIndex);
        var balls = new List<SceneObject>();
        var h = (int)BallSize;
        for (var k = 1; k <= Keno.BallCount; k++)
        {
            // The landing height relative to the stack's middle, filling ten rows of two from the
            // bottom. The integer division gives both balls of a pair the same row: k = 1 and 2
            // land at 0 + 22 - 220 = -198, k = 19 and 20 at 396 + 22 - 220 = 198.
            var landed = (h * ((k - 1) / 2)) + (h / 2) - (5 * h);
            // Odd balls go to the left column at 362 - 24 = 338, even ones to the right at 386,
            // with 4 units between them.
            var x = BallStack.X + ((k % 2 == 1 ? -1f : 1f) * ((BallSize / 2f) + 2f));
            // Starts a full screen height above its landing place, so the fall is the same
            // distance for every ball.
            var ball = Controls.Child(root, BallPrefix + k.ToString(CultureInfo.InvariantCulture), new Frame(x, BallStack.Y + landed + Camera.DesignHeight, BallSize, BallSize));
            var image = ball.AddComponent<Image>();
            // This helper is not given Build's registry, so it asks the root's world, or the
            // current one if the root has none. With neither, the sprite is left null.
            image.Sprite = (root.World ?? World.Current)?.Assets.Load<Picture>(KenoArt.Ball);
            image.Color = KenoBallDraw.BallColor;
            Controls.Text(ball, "Label", new Frame(0f, 0f, 30f, 24f), string.Empty, fontSize: 21f, color: Color.FromBytes(20, 20, 40));
            ball.SetActive(false);
            // The list keeps landing order: ball k is at index k - 1.
            balls.Add(ball);
        }

        return (stack, balls);
    }

    private static SideButtons BuildSide(KenoScene scene, SceneObject canvas, KenoForm form)
    {
        // Six buttons on the four-card screen leave room for the card toggles under them.
        var y = 262f;
        var height = form.HasControlCard ? 44f : 50f;
        var pitch = form.HasControlCard ? 51f : 58f;
        // Each call places its button at y and then moves y down by the pitch, so the order of the
        // calls below is the order on screen. Six buttons of 44 at a pitch of 51 run from 262 to 7
        // and end at -15, above the first toggles, whose top is at -34.
        Button Side(string name, string caption, ButtonStyle style, Action click)
        {
            var (button, _) = Controls.Button(canvas, name, new Frame(SideX, y, SideWidth, height), caption, style: style, fontSize: 21f, textColor: Color.White, face: ButtonFace.Sliced);
            button.OnClick.AddListener(click);
            y -= pitch;
            return button;
        }

        var quickPick = Side(QuikPickButtonName, "QUICK PICK", ButtonStyle.Blue, canvas.AddComponent<QuikPickButton>().OnClick);
        var erase = Side(EraseButtonName, "ERASE", ButtonStyle.Blue, canvas.AddComponent<EraseButton>().OnClick);
        // Both stay null without a control card, and KenoControls receives them that way.
        Button? quickPickAll = null, eraseAll = null;
        if (form.HasControlCard)
        {
            quickPickAll = Side(QuikPickAllButtonName, "QUICK PICK ALL", ButtonStyle.Blue, scene.OnQuikPickAll);
            eraseAll = Side(EraseAllButtonName, "ERASE ALL", ButtonStyle.Blue, scene.OnEraseAll);
        }

        var hotCold = Side(HotColdButtonName, "HOT / COLD", ButtonStyle.Red, canvas.AddComponent<HotColdButton>().OnMenuClick);
        var odds = Side(OddsButtonName, "ODDS", ButtonStyle.Green, scene.OnOddsButton);
        return new SideButtons(quickPick, erase, quickPickAll, eraseAll, hotCold, odds);
    }

    private static (List<Button> Cards, Button? All) BuildToggles(KenoScene scene, SceneObject root, int cardCount)
    {
        var toggles = new List<Button>();
        for (var i = 0; i < cardCount; i++)
        {
            // Two columns centred at 478 and 578. At 96 wide they fill the side column's 430 to
            // 626 exactly.
            var x = SideX + ((i % 2 == 0 ? -1f : 1f) * 50f);
            // Integer division puts cards 0 and 1 at -56 and cards 2 and 3 at -106.
            var y = -56f - ((i / 2) * 50f);
            var (button, label) = Controls.Button(root, CardTogglePrefix + (i + 1).ToString(CultureInfo.InvariantCulture), new Frame(x, y, 96f, 44f), "CARD " + (i + 1).ToString(CultureInfo.InvariantCulture), style: ButtonStyle.Grey, fontSize: 18f, textColor: Color.White, face: ButtonFace.Sliced);
            button.GetComponent<Image>()!.Color = CardColours[i];
            label.Bold = true;
            // The copy is needed: a for loop shares one i among its closures, so without it every
            // toggle would select cardCount, the value after the loop.
            var card = i;
            button.OnClick.AddListener(() => scene.OnCardSelect(card));
            toggles.Add(button);
        }

        var (all, _) = Controls.Button(root, ControlCardToggleName, new Frame(SideX, -158f, SideWidth, 42f), "ALL CARDS", style: ButtonStyle.Yellow, fontSize: 20f, textColor: Palette.TitleText, face: ButtonFace.Sliced);
        all.OnClick.AddListener(scene.OnSwitchSelect);
        return (toggles, all);
    }

    /// <remarks>With several cards the bet names its card ("CARD 1 BET 10"), and takes the room WIN leaves it.</remarks>
    private static BarParts BuildBar(SceneObject canvas, MachineShell shell, AssetRegistry assets, bool severalCards)
    {
        const float width = 1264f;
        const float height = 150f;
        // The bar is 150 high and its lower edge sits 2 units above -360, which puts its centre at
        // -283.
        var bar = Controls.Child(canvas, TableControlsBuilder.BottomBarName, new Frame(0f, -360f + 2f + (height / 2f), width, height));
        var bet = bar.AddComponent<VideoPokerBetControl>();
        var counterY = (height / 2f) - 22f;
        // The extra 90 units hold the "CARD 1 " in front of the bet; winLabel moves right by the
        // same amount, so the gap of 10 between the two stays.
        var betWidth = severalCards ? 270f : 180f;
        var betLabel = Controls.Counter(bar, BetLabelName, new Frame((-width / 2f) + 20f + (betWidth / 2f), counterY, betWidth, 44f), KenoScene.BetPrefix + "1", fontSize: 34f, color: Palette.CounterYellow, align: TextAnchor.MiddleLeft);
        var winLabel = Controls.Counter(bar, WinLabelName, new Frame((-width / 2f) + 360f + betWidth - 180f, counterY, 300f, 44f), string.Empty, fontSize: 34f, color: Palette.CounterYellow, align: TextAnchor.MiddleLeft);

        var cashObject = Controls.Child(bar, BetReadouts.CashDisplayName, new Frame((width / 2f) - 170f, counterY, 300f, 44f));
        var cash = cashObject.AddComponent<VideoPokerCashDisplay>();
        cash.AmountLabel = Controls.CounterOn(cashObject, MoneyFormat.CashText(0), fontSize: 34f, color: Color.White, align: TextAnchor.MiddleRight);
        var creditsObject = Controls.Child(bar, BetReadouts.CreditsDisplayName, new Frame((width / 2f) - 20f - 300f - 24f - 165f, counterY, 330f, 44f));
        var credits = creditsObject.AddComponent<VideoPokerCreditsDisplay>();
        credits.AmountLabel = Controls.CounterOn(creditsObject, MoneyFormat.CreditText(0), fontSize: 34f, color: Palette.CounterYellow, align: TextAnchor.MiddleRight);
        // The credits display holds the cash display, so the cash has to be built first.
        credits.CashDisplay = cash;
        var sound = creditsObject.AddComponent<AudioSource>();
        sound.Clip = assets.Load<AudioClip>(CountUpSound.Path);
        // The sound repeats until it is stopped, so whatever starts it must also end it.
        sound.Loop = true;
        sound.MixerParameter = GameSoundControl.SoundVolume;
        credits.WinSound = sound;

        float[] widths = [120f, 140f, 170f, 170f, 210f, 250f];
        const float gap = 14f;
        // Centres the row: the widths add up to 1060 and the five gaps to 70, so x starts at -565.
        // Slot moves it on.
        var x = -(widths.Sum() + (gap * (widths.Length - 1))) / 2f;
        // What the counters' 44 leaves, less 12 for spacing: 94. The buttons then reach from -71
        // to 23, under counters that start at 31.
        var buttonHeight = height - 44f - 12f;
        var buttonY = (-height / 2f) + 4f + (buttonHeight / 2f);
        (Button Button, Label Caption) Slot(int i, string name, string caption, ButtonStyle style, float font, Color text)
        {
            // x belongs to the whole row, so Slot must be called once per index, from 0 to 5 in
            // order; a skipped or swapped call would misplace the buttons after it.
            var made = Controls.Button(bar, name, new Frame(x + (widths[i] / 2f), buttonY, widths[i], buttonHeight), caption, style: style, fontSize: font, textColor: text, face: ButtonFace.Sliced);
            x += widths[i] + gap;
            return (made.Button, made.Caption);
        }

        var menu = Slot(0, TableControlsBuilder.MenuButtonName, "MENU", ButtonStyle.Grey, 28f, Color.White).Button;
        menu.OnClick.AddListener(shell.Menu);
        var (amount, amountLabel) = Slot(1, TableControlsBuilder.BetAmountButtonName, MoneyFormat.Denomination(BetDenomination.Read()), ButtonStyle.Green, 36f, Color.White);
        // The caption gets the name from BetReadouts in place of the one Controls.Button gave it.
        amountLabel.GameObject.Name = BetReadouts.BetAmountLabelName;
        amount.OnClick.AddListener(shell.ChangeBet);
        var betOne = Slot(2, TableControlsBuilder.BetOneButtonName, "BET ONE", ButtonStyle.Blue, 28f, Color.White).Button;
        betOne.OnClick.AddListener(bet.OnBet1);
        var betMax = Slot(3, TableControlsBuilder.BetMaxButtonName, "BET MAX", ButtonStyle.Blue, 28f, Color.White).Button;
        betMax.OnClick.AddListener(bar.AddComponent<BetMaxButton>().OnClick);
        var buyCredits = Slot(4, TableControlsBuilder.BuyCreditsButtonName, "BUY CREDITS", ButtonStyle.Green, 25f, Color.White).Button;
        buyCredits.OnClick.AddListener(EngineEvents.RaiseUIOpenPurchaseDialog);

        var (start, caption) = Slot(5, KenoScene.StartButtonName, "START", ButtonStyle.Yellow, 40f, Palette.TitleText);
        // Raises the caption to make room for the smaller hold-for-auto line at -24.
        caption.GameObject.LocalY = 12f;
        // START gets no OnClick listener here, unlike the other slots: SpinButton handles the
        // press and the release, which KenoKeys also sends through OnPress.
        var spin = start.GameObject.AddComponent<SpinButton>();
        spin.ButtonText = "START";
        spin.ButtonLabel = caption;
        spin.AutoSpinLabel = Controls.Text(start.GameObject, "AutoLabel", new Frame(0f, -24f, 200f, 22f), SpinButton.HoldForAutoText, fontSize: 17f, color: Palette.TitleText);
        shell.UseBar(credits, amountLabel);
        return new BarParts(menu, amount, amountLabel, betOne, betMax, buyCredits, spin, betLabel, winLabel, credits);
    }

    private static (AudioSource Drop, AudioSource Hit) BuildSounds(SceneObject root, AssetRegistry assets)
    {
        var sounds = new MachineSounds(root, assets);
        return (sounds.Add("DropSound", KenoSounds.DropPath), sounds.Add("HitSound", KenoSounds.HitPath));
    }

    /// <summary>
    /// Most fields share the type Button, so a swapped argument would compile and bind the wrong
    /// button; keep the order of the constructor call in BuildSide.
    /// </summary>
    private sealed record SideButtons(Button QuickPick, Button Erase, Button? QuickPickAll, Button? EraseAll, Button HotCold, Button Odds);

    private sealed record BarParts(Button Menu, Button BetAmount, Label BetAmountLabel, Button BetOne, Button BetMax, Button BuyCredits, SpinButton Start, Label BetLabel, Label WinLabel, VideoPokerCreditsDisplay Credits);
}
