using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Displays;

namespace RoyalDraw.Game.Table;

/// <summary>The pieces of a card table's bottom bar, as <see cref="TableControlsBuilder.BuildBottomBar"/> made them.</summary>
public sealed class TableBottomBar
{
    /// <summary>The bar's own object, "BottomBar".</summary>
    public required SceneObject Root { get; init; }

    /// <summary>The bet buttons' handler on the bar (with <see cref="BetControl"/>).</summary>
    public required VideoPokerBetControl BetControl { get; init; }

    /// <summary>"MenuButton": raises the video-poker menu event.</summary>
    public required Button MenuButton { get; init; }

    /// <summary>"BetAmountButton": the denomination; a click asks for the bet dialog.</summary>
    public required Button BetAmountButton { get; init; }

    /// <summary>"BetAmountLabel": the denomination as $0.05.</summary>
    public required Label BetAmountLabel { get; init; }

    /// <summary>"BetOneButton": BET ONE.</summary>
    public required Button BetOneButton { get; init; }

    /// <summary>"BetMaxButton": BET MAX.</summary>
    public required Button BetMaxButton { get; init; }

    /// <summary>"DoubleButton": raises the double-up event; hidden until a win offers it.</summary>
    public required Button DoubleButton { get; init; }

    /// <summary>"BuyCreditsButton": asks for the purchase dialog; shares its place with the double button.</summary>
    public required Button BuyCreditsButton { get; init; }

    /// <summary>"DealButton": its <see cref="VideoPokerDealButton"/> knows the double and buy-credits buttons and the label.</summary>
    public required VideoPokerDealButton DealButton { get; init; }

    /// <summary>"CreditsDisplay": CREDIT and the balance in credits, linked to the cash readout.</summary>
    public required VideoPokerCreditsDisplay CreditsDisplay { get; init; }

    /// <summary>"CashDisplay": CASH and the balance in dollars.</summary>
    public required VideoPokerCashDisplay CashDisplay { get; init; }

    /// <summary>"BetMultiplierLabel": BET and the credits bet, kept by the paytable view.</summary>
    public required Label BetMultiplierLabel { get; init; }

    /// <summary>"CurrentWinLabel": WIN and the credits won; hidden at first.</summary>
    public required Label CurrentWinLabel { get; init; }
}
