using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Events;

namespace RoyalDraw.Game.Table;

/// <summary>The bet buttons of a card table; they only tell the table and the paytable what was pressed.</summary>
public class VideoPokerBetControl : Component
{
    /// <summary>BET ONE.</summary>
    public void OnBet1() => GameEvents.RaiseVideoPokerBet1Event();

    /// <summary>BET MAX.</summary>
    public void OnBet5() => GameEvents.RaiseVideoPokerBet5Event();

    /// <summary>The bet amount: choose another denomination.</summary>
    public void OnChangeBet() => GameEvents.RaiseVideoPokerChangeBetEvent();
}
