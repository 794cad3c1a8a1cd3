using System.Globalization;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Piles;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.SideGames;

/// <summary>
/// The high-or-low screen: the shown card, the draw pile, the streak, the best streak, the cards left and the
/// last result. HIGHER and LOWER (or Up/Down, H/L) guess; every time the screen is shown a new game starts.
/// </summary>
public class HighOrLowScene : GameScreen
{
    public const string BestText = "Best ";
    public const string GameOverText = "Game over · NEW GAME to play again";

    public PileDeck? DrawPile;

    public PileDeck? WastePile;

    public Label? CardCountText;

    public Label? StreakText;

    public Label? TopStreakText;

    public Label? GameOverMessage;

    private HighOrLowGame<Card>? _game;

    public HighOrLowGame<Card> Game => _game ??= MakeGame();

    /// <summary>HIGHER; once the draw pile is empty it does nothing.</summary>
    public void OnHigh()
    {
        if (Game.OnHigh() != null)
        {
            Show();
        }
    }

    /// <summary>LOWER; once the draw pile is empty it does nothing.</summary>
    public void OnLow()
    {
        if (Game.OnLow() != null)
        {
            Show();
        }
    }

    /// <summary>A new game with the streak at 0.</summary>
    public void StartGame()
    {
        Game.StartGame();
        Show();
    }

    /// <summary>MENU: back to the lobby the side games are reached from.</summary>
    public void OnMenuButton() => LobbyNavigation.Push<MainState>();

    protected override void OnEnable() => StartGame();

    protected override void OnDisable()
    {
        if (_game != null && DrawPile != null && WastePile != null)
        {
            _game.Rows.Gather();
            SideGameDeck.Relayout(DrawPile, WastePile);
        }
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.Focused != null || DialogManager.Instance is { ActiveDialogCount: > 0 })
        {
            return;
        }

        if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.H))
        {
            OnHigh();
        }
        else if (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.L))
        {
            OnLow();
        }
        else if (input.GetKeyDown(Key.N) && Game.IsOver)
        {
            StartGame();
        }
    }

    private HighOrLowGame<Card> MakeGame()
    {
        var draw = DrawPile ?? throw new InvalidOperationException("High or low has no draw pile.");
        var waste = WastePile ?? throw new InvalidOperationException("High or low has no turned pile.");
        var factory = GetComponent<CardFactory>() ?? CardFactory.Instance ?? throw new InvalidOperationException("There is no card factory.");
        SideGameDeck.Make(factory, draw);
        return new HighOrLowGame<Card>(SideGameDeck.Rows(draw, waste, () => World.Random), SideGameDeck.RankOf, new TopStreak(Preferences.Store));
    }

    private void Show()
    {
        if (DrawPile == null || WastePile == null)
        {
            return;
        }

        SideGameDeck.Relayout(DrawPile, WastePile);
        var game = Game;
        SetText(StreakText, HighOrLowGame<Card>.StreakText + game.Streak.ToString(CultureInfo.InvariantCulture));
        SetText(CardCountText, game.IsOver ? GameOverText : game.CardCount.ToString(CultureInfo.InvariantCulture) + " cards left");
        if (game.Best.Read() is { } best)
        {
            SetText(TopStreakText, BestText + best.ToString(CultureInfo.InvariantCulture));
        }

        SetText(GameOverMessage, game.Message);
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
