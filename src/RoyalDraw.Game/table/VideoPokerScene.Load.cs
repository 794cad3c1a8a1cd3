using System.Globalization;
using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Piles;

namespace RoyalDraw.Game.Table;

public partial class VideoPokerScene
{
    private readonly HashSet<string> _reportedGames = new(StringComparer.Ordinal);

    /// <summary>The class name of the variant on the table, or null before one is loaded.</summary>
    public string? LoadedClassName { get; private set; }

    /// <summary>The number of hands this screen is laid out for: its hand views and the main hand.</summary>
    public int ScreenHandCount => Hands.Count + 1;

    /// <summary>Loads the variant of that name, builds its deck and lays five face-down cards on the table.</summary>
    public void LoadVideoPokerGame(string name)
    {
        var store = Preferences.Store;
        ReadHandCount(store);
        if (FlashingInfo != null)
        {
            FlashingInfo.LocalPosition = ExtraHandCount > 1 ? Vector3.Zero : new Vector3(0f, -120f, 0f);
        }

        var className = GameToLoad(name);
        var templateName = VariantTemplates.PathOf(className);
        Log.Info("Load video poker game " + name + " from " + templateName);

        DealButton = GameObject.Find(DealButtonName)?.GetComponent<Engine.Widgets.Button>();
        _dealControl = DealButton?.GetComponent<VideoPokerDealButton>();
        ShowDoubleOffer(false);

        _variantObject = AssetManager.Load<Template>(templateName)?.Instantiate(GameObject);
        VideoPokerGame = _variantObject?.GetComponent<VideoPokerGameHolder>()?.VideoPokerGame;
        if (VideoPokerGame == null)
        {
            Log.Error("The video poker game " + templateName + " could not be loaded.");
            _variantObject?.Destroy();
            _variantObject = null;
            return;
        }

        _variantObject!.SetActive(false);
        Log.Info("level start " + VideoPokerGame.GameName);
        LoadedClassName = className;
        PaytableView?.SetVideoPokerGame(VideoPokerGame);
        PaytableView?.ShowReturnOf(className);
        if (ExtraHandCount > 1)
        {
            foreach (var hand in Hands)
            {
                hand.SetVideoPokerGame(VideoPokerGame);
            }
        }

        if (store.HasKey(ProfileKeys.VideoPokerBackgroundColor) && Background != null)
        {
            // A stored text that is no colour reads as clear, which would leave no felt at all.
            var color = store.ReadColor(ProfileKeys.VideoPokerBackgroundColor);
            if (color.A > 0f)
            {
                Background.Color = color;
                Log.Info("set the color " + color);
            }
        }

        if (store.HasKey(ProfileKeys.VideoPokerCardBack))
        {
            DrawPile?.SetBack(store.GetString(ProfileKeys.VideoPokerCardBack));
        }

        if (store.HasKey(ProfileKeys.VideoPokerDealSpeed))
        {
            DealTime = DealTimeOf(store.GetInt(ProfileKeys.VideoPokerDealSpeed));
        }

        AddWildCards(VideoPokerGame);

        if (GameNameLabel != null)
        {
            GameNameLabel.Text = VideoPokerGame.GameName;
        }

        OnChangeBetClosed();
        ShowWin(false);
        PaytableView?.ClearWin();
        SetDealLabel(VideoPokerDealButton.DealText);
        HideHoldLabels();

        Round = NewRound(VideoPokerGame);
        if (Round != null)
        {
            Round.Lay();
            foreach (var pile in TablePiles)
            {
                pile.DrawDeck();
            }
        }
        else
        {
            DealCards();
        }

        State = TableState.Initial;
        if (ExtraHandCount > 0)
        {
            CopyLaidCards();
        }
    }

    /// <summary>Puts every card back on the deck, takes the variant's wild cards out and drops the variant.</summary>
    public void UnloadVideoPokerGame()
    {
        if (VideoPokerGame == null)
        {
            return;
        }

        Log.Info("unloadVideoPokerGame");
        Log.Info("level quit " + VideoPokerGame.GameName);

        // A deal cut short leaves nothing running and nothing frozen.
        _timeline?.Kill();
        _timeline = null;
        Dealing = false;
        EnableUI();

        ReturnCardsToDeck();
        foreach (var pile in TablePiles)
        {
            pile.DrawDeck();
        }

        WastePile?.DrawDeck();
        RemoveWildCards(VideoPokerGame);
        DrawPile?.DrawDeck();

        _variantObject?.Destroy();
        _variantObject = null;
        VideoPokerGame = null;
        Round = null;
        _deal = null;
        if (ExtraHandCount > 0)
        {
            foreach (var hand in Hands)
            {
                hand.Clear();
            }
        }
    }

    /// <summary>
    /// Every hand view shows the laid hand face down. The views make all their cards now, the deck's too,
    /// while the table loads: every deal after that makes the same cards over.
    /// </summary>
    private void CopyLaidCards()
    {
        var laid = TablePiles.Select(p => p.LastCard()).ToArray();
        var full = DrawPile != null && laid.Length == VideoPokerGame.HandSize && Array.TrueForAll(laid, c => c != null);
        foreach (var hand in Hands)
        {
            if (full)
            {
                hand.CopyDeal(laid!, DrawPile!.Cards);
                continue;
            }

            // Without a full hand (card pictures missing) each position shows what it holds.
            for (var i = 0; i < laid.Length; i++)
            {
                if (laid[i] is { } card)
                {
                    hand.SetCardAtSlot(card, i);
                }
            }
        }
    }

    /// <summary>A round on this table's piles, paid from the "currency" inventory; none without one, and then no deal is paid for.</summary>
    private VideoPokerRound<Card>? NewRound(VideoPokerGame game)
    {
        var wallet = GameApplication.Wallet();
        if (wallet == null || DrawPile == null || WastePile == null || TablePiles.Count != VideoPokerGame.HandSize)
        {
            Log.Warning("The table has no currency inventory or no full set of piles; no round is played.");
            return null;
        }

        var table = new RoundTable<Card>(
            new TablePile(DrawPile, faceDown: true),
            [.. TablePiles.Select(p => new TablePile(p, faceDown: true))],
            new TablePile(WastePile, faceDown: false),
            ExtraHandCount > 0 ? [.. Hands.Select(h => new HandViewCards(h))] : []);
        return new VideoPokerRound<Card>(wallet, World.Random, game, c => c.Value, table);
    }

    /// <summary>Shuffles the deck and deals one face-down card to each table position.</summary>
    public void DealCards()
    {
        DrawPile?.Shuffle();
        foreach (var pile in TablePiles)
        {
            if (DrawPile?.GetCard() is { } card)
            {
                pile.AddCard(card, faceDown: true);
            }

            pile.DrawDeck();
        }
    }

    /// <summary>Seconds per card of a deal-speed setting: 0 is the slowest, 4 turns every card at once.</summary>
    public static float DealTimeOf(int speed) => speed switch
    {
        0 => 0.5f,
        1 => 0.4f,
        2 => 0.3f,
        3 => 0.1f,
        4 => 0f,
        _ => 0.3f,
    };

    /// <summary>Every table card and every discard back onto the deck, face down.</summary>
    internal void ReturnCardsToDeck()
    {
        if (DrawPile == null)
        {
            return;
        }

        foreach (var pile in TablePiles)
        {
            while (pile.GetCard() is { } card)
            {
                card.GameObject.DrawOffset = default;
                DrawPile.AddCard(card, faceDown: true);
            }
        }

        while (WastePile?.GetCard() is { } discard)
        {
            DrawPile.AddCard(discard, faceDown: true);
        }
    }

    private void ReadHandCount(Engine.Storage.IPreferenceStore store)
    {
        if (store.HasKey(ProfileKeys.VideoPokerHandCount))
        {
            ExtraHandCount = store.GetInt(ProfileKeys.VideoPokerHandCount);
        }

        // The bet is charged for the hands on this screen: a stored count of another screen (the lobby's
        // single-hand play keeps the count it had) would charge for hands that are never dealt.
        var onScreen = ScreenHandCount;
        if (onScreen > 1 || ExtraHandCount > 1)
        {
            if (ExtraHandCount != onScreen)
            {
                Log.Warning("The stored hand count " + ExtraHandCount.ToString(CultureInfo.InvariantCulture) + " is not this table's; it plays " + onScreen.ToString(CultureInfo.InvariantCulture) + ".");
            }

            ExtraHandCount = onScreen;
        }
    }

    private string GameToLoad(string name)
    {
        if (VariantCatalogue.TryGet(name, out _))
        {
            return name;
        }

        // Without a known variant the table would try and fail again every frame.
        if (_reportedGames.Add(name))
        {
            Log.Warning("There is no video poker game \"" + name + "\"; " + FallbackGame + " is played.");
        }

        return FallbackGame;
    }
}
