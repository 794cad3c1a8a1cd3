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
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Lobby;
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
    public const string BallPrefix = "Ball";
    public const string BallStackName = "BallStack";
    public const string QuikPickButtonName = "QuikPickButton";
    public const string EraseButtonName = "EraseButton";
    public const string HotColdButtonName = "HotColdButton";
    public const string OddsButtonName = "OddsButton";
    public const string QuikPickAllButtonName = "QuikPickAllButton";
    public const string EraseAllButtonName = "EraseAllButton";
    public const string CardTogglePrefix = "CardToggle";
    public const string ControlCardToggleName = "ControlCardToggle";
    public const string FormTabPrefix = "FormTab";
    public const string WinLabelName = "WinLabel";
    public const string BetLabelName = "BetLabel";

    public const float BallSize = 44f;

    /// <summary>The chute's two columns and the middle of its stack.</summary>
    public static readonly Vector2 BallStack = new(362f, 42f);

    public static readonly IReadOnlyList<Color> CardColours =
    [
        Color.FromBytes(210, 40, 50), Color.FromBytes(30, 160, 70), Color.FromBytes(40, 110, 230), Color.FromBytes(240, 150, 20),
    ];

    /// <summary>The board of a lone card.</summary>
    public static readonly Color SingleCardColour = Color.FromBytes(120, 70, 200);

    private const float SideX = 528f;
    private const float SideWidth = 196f;

    private static readonly (string Game, string Caption)[] FormTabs = [("keno", "KENO"), ("keno4card", "4 CARD"), ("keno4x", "4X"), ("kenoBonus", "BONUS")];

    public static SceneObject Build(World world, KenoForm form)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(form);
        Register(world.Assets);
        var root = new SceneObject(form.ScreenName) { Size = new Vector2(Camera.DesignWidth, Camera.DesignHeight) };
        var scene = root.AddComponent<KenoScene>();
        scene.Form = form;

        var felt = Controls.Child(root, FeltName, new Frame(0f, 0f, Camera.DesignWidth, Camera.DesignHeight)).AddComponent<Image>();
        felt.Sprite = world.Assets.Load<Picture>(KenoArt.Felt);

        // The balls fall from above the screen behind the title and the tabs.
        BuildBalls(scene, root);
        BuildTitle(root, form);

        var cards = Controls.Child(root, "Cards", new Frame(0f, 0f, Camera.DesignWidth, Camera.DesignHeight));
        for (var i = 0; i < form.CardCount; i++)
        {
            var view = KenoBoardLayout.BuildCard(cards, KenoForm.CardName(i), form.HasControlCard ? CardColours[i] : SingleCardColour, form.FourTimesBonusEnabled);
            scene.KenoCards.Add(view);
            foreach (var number in view.KenoNumberButtons)
            {
                var n = number.Number;
                number.GetComponent<Button>()!.OnClick.AddListener(() => scene.SelectNumber(n));
            }
        }

        if (form.HasControlCard)
        {
            scene.ControlCard = KenoBoardLayout.BuildControlCard(cards, scene.KenoCards, CardColours);
        }

        var canvas = Controls.Child(root, KenoScene.CanvasKenoName, new Frame(0f, 0f, Camera.DesignWidth, Camera.DesignHeight));
        scene.CanvasKeno = canvas;
        BuildSide(scene, canvas, form);
        if (form.HasControlCard)
        {
            BuildToggles(scene, root);
        }

        BuildBar(scene, canvas, world.Assets);
        scene.HotColdPopup = KenoPanelsLayout.BuildHotCold(root);
        scene.HotColdPopupObject = scene.HotColdPopup.GameObject;
        scene.OddsPanel = KenoPanelsLayout.BuildOdds(root);
        if (form.BonusSpinsEnabled)
        {
            scene.BonusSpinStatus = KenoPanelsLayout.BuildBonus(root, SideX, -80f);
        }

        BuildSounds(scene, root, world.Assets);
        return root;
    }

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
        var x = 60f;
        foreach (var (game, caption) in FormTabs)
        {
            var current = game == form.GameName;
            var (button, label) = Controls.Button(root, FormTabPrefix + game, new Frame(x, 326f, 96f, 40f), caption, style: current ? ButtonStyle.Yellow : ButtonStyle.Grey, fontSize: 18f, face: ButtonFace.Sliced);
            label.Bold = true;
            var name = game;
            button.OnClick.AddListener(() => KenoButton.PlayKeno(name));
            x += 104f;
        }

        var text = form.GameName switch
        {
            "keno4card" => "KENO x4",
            "keno4x" => "4X KENO",
            "kenoBonus" => "BONUS KENO",
            _ => "KENO",
        };
        Controls.Counter(root, "Title", new Frame(540f, 326f, 170f, 48f), text, fontSize: 42f, color: Color.White, align: TextAnchor.MiddleCenter).Bold = true;
    }

    private static void BuildBalls(KenoScene scene, SceneObject root)
    {
        var stack = Controls.Child(root, BallStackName, new Frame(BallStack.X, BallStack.Y, 0f, 0f));
        scene.BottomPaytable = stack;
        var chute = Controls.Box(root, "Chute", new Frame(BallStack.X, BallStack.Y, (2 * BallSize) + 16f, (10 * BallSize) + 16f), new Color(0f, 0f, 0f, 0.3f));
        chute.GameObject.SetSiblingIndex(stack.SiblingIndex);
        var h = (int)BallSize;
        for (var k = 1; k <= Keno.BallCount; k++)
        {
            var landed = (h * ((k - 1) / 2)) + (h / 2) - (5 * h);
            var x = BallStack.X + ((k % 2 == 1 ? -1f : 1f) * ((BallSize / 2f) + 2f));
            var ball = Controls.Child(root, BallPrefix + k.ToString(CultureInfo.InvariantCulture), new Frame(x, BallStack.Y + landed + Camera.DesignHeight, BallSize, BallSize));
            var image = ball.AddComponent<Image>();
            image.Sprite = (root.World ?? World.Current)?.Assets.Load<Picture>(KenoArt.Ball);
            image.Color = KenoScene.BallColor;
            Controls.Text(ball, "Label", new Frame(0f, 0f, 30f, 24f), string.Empty, fontSize: 21f, color: Color.FromBytes(20, 20, 40));
            ball.SetActive(false);
            scene.KenoBalls.Add(ball);
        }
    }

    private static void BuildSide(KenoScene scene, SceneObject canvas, KenoForm form)
    {
        // Six buttons on the four-card screen leave room for the card toggles under them.
        var y = 262f;
        var height = form.HasControlCard ? 44f : 50f;
        var pitch = form.HasControlCard ? 51f : 58f;
        Button Side(string name, string caption, ButtonStyle style, Action click)
        {
            var (button, _) = Controls.Button(canvas, name, new Frame(SideX, y, SideWidth, height), caption, style: style, fontSize: 21f, textColor: Color.White, face: ButtonFace.Sliced);
            button.OnClick.AddListener(click);
            y -= pitch;
            return button;
        }

        scene.QuikPickButton = Side(QuikPickButtonName, "QUICK PICK", ButtonStyle.Blue, canvas.AddComponent<QuikPickButton>().OnClick);
        scene.EraseButton = Side(EraseButtonName, "ERASE", ButtonStyle.Blue, canvas.AddComponent<EraseButton>().OnClick);
        if (form.HasControlCard)
        {
            scene.QuikPickAllButton = Side(QuikPickAllButtonName, "QUICK PICK ALL", ButtonStyle.Blue, scene.OnQuikPickAll);
            scene.EraseAllButton = Side(EraseAllButtonName, "ERASE ALL", ButtonStyle.Blue, scene.OnEraseAll);
        }

        scene.HotColdButton = Side(HotColdButtonName, "HOT / COLD", ButtonStyle.Red, canvas.AddComponent<HotColdButton>().OnMenuClick);
        scene.OddsButton = Side(OddsButtonName, "ODDS", ButtonStyle.Green, scene.OnOddsButton);
    }

    private static void BuildToggles(KenoScene scene, SceneObject root)
    {
        for (var i = 0; i < scene.KenoCards.Count; i++)
        {
            var x = SideX + ((i % 2 == 0 ? -1f : 1f) * 50f);
            var y = -56f - ((i / 2) * 50f);
            var (button, label) = Controls.Button(root, CardTogglePrefix + (i + 1).ToString(CultureInfo.InvariantCulture), new Frame(x, y, 96f, 44f), "CARD " + (i + 1).ToString(CultureInfo.InvariantCulture), style: ButtonStyle.Grey, fontSize: 18f, face: ButtonFace.Sliced);
            button.GetComponent<Image>()!.Color = CardColours[i];
            label.Bold = true;
            var card = i;
            button.OnClick.AddListener(() => scene.OnCardSelect(card));
            scene.CardButtons.Add(button);
        }

        var (all, _) = Controls.Button(root, ControlCardToggleName, new Frame(SideX, -158f, SideWidth, 42f), "ALL CARDS", style: ButtonStyle.Yellow, fontSize: 20f, face: ButtonFace.Sliced);
        all.OnClick.AddListener(scene.OnSwitchSelect);
        scene.ControlCardButton = all;
    }

    private static void BuildBar(KenoScene scene, SceneObject canvas, AssetRegistry assets)
    {
        const float width = 1264f;
        const float height = 150f;
        var bar = Controls.Child(canvas, TableControlsBuilder.BottomBarName, new Frame(0f, -360f + 2f + (height / 2f), width, height));
        var bet = bar.AddComponent<VideoPokerBetControl>();
        var counterY = (height / 2f) - 22f;
        scene.BetMultiplierLabel = Controls.Counter(bar, BetLabelName, new Frame((-width / 2f) + 110f, counterY, 180f, 44f), KenoScene.BetPrefix + "1", fontSize: 34f, color: Palette.CounterYellow, align: TextAnchor.MiddleLeft);
        scene.WinLabel = Controls.Counter(bar, WinLabelName, new Frame((-width / 2f) + 360f, counterY, 300f, 44f), string.Empty, fontSize: 34f, color: Palette.CounterYellow, align: TextAnchor.MiddleLeft);

        var cashObject = Controls.Child(bar, BetReadouts.CashDisplayName, new Frame((width / 2f) - 170f, counterY, 300f, 44f));
        var cash = cashObject.AddComponent<VideoPokerCashDisplay>();
        cash.AmountLabel = Controls.CounterOn(cashObject, MoneyFormat.CashText(0), fontSize: 34f, color: Color.White, align: TextAnchor.MiddleRight);
        var creditsObject = Controls.Child(bar, BetReadouts.CreditsDisplayName, new Frame((width / 2f) - 20f - 300f - 24f - 165f, counterY, 330f, 44f));
        var credits = creditsObject.AddComponent<VideoPokerCreditsDisplay>();
        credits.AmountLabel = Controls.CounterOn(creditsObject, MoneyFormat.CreditText(0), fontSize: 34f, color: Palette.CounterYellow, align: TextAnchor.MiddleRight);
        credits.CashDisplay = cash;
        var sound = creditsObject.AddComponent<AudioSource>();
        sound.Clip = assets.Load<AudioClip>(CountUpSound.Path);
        sound.Loop = true;
        sound.MixerParameter = GameSoundControl.SoundVolume;
        credits.WinSound = sound;
        scene.CreditsValue = credits;

        float[] widths = [120f, 140f, 170f, 170f, 210f, 250f];
        const float gap = 14f;
        var x = -(widths.Sum() + (gap * (widths.Length - 1))) / 2f;
        var buttonHeight = height - 44f - 12f;
        var buttonY = (-height / 2f) + 4f + (buttonHeight / 2f);
        (Button Button, Label Caption) Slot(int i, string name, string caption, ButtonStyle style, float font, Color text)
        {
            var made = Controls.Button(bar, name, new Frame(x + (widths[i] / 2f), buttonY, widths[i], buttonHeight), caption, style: style, fontSize: font, textColor: text, face: ButtonFace.Sliced);
            x += widths[i] + gap;
            return (made.Button, made.Caption);
        }

        scene.MenuButton = Slot(0, TableControlsBuilder.MenuButtonName, "MENU", ButtonStyle.Grey, 28f, Color.White).Button;
        scene.MenuButton.OnClick.AddListener(GameEvents.RaiseVideoPokerMenuEvent);
        var (amount, amountLabel) = Slot(1, TableControlsBuilder.BetAmountButtonName, MoneyFormat.Denomination(BetDenomination.Read()), ButtonStyle.Green, 36f, Color.White);
        amountLabel.GameObject.Name = BetReadouts.BetAmountLabelName;
        amount.OnClick.AddListener(bet.OnChangeBet);
        scene.BetControlButton = amount;
        scene.BetAmount = amountLabel;
        scene.BetOneButton = Slot(2, TableControlsBuilder.BetOneButtonName, "BET ONE", ButtonStyle.Blue, 28f, Color.White).Button;
        scene.BetOneButton.OnClick.AddListener(bet.OnBet1);
        scene.BetMaxButton = Slot(3, TableControlsBuilder.BetMaxButtonName, "BET MAX", ButtonStyle.Blue, 28f, Color.White).Button;
        scene.BetMaxButton.OnClick.AddListener(bar.AddComponent<BetMaxButton>().OnClick);
        scene.BuyCreditsButton = Slot(4, TableControlsBuilder.BuyCreditsButtonName, "BUY CREDITS", ButtonStyle.Green, 25f, Color.White).Button;
        scene.BuyCreditsButton.OnClick.AddListener(EngineEvents.RaiseUIOpenPurchaseDialog);

        var (start, caption) = Slot(5, KenoScene.StartButtonName, "START", ButtonStyle.Yellow, 40f, Palette.TitleText);
        caption.GameObject.LocalY = 12f;
        var spin = start.GameObject.AddComponent<SpinButton>();
        spin.ButtonText = "START";
        spin.ButtonLabel = caption;
        spin.AutoSpinLabel = Controls.Text(start.GameObject, "AutoLabel", new Frame(0f, -24f, 200f, 22f), SpinButton.HoldForAutoText, fontSize: 17f, color: Palette.TitleText);
        scene.StartButton = spin;
    }

    private static void BuildSounds(KenoScene scene, SceneObject root, AssetRegistry assets)
    {
        var sounds = root.AddChild("Sounds");
        AudioSource Source(string name, string path)
        {
            var source = sounds.AddChild(name).AddComponent<AudioSource>();
            source.Clip = assets.Load<AudioClip>(path);
            source.MixerParameter = GameSoundControl.SoundVolume;
            return source;
        }

        scene.DropSound = Source("DropSound", KenoSounds.DropPath);
        scene.HitSound = Source("HitSound", KenoSounds.HitPath);
    }
}
