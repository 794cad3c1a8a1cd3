using System.Globalization;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Piles;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.SideGames;

/// <summary>A card table without stakes: turn cards from the draw pile at will and reshuffle when it runs out. Space deals, S shuffles.</summary>
public class FreePlayScene : GameScreen
{
    public Pile? DrawPile;

    public PileDeck? WastePile;

    public Label? CardCountText;

    private FreePlayTable<Card>? _table;

    public FreePlayTable<Card> Table => _table ??= MakeTable();

    /// <summary>DEAL: the top card of the draw pile face up onto the turned pile; nothing once the draw pile is empty.</summary>
    public void DealCard()
    {
        Table.DealCard();
        Refresh();
    }

    /// <summary>SHUFFLE: every turned card back face down, the draw pile shuffled.</summary>
    public void ShuffleCards()
    {
        Table.ShuffleCards();
        Refresh();
    }

    /// <summary>MENU: back to the lobby the side games are reached from.</summary>
    public void OnMenuButton() => LobbyNavigation.Push<MainState>();

    protected override void OnEnable() => _ = Table;

    protected override void Update()
    {
        var input = World.Input;
        if (input.Focused != null || DialogManager.Instance is { ActiveDialogCount: > 0 })
        {
            return;
        }

        if (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter))
        {
            DealCard();
        }
        else if (input.GetKeyDown(Key.S))
        {
            ShuffleCards();
        }
    }

    private FreePlayTable<Card> MakeTable()
    {
        var draw = DrawPile ?? throw new InvalidOperationException("The free-play table has no draw pile.");
        var waste = WastePile ?? throw new InvalidOperationException("The free-play table has no turned pile.");
        var factory = GetComponent<CardFactory>() ?? CardFactory.Instance ?? throw new InvalidOperationException("There is no card factory.");
        SideGameDeck.Make(factory, draw);
        var table = new FreePlayTable<Card>(SideGameDeck.Rows(draw, waste, () => World.Random));
        _table = table;
        table.ShuffleCards();
        Refresh();
        return table;
    }

    private void Refresh()
    {
        if (DrawPile == null || WastePile == null)
        {
            return;
        }

        SideGameDeck.Relayout(DrawPile, WastePile);
        if (CardCountText != null)
        {
            CardCountText.Text = DrawPile.Count().ToString(CultureInfo.InvariantCulture) + " cards left";
        }
    }
}
