using System.Globalization;
using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Config;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The variant launcher of the lobby: each variant button is named after the variant's class, and a tap
/// stores that name as the current game and enters the table for the stored hand count.
/// </summary>
public class VideoPokerMainMenuUI : Component
{
    private static readonly Dictionary<Type, Func<GameStateManager, GameState>> Tables = new()
    {
        [typeof(VideoPokerState)] = static s => s.GoToState<VideoPokerState>(),
        [typeof(MultihandVideoPokerState)] = static s => s.GoToState<MultihandVideoPokerState>(),
        [typeof(FiveHandVideoPokerState)] = static s => s.GoToState<FiveHandVideoPokerState>(),
        [typeof(TenHandVideoPokerState)] = static s => s.GoToState<TenHandVideoPokerState>(),
        [typeof(TwentyHandVideoPokerState)] = static s => s.GoToState<TwentyHandVideoPokerState>(),
        [typeof(FiftyHandVideoPokerState)] = static s => s.GoToState<FiftyHandVideoPokerState>(),
    };

    private readonly Dictionary<string, VariantTile> _tiles = new(StringComparer.Ordinal);
    private PendingReturns? _returns;
    private ScrollView? _list;

    public AudioSource? SelectSound { get; set; }

    /// <summary>The tiles by the name of their object: a variant's class name, or "custom:" and the name of a table of the player's.</summary>
    public IReadOnlyDictionary<string, VariantTile> Tiles => _tiles;

    /// <summary>The tiles of the player's own tables, laid after the variants'; none in a lobby built without them.</summary>
    public CustomTileSection? CustomTiles { get; set; }

    /// <summary>The game state that runs the table for a stored hand count (null: none stored).</summary>
    public static Type StateFor(int? handCount) => handCount switch
    {
        null or 1 => typeof(VideoPokerState),
        3 => typeof(MultihandVideoPokerState),
        5 => typeof(FiveHandVideoPokerState),
        25 => typeof(TwentyHandVideoPokerState),
        10 => typeof(TenHandVideoPokerState),
        50 => typeof(FiftyHandVideoPokerState),
        _ => typeof(VideoPokerState),
    };

    /// <summary>The stored hand count, or null when none is stored or the stored one is no count the lobby offers (reported once).</summary>
    public static int? StoredHandCount()
    {
        var store = Preferences.Store;
        if (!store.HasKey(ProfileKeys.VideoPokerHandCount))
        {
            return null;
        }

        var count = store.GetInt(ProfileKeys.VideoPokerHandCount);
        if (!HandCountSetting.HandCounts.Contains(count))
        {
            var text = count.ToString(CultureInfo.InvariantCulture);
            Preferences.ReportCorrupt(store, ProfileKeys.VideoPokerHandCount, text, $"The stored hand count {text} is not one the lobby offers; one hand is played.");
            return null;
        }

        return count;
    }

    public void Register(VariantTile tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        _tiles[tile.GameObject.Name] = tile;
    }

    /// <summary>Forgets a tile that is taken out of the list.</summary>
    public void Unregister(VariantTile tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        if (_tiles.TryGetValue(tile.GameObject.Name, out var kept) && ReferenceEquals(kept, tile))
        {
            _tiles.Remove(tile.GameObject.Name);
        }
    }

    /// <summary>The button of a variant by class name, or of a table of the player's by its "custom:" name.</summary>
    public SceneObject? ButtonOf(string className) => _tiles.TryGetValue(className, out var tile) ? tile.GameObject : null;

    /// <summary>
    /// Shows a return to the player ("99.54%") on the tiles of that variant, or of the player's tables of that
    /// key, or on the tile of that name; a name no tile has is ignored.
    /// </summary>
    public void SetReturn(string className, double ret)
    {
        foreach (var tile in TilesOf(className))
        {
            tile.SetReturn(ret);
        }
    }

    /// <summary>Puts the player's tables in the list as the profile has them now, and asks for the returns of new ones.</summary>
    public void RefreshCustomTiles()
    {
        if (CustomTiles?.Refresh() != true)
        {
            return;
        }

        foreach (var tile in CustomTiles.Tiles)
        {
            ShowKnownOrPending(tile);
        }

        _returns?.Want(CustomTiles.Tiles.Select(t => t.ClassName), first: true);
    }

    /// <summary>
    /// The tiles' class names in list order, those the list shows at <paramref name="offset"/> (from the
    /// content's top, in a view <paramref name="viewHeight"/> high) ahead of the rest.
    /// </summary>
    public static IReadOnlyList<string> VisibleFirst(IEnumerable<VariantTile> tiles, float offset, float viewHeight)
    {
        ArgumentNullException.ThrowIfNull(tiles);
        var all = tiles.ToList();
        bool Shown(VariantTile t)
        {
            var top = -t.GameObject.LocalY - (t.GameObject.Height / 2f);
            return top + t.GameObject.Height > offset && top < offset + viewHeight;
        }

        return [.. all.Where(Shown).Concat(all.Where(t => !Shown(t))).Select(t => t.ClassName)];
    }

    /// <summary>
    /// Shows the returns known already and asks for the others, those on screen first and the rest in the
    /// order of the list; each tile shows a progress mark until its return arrives (or a plain line when it
    /// cannot be worked out), and the returns keep being worked out while the player is away from the lobby.
    /// Scrolling puts the tiles it shows first.
    /// </summary>
    protected override void OnEnable()
    {
        CustomPaytables.Changed += RefreshCustomTiles;
        _returns = StrategyServices.Returns;
        if (_returns == null)
        {
            return;
        }

        _returns.Ready += OnReturnReady;
        _returns.Failed += OnReturnFailed;
        CustomTiles?.Refresh();
        foreach (var tile in _tiles.Values)
        {
            ShowKnownOrPending(tile);
        }

        _list = _tiles.Values.FirstOrDefault()?.GameObject.Parent?.Parent?.GetComponent<ScrollView>();
        _list?.OnScrolled.AddListener(OnListScrolled);
        _returns.Want(Ordered());
    }

    private IReadOnlyList<string> Ordered() =>
        _list is { } list ? VisibleFirst(_tiles.Values, list.Offset, list.GameObject.Height) : [.. _tiles.Values.Select(t => t.ClassName)];

    /// <summary>The tiles of a variant or a table's key, or the one tile of that object's name.</summary>
    private IEnumerable<VariantTile> TilesOf(string className) => _tiles.Values.Where(t => t.ClassName == className || t.GameObject.Name == className);

    private void ShowKnownOrPending(VariantTile tile)
    {
        if (_returns == null)
        {
            return;
        }

        if (_returns.Known(tile.ClassName) is { } known)
        {
            tile.SetReturn(known);
        }
        else if (_returns.HasFailed(tile.ClassName))
        {
            tile.ShowUnknown();
        }
        else
        {
            tile.ShowPending();
        }
    }

    private void OnListScrolled(float offset)
    {
        if (_returns != null && _list != null)
        {
            var shown = VisibleFirst(_tiles.Values, offset, _list.GameObject.Height).Where(n => TilesOf(n).Any(t => t.IsPending)).Take(12);
            _returns.Want(shown, first: true);
        }
    }

    protected override void OnDisable()
    {
        CustomPaytables.Changed -= RefreshCustomTiles;
        _list?.OnScrolled.RemoveListener(OnListScrolled);
        _list = null;
        if (_returns != null)
        {
            _returns.Ready -= OnReturnReady;
            _returns.Failed -= OnReturnFailed;
            _returns = null;
        }
    }

    /// <summary>Plays the button's variant: the jokers-wild edition always plays one hand.</summary>
    public void OnPlay(SceneObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        SelectSound?.Play();
        var states = GameGlobals.GetManager<GameStateManager>();
        if (states == null)
        {
            return;
        }

        GameGlobals.CurrentVideoPokerGame = button.Name;
        if (UI.Utility.Settings.IsJokersWildEdition(World.GetService<IAppFacts>()?.BundleId ?? string.Empty))
        {
            HandCountSetting.StoreHandCount(1);
        }

        Tables[StateFor(StoredHandCount())](states);
    }

    private void OnReturnReady(PaytableReturn result) => SetReturn(result.ClassName, result.Return);

    private void OnReturnFailed(string className)
    {
        foreach (var tile in TilesOf(className))
        {
            tile.ShowUnknown();
        }
    }

    /// <summary>Tile taps arrive here with the tile's button action.</summary>
    public void OnTile(UI.ButtonCallDelegate button)
    {
        ArgumentNullException.ThrowIfNull(button);
        OnPlay(button.GameObject);
    }
}
