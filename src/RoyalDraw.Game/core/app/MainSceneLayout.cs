using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Keno;
using RoyalDraw.Game.Lobby;
using RoyalDraw.Game.Table;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Core.App;

/// <summary>
/// Which screen and which HUD layout each game state shows, and how the screens are built. A screen
/// without a builder here is a placeholder that names its place, so every state can be entered while its
/// screen is still to come. Screens and HUD layouts register here as they are written.
/// </summary>
public static class MainSceneLayout
{
    public const string MainLobby = "MainLobby";
    public const string VideoPokerLobby = "VideoPokerLobby";
    public const string VideoPokerTable1 = "VideoPokerTable1";
    public const string VideoPokerTable3 = "VideoPokerTable3";
    public const string VideoPokerTable5 = "VideoPokerTable5";
    public const string VideoPokerTable10 = "VideoPokerTable10";
    public const string VideoPokerTable25 = "VideoPokerTable25";
    public const string VideoPokerTable50 = "VideoPokerTable50";
    public const string KenoScreen = "KenoScreen";
    public const string Keno4CardScreen = "Keno4CardScreen";
    public const string Keno4XScreen = "Keno4XScreen";
    public const string KenoBonusScreen = "KenoBonusScreen";
    public const string Keno20CardScreen = "Keno20CardScreen";
    public const string FreePlayScreen = "FreePlayScreen";
    public const string HighOrLowScreen = "HighOrLowScreen";
    public const string SlotsMenuScreen = "SlotsMenuScreen";
    public const string SlotsScreen = "SlotsScreen";

    /// <summary>The state pushed at boot.</summary>
    public static readonly Type DefaultState = typeof(MainState);

    /// <summary>Every state with the name of its screen and the resource path of its HUD layout (null: none yet).</summary>
    public static readonly IReadOnlyList<StatePlacement> States =
    [
        new(typeof(MainState), MainLobby, MainLobbyHud.Path),
        new(typeof(VideoPokerMenuState), VideoPokerLobby, MainLobbyHud.Path),
        new(typeof(VideoPokerState), VideoPokerTable1, TableHud.Path),
        new(typeof(MultihandVideoPokerState), VideoPokerTable3, TableHud.Path),
        new(typeof(FiveHandVideoPokerState), VideoPokerTable5, TableHud.Path),
        new(typeof(TenHandVideoPokerState), VideoPokerTable10, TableHud.Path),
        new(typeof(TwentyHandVideoPokerState), VideoPokerTable25, TableHud.Path),
        new(typeof(FiftyHandVideoPokerState), VideoPokerTable50, TableHud.Path),
        new(typeof(KenoState), KenoScreen, TableHud.Path),
        new(typeof(Keno20CardState), Keno20CardScreen, TableHud.Path),
        new(typeof(Keno4CardState), Keno4CardScreen, TableHud.Path),
        new(typeof(Keno4XState), Keno4XScreen, TableHud.Path),
        new(typeof(KenoBonusState), KenoBonusScreen, TableHud.Path),
        new(typeof(FreePlayState), FreePlayScreen, null),
        new(typeof(HighOrLowState), HighOrLowScreen, null),
        new(typeof(SlotsMenuState), SlotsMenuScreen, null),
        new(typeof(SlotsState), SlotsScreen, null),
    ];

    /// <summary>
    /// Builders of the screens that exist, by screen name. Each returns a detached screen object whose
    /// root carries its <see cref="GameScreen"/> and is named as the screen.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<World, SceneObject>> ScreenBuilders = new Dictionary<string, Func<World, SceneObject>>(StringComparer.Ordinal)
    {
        [MainLobby] = world => MainLobbyScreen.Build(world, MainLobby),
        [VideoPokerLobby] = world => Lobby.VideoPokerMenuScreen.Build(world, VideoPokerLobby),
        [VideoPokerTable1] = world => VideoPokerTableLayout.Build(world, 1),
        [VideoPokerTable3] = world => VideoPokerTableLayout.Build(world, 3),
        [VideoPokerTable5] = world => VideoPokerTableLayout.Build(world, 5),
        [VideoPokerTable10] = world => VideoPokerTableLayout.Build(world, 10),
        [VideoPokerTable25] = world => VideoPokerTableLayout.Build(world, 25),
        [VideoPokerTable50] = world => VideoPokerTableLayout.Build(world, 50),
        [KenoScreen] = world => KenoLayout.Build(world, KenoForm.SingleCard),
        [Keno4CardScreen] = world => KenoLayout.Build(world, KenoForm.FourCard),
        [Keno4XScreen] = world => KenoLayout.Build(world, KenoForm.FourTimes),
        [KenoBonusScreen] = world => KenoLayout.Build(world, KenoForm.Bonus),
        [Keno20CardScreen] = world => KenoLayout.Build(world, KenoForm.Default),
        [FreePlayScreen] = world => SideGames.FreePlayScreen.Build(world, FreePlayScreen),
        [HighOrLowScreen] = world => SideGames.HighOrLowScreen.Build(world, HighOrLowScreen),
        [SlotsMenuScreen] = world => SideGames.SlotsMenuScreen.Build(world, SlotsMenuScreen),
        [SlotsScreen] = world => SideGames.SlotMachineScreen.Build(world, SlotsScreen),
    };
}
