using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Scenes;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The video-poker lobby screen. Each time it comes on display the player may be shown an interstitial and
/// is paid any new support award.
/// </summary>
public class VideoPokerMenuScene : GameScreen
{
    public const string ScreenVisitName = "Video Poker Lobby";

    public AudioSource? SelectSound { get; internal set; }

    /// <summary>The bet per credit on the lobby's bet button; the tables change it too, so it is read on every visit.</summary>
    public Label? BetAmountLabel { get; internal set; }

    /// <summary>Plays the button's variant on the single-hand table, whatever hand count is stored.</summary>
    public void OnPlay(SceneObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        SelectSound?.Play();
        if (GameGlobals.GetManager<GameStateManager>() is { } states)
        {
            GameGlobals.CurrentVideoPokerGame = button.Name;
            states.GoToState<VideoPokerState>();
        }
    }

    public void ShowOffers()
    {
    }

    protected override void OnEnable()
    {
        Log.Info("Screen visit: " + ScreenVisitName);
        if (BetAmountLabel != null)
        {
            BetAmountLabel.Text = MoneyFormat.Denomination(BetDenomination.Read());
        }

        var services = GameServices.Current;
        services.Ads.ShowLobbyInterstitial();
        services.SupportAwards.CheckForSupportAwards();
    }
}
