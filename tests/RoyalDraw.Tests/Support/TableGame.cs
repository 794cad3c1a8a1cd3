using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Randomness;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Economy;
using RoyalDraw.Game.Piles;
using RoyalDraw.Game.Table;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.Support;

/// <summary>
/// The whole game booted into a video-poker table: a variant, a hand count, a denomination, a deal speed and
/// the credits bet, over plain card pictures and a random source the test chooses (a stacked deck uses
/// <see cref="TopDrawSource"/>, under which every shuffle keeps the order, and the Stack helpers).
/// </summary>
internal sealed class TableGame : IDisposable
{
    /// <summary>What the table shows the player, read from its labels, its buttons and its cards.</summary>
    public enum Seen
    {
        /// <summary>Five cards face down and DEAL: nothing dealt yet.</summary>
        Laid,

        /// <summary>The button reads DRAW and takes a tap: a dealt hand waits for its holds.</summary>
        DrawOffered,

        /// <summary>The cards face up, a result title shown and the button reads DEAL and takes a tap.</summary>
        Result,

        /// <summary>"Select Higher Card" with the buttons off: the double-up waits for a pick.</summary>
        PickOffered,

        /// <summary>A card marked PICKED with the buttons off: the double-up's cards are turning.</summary>
        Picked,

        /// <summary>Cards turning with the buttons off.</summary>
        Busy,
    }

    public const string OutOfCoinsDialog = "OutOfCoinsDialog";

    public TableGame(string variant = "JacksOrBetter", int hands = 1, long denomination = 5, int? dealSpeed = 4, int credits = 1, IRandomSource? random = null, long? coins = null, Action<World>? setUp = null)
    {
        Game = new BootedGame(beforeBuild: world =>
        {
            PlainCardPictures.Register(world.Assets);
            world.Assets.RegisterTemplate(OutOfCoinsDialog, BuildStubDialog);
            setUp?.Invoke(world);
        });
        Game.BootAndSettle();

        // The recorded services stand in for the dialog manager at boot; the table needs the real one's catalogue.
        DialogManager.Instance!.LoadDialogCatalogue();
        Store.SetInt(ProfileKeys.VideoPokerHandCount, hands);
        Store.WriteInt64(ProfileKeys.VideoPokerBet, denomination);
        if (dealSpeed is { } speed)
        {
            Store.SetInt(ProfileKeys.VideoPokerDealSpeed, speed);
        }
        else
        {
            Store.DeleteKey(ProfileKeys.VideoPokerDealSpeed);
        }

        if (coins is { } c)
        {
            Game.SetCoins(c);
        }

        World.Random = random ?? new GeneralRandom(20260601);
        Hands = hands;
        Enter(variant);
        SetCredits(credits);
    }

    public BootedGame Game { get; }

    public HeadlessHost Host => Game.Host;

    public World World => Game.World;

    public Engine.Storage.MemoryPreferenceStore Store => Game.Store;

    public Inventory Currency => Game.Currency;

    public int Hands { get; }

    public DialogManager Ui => DialogManager.Instance!;

    public VideoPokerScene Scene => World.FindIncludingInactive(VideoPokerTableLayout.ScreenName(Hands))!.GetComponent<VideoPokerScene>()!;

    public long Coins => Currency.GetCount("coin");

    public long Xp => Currency.GetCount("xp");

    public long StoredCoins => Store.ReadInt64(ProfileKeys.Currency);

    public Button DealButton => Scene.DealButton!;

    public string DealLabel => Scene.DealButton!.GameObject.GetComponentInChildren<Label>(includeInactive: true)!.Text;

    /// <summary>The table as a player reads it now.</summary>
    public Seen Shows
    {
        get
        {
            var scene = Scene;
            var button = DealButton;
            var marks = Enumerable.Range(0, 5).Select(i => scene.HoldLabel(i)).Where(l => l is { GameObject.ActiveSelf: true }).Select(l => l!.Text).ToList();
            var title = scene.WinTitleLabel is { GameObject.ActiveSelf: true } t ? t.Text : null;
            if (marks.Contains(RoyalDraw.Game.Table.DoubleUp.TableDoubleUp.PickedText))
            {
                return button.Interactable ? Seen.Result : Seen.Picked;
            }

            if (title == RoyalDraw.Game.Table.DoubleUp.TableDoubleUp.SelectHigherCardText && !button.Interactable)
            {
                return Seen.PickOffered;
            }

            if (!button.Interactable)
            {
                return Seen.Busy;
            }

            if (DealLabel == VideoPokerDealButton.DrawText)
            {
                return Seen.DrawOffered;
            }

            return scene.TablePiles.All(p => p.LastCard() is { FrontVisible: false }) ? Seen.Laid : Seen.Result;
        }
    }

    /// <summary>Leaves for the lobby and comes back to the table with another variant.</summary>
    public void SwitchTo(string variant)
    {
        Game.States.GoToState<VideoPokerMenuState>();
        Host.RunFor(0.6f);
        Enter(variant);
    }

    public void SetCredits(int credits)
    {
        for (var i = 0; i < 5 && Scene.Credits != credits; i++)
        {
            Host.Tap("BetOneButton");
        }

        Assert.Equal(credits, Scene.Credits);
    }

    /// <summary>Taps DEAL/DRAW.</summary>
    public void TapDeal() => Host.Tap("DealButton");

    /// <summary>Taps DEAL/DRAW and lets the deal or the draw run to its end.</summary>
    public void DealAndSettle()
    {
        TapDeal();
        Settle();
    }

    /// <summary>Runs until the cards stop turning and the table takes taps again (or waits for a double-up pick).</summary>
    public void Settle() => Assert.True(Host.RunUntil(() => Shows is not (Seen.Busy or Seen.Picked), 6000), "The deal did not end.");

    public void TapCard(int position) => Host.Tap(VideoPokerTableLayout.TablePilePrefix + position);

    public void Hold(params int[] positions)
    {
        foreach (var p in positions)
        {
            TapCard(p);
        }
    }

    public void Press(Key key) => Host.PressAndRelease(key);

    /// <summary>The main hand as text, position 0 first.</summary>
    public string[] TableCards() => [.. Scene.TablePiles.Select(p => Text(p.LastCard()!))];

    public static string Text(Card card) => card.Value.ToString();

    /// <summary>Before the first deal: the five face-down cards on the table become these (and the hand views copy them).</summary>
    public void StackFirstHand(params string[] cards)
    {
        var scene = Scene;
        Assert.Equal(Seen.Laid, Shows);
        scene.ReturnCardsToDeck();
        for (var i = 0; i < 5; i++)
        {
            var card = Take(scene.DrawPile!, cards[i]);
            scene.TablePiles[i].AddCard(card, faceDown: true);
            scene.TablePiles[i].DrawDeck();
        }

        foreach (var hand in scene.Hands)
        {
            hand.Clear();
        }

        Host.Step();
        foreach (var hand in scene.Hands)
        {
            for (var i = 0; i < 5; i++)
            {
                hand.SetCardAtSlot(scene.TablePiles[i].LastCard()!, i);
            }
        }
    }

    /// <summary>After the deal: the main hand's draw brings these cards, in the order of the positions it replaces.</summary>
    public void StackDraw(params string[] cards) => StackTop(Scene.DrawPile!, cards);

    /// <summary>After the deal: hand view <paramref name="view"/> draws these cards, in the order of its replaced slots.</summary>
    public void StackHandDraw(int view, params string[] cards) => StackTop(Scene.Hands[view].MultihandDeck!, cards);

    public void Dispose() => Game.Dispose();

    private static void StackTop(PileDeck pile, string[] cards)
    {
        var taken = cards.Select(c => Take(pile, c)).ToList();
        for (var i = taken.Count - 1; i >= 0; i--)
        {
            pile.Cards.Add(taken[i]);
        }
    }

    private static Card Take(PileDeck pile, string text)
    {
        var value = CardValue.Parse(text);
        var card = pile.Cards.First(c => c.Value == value);
        pile.RemoveCard(card);
        return card;
    }

    private static SceneObject BuildStubDialog()
    {
        var root = new SceneObject(OutOfCoinsDialog) { Size = new System.Numerics.Vector2(400, 300) };
        root.AddComponent<Dialog>().DialogIdentifier = OutOfCoinsDialog;
        return root;
    }

    private void Enter(string variant)
    {
        GameGlobals.CurrentVideoPokerGame = variant;
        var states = Game.States;
        _ = Hands switch
        {
            1 => (GameState)states.GoToState<VideoPokerState>(),
            3 => states.GoToState<MultihandVideoPokerState>(),
            5 => states.GoToState<FiveHandVideoPokerState>(),
            10 => states.GoToState<TenHandVideoPokerState>(),
            25 => states.GoToState<TwentyHandVideoPokerState>(),
            50 => states.GoToState<FiftyHandVideoPokerState>(),
            _ => throw new ArgumentOutOfRangeException(nameof(Hands)),
        };

        // The screen switch takes two frames and its overlay half a second.
        // A table of the player's ("custom:NAME") loads as its variant, or as the fallback when it is not kept.
        var custom = RoyalDraw.Game.Lobby.CustomPaytables.IsSelection(variant);
        Assert.True(Host.RunUntil(() => (custom ? Scene.VideoPokerGame != null : Scene.VideoPokerGame?.GetType().Name == variant) && World.Find("LoadingCanvas")!.ChildCount == 0, 120), "The table did not load " + variant);
    }
}
