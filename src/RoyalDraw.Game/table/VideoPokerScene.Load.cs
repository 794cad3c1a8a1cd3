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
    public int ScreenHandCount => hands.Count + 1;

    /// <summary>Loads the variant of that name, builds its deck and lays five face-down cards on the table.</summary>
    public void loadVideoPokerGame(string name)
    {
        var store = ZoPrefs.Store;
        ReadHandCount(store);
        if (flashingInfo != null)
        {
            flashingInfo.LocalPosition = extraHandCount > 1 ? Vector3.Zero : new Vector3(0f, -120f, 0f);
        }

        var className = GameToLoad(name);
        var templateName = VariantTemplates.PathOf(className);
        Log.Info("Load video poker game " + name + " from " + templateName);

        dealButton = GameObject.Find(DealButtonName)?.GetComponent<Engine.Widgets.Button>();
        _dealControl = dealButton?.GetComponent<VideoPokerDealButton>();
        ShowDoubleOffer(false);

        _variantObject = ZoAssetManager.Load<Template>(templateName)?.Instantiate(GameObject);
        videoPokerGame = _variantObject?.GetComponent<VideoPokerGameHolder>()?.videoPokerGame;
        if (videoPokerGame == null)
        {
            Log.Error("The video poker game " + templateName + " could not be loaded.");
            _variantObject?.Destroy();
            _variantObject = null;
            return;
        }

        _variantObject!.SetActive(false);
        Log.Info("level start " + videoPokerGame.gameName);
        LoadedClassName = className;
        paytableView?.setVideoPokerGame(videoPokerGame);
        paytableView?.ShowReturnOf(className);
        if (extraHandCount > 1)
        {
            foreach (var hand in hands)
            {
                hand.setVideoPokerGame(videoPokerGame);
            }
        }

        if (store.HasKey(ZoPrefKeys.VideoPokerBackgroundColor) && background != null)
        {
            // A stored text that is no colour reads as clear, which would leave no felt at all.
            var color = store.ReadColor(ZoPrefKeys.VideoPokerBackgroundColor);
            if (color.A > 0f)
            {
                background.Color = color;
                Log.Info("set the color " + color);
            }
        }

        if (store.HasKey(ZoPrefKeys.VideoPokerCardBack))
        {
            drawPile?.setBack(store.GetString(ZoPrefKeys.VideoPokerCardBack));
        }

        if (store.HasKey(ZoPrefKeys.VideoPokerDealSpeed))
        {
            dealTime = DealTimeOf(store.GetInt(ZoPrefKeys.VideoPokerDealSpeed));
        }

        AddWildCards(videoPokerGame);

        if (gameNameLabel != null)
        {
            gameNameLabel.Text = videoPokerGame.gameName;
        }

        OnChangeBetClosed();
        ShowWin(false);
        paytableView?.ClearWin();
        SetDealLabel(VideoPokerDealButton.DealText);
        HideHoldLabels();

        dealCards();
        state = GameState.initial;
        if (extraHandCount > 0)
        {
            foreach (var hand in hands)
            {
                for (var i = 0; i < tablePiles.Count; i++)
                {
                    if (tablePiles[i].lastCard() is { } card)
                    {
                        hand.setCardAtSlot(card, i);
                    }
                }
            }
        }
    }

    /// <summary>Puts every card back on the deck, takes the variant's wild cards out and drops the variant.</summary>
    public void unloadVideoPokerGame()
    {
        if (videoPokerGame == null)
        {
            return;
        }

        Log.Info("unloadVideoPokerGame");
        Log.Info("level quit " + videoPokerGame.gameName);

        // A deal cut short leaves nothing running and nothing frozen.
        _timeline?.Kill();
        _timeline = null;
        dealing = false;
        enableUI();

        ReturnCardsToDeck();
        foreach (var pile in tablePiles)
        {
            pile.drawDeck();
        }

        wastePile?.drawDeck();
        RemoveWildCards(videoPokerGame);
        drawPile?.drawDeck();

        _variantObject?.Destroy();
        _variantObject = null;
        videoPokerGame = null;
        if (extraHandCount > 0)
        {
            foreach (var hand in hands)
            {
                hand.Clear();
            }
        }
    }

    /// <summary>Shuffles the deck and deals one face-down card to each table position.</summary>
    public void dealCards()
    {
        drawPile?.shuffle();
        foreach (var pile in tablePiles)
        {
            if (drawPile?.getCard() is { } card)
            {
                pile.addCard(card, faceDown: true);
            }

            pile.drawDeck();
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
        if (drawPile == null)
        {
            return;
        }

        foreach (var pile in tablePiles)
        {
            while (pile.getCard() is { } card)
            {
                card.GameObject.DrawOffset = default;
                drawPile.addCard(card, faceDown: true);
            }
        }

        while (wastePile?.getCard() is { } discard)
        {
            drawPile.addCard(discard, faceDown: true);
        }
    }

    private void ReadHandCount(Engine.Storage.IPreferenceStore store)
    {
        if (store.HasKey(ZoPrefKeys.VideoPokerHandCount))
        {
            extraHandCount = store.GetInt(ZoPrefKeys.VideoPokerHandCount);
        }

        // The bet is charged for the hands on this screen: a stored count of another screen (the lobby's
        // single-hand play keeps the count it had) would charge for hands that are never dealt.
        var onScreen = ScreenHandCount;
        if (onScreen > 1 || extraHandCount > 1)
        {
            if (extraHandCount != onScreen)
            {
                Log.Warning("The stored hand count " + extraHandCount.ToString(CultureInfo.InvariantCulture) + " is not this table's; it plays " + onScreen.ToString(CultureInfo.InvariantCulture) + ".");
            }

            extraHandCount = onScreen;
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
