/*
 * Listens for opened dialogs while enabled and reacts only to the out-of-coins one, and only when
 * its own table is active. It then works out a cheaper bet from the balance and the table's
 * present bet, and gives the dialog a callback that applies the player's choice through Apply.
 */
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Events;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Table;

/// <summary>
/// Fills the out-of-coins dialog the table opens when a deal cannot be paid: the deal's cost and the balance in
/// credits, and LOWER BET for the smaller denomination or the fewer hands that can be paid.
/// </summary>
public sealed class OutOfCoinsOffer : Component
{
    protected override void OnEnable() => EngineEvents.UIOpenDialog += OnDialogOpened;

    protected override void OnDisable() => EngineEvents.UIOpenDialog -= OnDialogOpened;

    private static void Apply(VideoPokerScene scene, BetChoice choice)
    {
        if (choice.Denomination != BetDenomination.Read())
        {
            BetDenomination.Write(choice.Denomination);
            scene.OnChangeBetClosed();
        }

        // No stored count is treated as one hand. The new count is stored before the game is
        // launched again through its lobby button; without that button only the stored setting
        // changes.
        if (choice.Hands != (VideoPokerMainMenuUI.StoredHandCount() ?? 1))
        {
            HandCountSetting.StoreHandCount(choice.Hands);
            var launcher = World.Current?.FindComponent<VideoPokerMainMenuUI>(includeInactive: true);
            if (launcher?.ButtonOf(GameGlobals.CurrentVideoPokerGame) is { } button)
            {
                launcher.OnPlay(button);
            }
        }
    }

    private void OnDialogOpened(string id)
    {
        var scene = GameObject.GetComponentInParent<VideoPokerScene>();
        if (id != OutOfCoinsDialogLayout.Path || scene == null || !scene.IsActiveAndEnabled)
        {
            return;
        }

        // Takes the newest such dialog, passing over one that is still closing.
        var dialog = DialogManager.Instance?.OpenDialogs.OfType<OutOfCoinsDialog>().LastOrDefault(d => !d.IsBeingClosed);
        if (dialog == null)
        {
            return;
        }

        var denomination = VideoPokerScene.Denomination;
        var credits = scene.Credits;
        var hands = scene.ScreenHandCount;
        var coins = scene.Shell?.Wallet?.Balance.Value ?? 0;
        var lower = LowerBet.Find(coins, denomination, credits, hands, PokerBetSelectDialogLayout.Denominations, HandCountSetting.HandCounts);
        // The cost is in credits over all hands: 5 credits on 10 hands show as 50.
        dialog.Show((long)credits * hands, MoneyFormat.Credits(coins, denomination), lower, choice => Apply(scene, choice));
    }
}
