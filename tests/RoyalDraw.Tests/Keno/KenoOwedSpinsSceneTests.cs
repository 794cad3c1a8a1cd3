using System.Globalization;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Keno;

namespace RoyalDraw.Tests.Keno;

/// <summary>The bonus screen ended in the middle of the free spins: on the return to it the spins still owed are played.</summary>
public class KenoOwedSpinsSceneTests
{
    [Fact]
    public void A_game_ended_in_the_first_free_spin_plays_the_other_two_on_the_return_to_bonus_and_ends_as_an_unbroken_bonus()
    {
        var (seed, marks) = KenoRound.SeedOfThreeSpins();
        var unbroken = new KenoRound(KenoForm.Bonus, coins: 1000, denomination: 5, seed: seed);
        unbroken.Mark(unbroken.Card, marks);
        unbroken.Game.Deal();
        while (unbroken.Game.BonusSpinsActive)
        {
            unbroken.Game.PlayBonusSpin();
        }

        var store = new MemoryPreferenceStore();
        long coinsAtTheEnd;
        using (var game = new KenoScreenGame(KenoForm.Bonus, denomination: 5, coins: 1000, seed: seed, store: store))
        {
            foreach (var n in marks)
            {
                game.TapNumber(n);
            }

            game.TapStart();
            Assert.True(game.Host.RunUntil(() => game.Scene.BonusSpinsLeft == 2, 3000), "The first free spin did not start.");
            Assert.True(game.Scene.IsShowingDraw);

            // The game ends here, its balls still falling: what it saved is all the next one has.
            Assert.False(store.HasUnsavedChanges);
            coinsAtTheEnd = game.StoredCoins;
        }

        // The player has changed the bet since; the spins still play at the bet they were won at.
        using var again = new KenoScreenGame(KenoForm.Bonus, denomination: 10, seed: seed, store: store, drawsMade: 2);
        Assert.Equal(coinsAtTheEnd, again.Coins);
        Assert.True(again.Scene.BonusSpinsActive);
        Assert.True(again.Shown(KenoPanelsLayout.BonusPanelName));
        Assert.Equal(marks.Order(), again.Card().Card!.Marks);

        again.Settle();

        Assert.False(again.Scene.BonusSpinsActive);
        Assert.Equal(unbroken.Coins, again.Coins);
        Assert.Equal(unbroken.Coins, again.StoredCoins);
        Assert.Equal(KenoScene.BonusWinPrefix + unbroken.Game.BonusSpinsTotal.ToString(CultureInfo.InvariantCulture), again.WinLabel);
        Assert.Equal(MoneyFormat.CreditText(unbroken.Coins / 5), again.CreditReadout);
        Assert.Equal(5L, store.ReadInt64(ProfileKeys.VideoPokerBet));
        Assert.False(store.HasKey(ProfileKeys.KenoBonusSpins));
    }
}
