using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;

namespace RoyalDraw.Engine.Widgets;

/// <summary>Something drawn in its object's rectangle with a colour.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>A tint the widgets set for their state (pressed, hovered); the renderer multiplies it in.</summary>
    public Color StateTint { get; set; } = Color.White;
}
