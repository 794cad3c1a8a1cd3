using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Core.Scenes;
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
    /// <summary>The state pushed at boot.</summary>
    public static readonly Type DefaultState = typeof(MainState);

    /// <summary>
    /// States whose screens are built in the frames just after the first one rather than on entry: the
    /// video-poker lobby holds the variant launcher, the hand counts and the lower bet that a start at a
    /// table and every table's out-of-coins offer reach for.
    /// </summary>
    public static readonly IReadOnlyList<Type> EarlyStates = [typeof(VideoPokerMenuState)];

    /// <summary>Every state with the name of its screen and the resource path of its HUD layout (null: none yet).</summary>
    public static readonly IReadOnlyList<StatePlacement> States =
    [
        new(typeof(MainState), ScreenNames.MainLobby, MainLobbyHud.Path),
        new(typeof(VideoPokerMenuState), ScreenNames.VideoPokerLobby, MainLobbyHud.Path),
        new(typeof(VideoPokerState), ScreenNames.VideoPokerTable1, TableHud.Path),
        new(typeof(MultihandVideoPokerState), ScreenNames.VideoPokerTable3, TableHud.Path),
        new(typeof(FiveHandVideoPokerState), ScreenNames.VideoPokerTable5, TableHud.Path),
        new(typeof(TenHandVideoPokerState), ScreenNames.VideoPokerTable10, TableHud.Path),
        new(typeof(TwentyHandVideoPokerState), ScreenNames.VideoPokerTable25, TableHud.Path),
        new(typeof(FiftyHandVideoPokerState), ScreenNames.VideoPokerTable50, TableHud.Path),
        new(typeof(KenoState), ScreenNames.KenoScreen, TableHud.Path),
        new(typeof(Keno20CardState), ScreenNames.Keno20CardScreen, TableHud.Path),
        new(typeof(Keno4CardState), ScreenNames.Keno4CardScreen, TableHud.Path),
        new(typeof(Keno4XState), ScreenNames.Keno4XScreen, TableHud.Path),
        new(typeof(KenoBonusState), ScreenNames.KenoBonusScreen, TableHud.Path),
        new(typeof(FreePlayState), ScreenNames.FreePlayScreen, null),
        new(typeof(HighOrLowState), ScreenNames.HighOrLowScreen, null),
        new(typeof(SlotsMenuState), ScreenNames.SlotsMenuScreen, null),
        new(typeof(SlotsState), ScreenNames.SlotsScreen, null),
    ];

    /// <summary>
    /// Registers the pictures, sounds and templates the screens use. They go in with the main scene, though
    /// each screen is built only when first entered, so a dialog or a view opened before then finds them.
    /// </summary>
    public static void RegisterResources(AssetRegistry assets)
    {
        LobbyArtCatalog.RegisterAll(assets);
        CardArt.RegisterAll(assets);
        LobbySounds.Register(assets);
        VideoPokerDisplays.Register(assets);
        LobbyDialogs.RegisterBetDialog(assets);
        LobbyDialogs.Register(assets);
        VideoPokerTableLayout.RegisterResources(assets);
        KenoLayout.Register(assets);
        SlotArt.Register(assets);
    }

    /// <summary>
    /// Builders of the screens that exist, by screen name. Each returns a detached screen object whose
    /// root carries its <see cref="GameScreen"/> and is named as the screen.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<World, SceneObject>> ScreenBuilders = new Dictionary<string, Func<World, SceneObject>>(StringComparer.Ordinal)
    {
        [ScreenNames.MainLobby] = world => MainLobbyScreen.Build(world, ScreenNames.MainLobby),
        [ScreenNames.VideoPokerLobby] = world => Lobby.VideoPokerMenuScreen.Build(world, ScreenNames.VideoPokerLobby),
        [ScreenNames.VideoPokerTable1] = world => VideoPokerTableLayout.Build(world, 1),
        [ScreenNames.VideoPokerTable3] = world => VideoPokerTableLayout.Build(world, 3),
        [ScreenNames.VideoPokerTable5] = world => VideoPokerTableLayout.Build(world, 5),
        [ScreenNames.VideoPokerTable10] = world => VideoPokerTableLayout.Build(world, 10),
        [ScreenNames.VideoPokerTable25] = world => VideoPokerTableLayout.Build(world, 25),
        [ScreenNames.VideoPokerTable50] = world => VideoPokerTableLayout.Build(world, 50),
        [ScreenNames.KenoScreen] = world => KenoLayout.Build(world, KenoForm.SingleCard),
        [ScreenNames.Keno4CardScreen] = world => KenoLayout.Build(world, KenoForm.FourCard),
        [ScreenNames.Keno4XScreen] = world => KenoLayout.Build(world, KenoForm.FourTimes),
        [ScreenNames.KenoBonusScreen] = world => KenoLayout.Build(world, KenoForm.Bonus),
        [ScreenNames.Keno20CardScreen] = world => KenoLayout.Build(world, KenoForm.Default),
        [ScreenNames.FreePlayScreen] = world => SideGames.FreePlayScreen.Build(world, ScreenNames.FreePlayScreen),
        [ScreenNames.HighOrLowScreen] = world => SideGames.HighOrLowScreen.Build(world, ScreenNames.HighOrLowScreen),
        [ScreenNames.SlotsMenuScreen] = world => SideGames.SlotsMenuScreen.Build(world, ScreenNames.SlotsMenuScreen),
        [ScreenNames.SlotsScreen] = world => SideGames.SlotMachineScreen.Build(world, ScreenNames.SlotsScreen),
    };
}
