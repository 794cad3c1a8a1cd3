using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Widgets;

/// <summary>Something drawn in its object's rectangle with a colour.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
}
