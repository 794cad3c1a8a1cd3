using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Piles;

namespace RoyalDraw.Game.Table;

public partial class VideoPokerScene
{
    private readonly HashSet<string> _reportedGames = new(StringComparer.Ordinal);
    private SceneObject? _variantObject;

    /// <summary>The round on the table's piles: it charges, deals, draws, pays and settles the double-up; the table shows what it returns.</summary>
    public VideoPokerRound<Card>? Round { get; private set; }

    /// <summary>Coins paid for the last result: the stake of the double-up game.</summary>
    public long LastWinTotal => Round?.LastWin ?? 0;

    /// <summary>Coins per credit of the hand last charged: a win is counted in these credits even after the bet changed.</summary>
    public long HandDenomination => Round is { HandDenomination: > 0 } round ? round.HandDenomination : Denomination;

    /// <summary>
    /// The name the strategy engine knows the table's paytable by: the variant's class name, or the key of a
    /// table of the player's (<see cref="CustomPaytable.Key"/>); null before one is loaded.
    /// </summary>
    public string? LoadedClassName { get; private set; }

    /// <summary>The player's table being played, or null for a variant's own pays.</summary>
    public CustomPaytable? LoadedCustomPaytable { get; private set; }

    /// <summary>The number of hands this screen is laid out for: its hand views and the main hand.</summary>
    public int ScreenHandCount => Hands.Count + 1;

    /// <summary>
    /// Loads the variant of that name (or the player's table of a "custom:" name, on its variant's rules with
    /// its pays), builds its deck and lays five face-down cards on the table.
    /// </summary>
    public void LoadVideoPokerGame(string name)
    {
        var store = Preferences.Store;
        ExtraHandCount = TableSettings.HandCount(store, ScreenHandCount);
        if (FlashingInfo != null)
        {
            FlashingInfo.LocalPosition = ExtraHandCount > 1 ? Vector3.Zero : new Vector3(0f, -120f, 0f);
        }

        var custom = CustomPaytables.FromSelection(store, name);
        var className = custom?.BaseClassName ?? TableSettings.GameToLoad(name, _reportedGames);
        var templateName = VariantTemplates.PathOf(className);
        Log.Info("Load video poker game " + name + " from " + templateName);

        DealButton = GameObject.Find(DealButtonName)?.GetComponent<Engine.Widgets.Button>();
        DealControl = DealButton?.GetComponent<VideoPokerDealButton>();
        Messages.ShowDoubleOffer(false);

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

        // A table of the player's charges, pays and shows its own pays from the first deal.
        if (custom != null)
        {
            VideoPokerGame.UsePays(custom);
        }

        Log.Info("level start " + VideoPokerGame.GameName);
        LoadedCustomPaytable = custom;
        LoadedClassName = custom?.Key ?? className;
        PaytableView?.SetVideoPokerGame(VideoPokerGame);
        PaytableView?.ShowReturnOf(LoadedClassName);
        if (ExtraHandCount > 1)
        {
            foreach (var hand in Hands)
            {
                hand.SetVideoPokerGame(VideoPokerGame);
            }
        }

        TableSettings.ApplyLook(store, Background, DrawPile);

        // The deck was made when the screen was first built; the four-colour switch may have moved since.
        Deck?.UpdateFaces(CardFactory.Instance);

        if (store.HasKey(ProfileKeys.VideoPokerDealSpeed))
        {
            var speed = store.GetInt(ProfileKeys.VideoPokerDealSpeed);
            DealTime = TableSettings.DealTimeOf(speed);
            TurnsRowByRow = TableSettings.TurnsRowByRow(speed);
        }

        Deck?.AddWildCards(VideoPokerGame, CardFactory.Instance);

        if (GameNameLabel != null)
        {
            GameNameLabel.Text = VideoPokerGame.GameName;
        }

        OnChangeBetClosed();
        Messages.ShowWin(false);
        PaytableView?.ClearWin();
        Messages.SetDealLabel(VideoPokerDealButton.DealText);
        Messages.HideHoldLabels();

        Round = TableRounds.Over(this, VideoPokerGame);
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
            Deck?.DealFaceDown(TablePiles);
        }

        State = TableState.Initial;
        if (ExtraHandCount > 0)
        {
            DealAnimator.ShowLaidHand();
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

        Deck?.PutAway(TablePiles, VideoPokerGame, CardFactory.Instance);

        _variantObject?.Destroy();
        _variantObject = null;
        VideoPokerGame = null;
        LoadedCustomPaytable = null;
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

    /// <summary>Every table card and every discard back onto the deck, face down.</summary>
    internal void ReturnCardsToDeck() => Deck?.Gather(TablePiles);
}
