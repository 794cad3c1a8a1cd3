namespace RoyalDraw.Game.Keno;

/// <summary>What a keno screen's layout builds for the screen: its cards, its draw, its controls and its panels.</summary>
/// <param name="Form">The form the screen plays.</param>
/// <param name="Cards">The card views and the control card.</param>
/// <param name="Draw">The chute and the draw's timeline.</param>
/// <param name="Controls">The buttons and the bar's readouts.</param>
/// <param name="HotCold">The hot and cold numbers.</param>
/// <param name="Odds">The exact odds of the card on display.</param>
/// <param name="Bonus">The free spins' panel; null where the form has no bonus.</param>
public sealed record KenoScreenParts(KenoForm Form, KenoCardViews Cards, KenoBallDraw Draw, KenoControls Controls, HotColdPopup HotCold, KenoOddsPanel Odds, KenoBonusSpinView? Bonus);
