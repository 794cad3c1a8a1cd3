using System.Numerics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The places in the lobby's screens and dialogs that other parts of the game fill. The lobby lays the places
/// out and knows what goes in them only as these builders and actions; the composition root fills them for
/// each world before the screens are built. A place left empty stays empty.
/// </summary>
public sealed class LobbyPieces
{
    /// <summary>The button in the left corner of the main lobby's foot, built under the screen at the centre given.</summary>
    public Action<SceneObject, Vector2>? CornerButton { get; set; }

    /// <summary>The wide button beside it, built under the screen at the centre given.</summary>
    public Action<SceneObject, Vector2>? FootButton { get; set; }

    /// <summary>Layers laid over the whole main lobby, above everything on it, built under the screen.</summary>
    public List<Action<SceneObject>> Overlays { get; } = [];

    /// <summary>What a tap on a room tile opens, by the tile's name, for the rooms the lobby does not open itself; given the lobby screen.</summary>
    public Dictionary<string, Action<SceneObject>> RoomActions { get; } = new(StringComparer.Ordinal);

    /// <summary>The settings dialog's button between RATE US and OK, built under the dialog in the frame given.</summary>
    public Action<SceneObject, Frame>? SettingsButton { get; set; }

    /// <summary>Rows in the lower part of the settings dialog's session box, built under the box (440 units wide).</summary>
    public List<Action<SceneObject>> SessionRows { get; } = [];

    /// <summary>The strip under the last row of the video-poker lobby's variant tiles.</summary>
    public ListStrip? ListFoot { get; set; }

    /// <summary>The pieces of <paramref name="world"/>; empty places when it has none.</summary>
    public static LobbyPieces Of(World? world) => world?.GetService<LobbyPieces>() ?? new LobbyPieces();
}
