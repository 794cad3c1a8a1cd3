using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Economy;
using SceneWorld = RoyalDraw.Engine.Scene.World;

namespace RoyalDraw.Game.Displays;

/// <summary>Shows a newly chosen denomination: on the object "BetAmountLabel" and as credits on the readout "CreditsDisplay".</summary>
public static class BetReadouts
{
    public const string BetAmountLabelName = "BetAmountLabel";
    public const string CreditsDisplayName = "CreditsDisplay";
    public const string CashDisplayName = "CashDisplay";

    /// <summary>Rewrites the bet amount and the credits from the stored denomination and the coin balance; absent objects are skipped.</summary>
    public static void Refresh(SceneWorld? world = null)
    {
        world ??= SceneWorld.Current;
        if (world == null)
        {
            return;
        }

        if (Find(world, BetAmountLabelName)?.GetComponent<Label>() is { } label)
        {
            label.Text = MoneyFormat.Denomination(BetDenomination.Read());
        }

        if (Find(world, CreditsDisplayName)?.GetComponent<VideoPokerCreditsDisplay>() is { } credits)
        {
            credits.SetAmount(world.GetService<Wallet>()?.ShownBalance.Value ?? 0);
        }
    }

    // The screen on display wins over a hidden one that has the same objects.
    private static SceneObject? Find(SceneWorld world, string name) => world.Find(name) ?? world.FindIncludingInactive(name);
}
