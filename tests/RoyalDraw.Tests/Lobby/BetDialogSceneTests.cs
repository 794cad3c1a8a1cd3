/*
 * Boots the whole game headless, opens the bet dialog through the lobby's bet control, taps an
 * amount and follows the choice into the saved profile. xUnit builds a new instance for a test, so
 * the constructor boots the game and Dispose takes it down again.
 */
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Support;

namespace RoyalDraw.Tests.Lobby;

/// <summary>The bet dialog in the whole game booted headless, over a fresh profile of 10000 coins.</summary>
public sealed class BetDialogSceneTests : IDisposable
{
    private readonly BootedGame _game;

    public BetDialogSceneTests()
    {
        _game = new BootedGame();
        GameServices.Current.DialogManager = DialogManager.Instance;
        _game.BootAndSettle();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_game_loads_the_bet_dialog_and_a_chosen_dollar_bet_is_in_the_saved_profile()
    {
        Assert.NotNull(DialogManager.Instance!.GetDialogLayout(PokerBetSelectDialogLayout.Path));
        Assert.Equal(5, BetDenomination.Read());
        var closed = 0;
        var screen = _game.World.CreateRoot("LobbyBet");
        screen.AddComponent<Engine.Rendering.Canvas>().SortOrder = 20;
        var control = screen.AddComponent<VideoPokerLobbyBetControl>();
        _game.Host.Step();

        control.OnChangeBetButton();
        var dialog = _game.World.FindComponent<PokerBetSelectDialog>()!;
        dialog.CloseDelegate += () => closed++;
        // The dialog gets time to open before the tap. The save count is read only afterwards, so
        // saves made while opening cannot pass for the one the choice causes.
        _game.Host.RunFor(1.2f);
        var saves = _game.Store.SaveCount;
        _game.Host.Tap(PokerBetSelectDialogLayout.AmountButtonPrefix + 100);

        Assert.Equal(100, _game.Store.ReadInt64(ProfileKeys.VideoPokerBet));
        Assert.True(_game.Store.SaveCount > saves);
        Assert.Equal(1, closed);
        // A coin is worth one cent, so a bet of 100 coins reads $1.00.
        Assert.Equal("$1.00", MoneyFormat.Denomination(BetDenomination.Read()));
    }
}
