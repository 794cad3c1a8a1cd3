using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.States;

namespace RoyalDraw.Game.Keno;

/// <summary>The way into keno: each form's name leads to its state; any other name to the default keno screen.</summary>
public class KenoButton : Component
{
    public static void PlayKeno(string gameName)
    {
        if (GameGlobals.GetManager<GameStateManager>() is not { } states)
        {
            return;
        }

        switch (gameName)
        {
            case "keno":
                states.GoToState<KenoState>();
                break;
            case "keno4x":
                states.GoToState<Keno4XState>();
                break;
            case "keno4card":
                states.GoToState<Keno4CardState>();
                break;
            case "kenoBonus":
                states.GoToState<KenoBonusState>();
                break;
            default:
                states.GoToState<Keno20CardState>();
                break;
        }
    }

    /// <summary>The form this button opens.</summary>
    public string GameName { get; set; } = KenoForm.SingleCard.GameName;

    public void OnClick() => PlayKeno(GameName);
}
