using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Lobby;

namespace RoyalDraw.Tests.Lobby;

/// <summary>A table background that notes the colours it is given.</summary>
internal sealed class RecordingBackground : Component, ITableBackground
{
    public List<Color> Colors { get; } = [];

    public void SetBackgroundColor(Color color) => Colors.Add(color);
}
