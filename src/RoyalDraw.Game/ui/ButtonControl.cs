using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.UI;

/// <summary>A button made by <see cref="Controls.Button"/>: its object, the button and its caption (the child named "Label").</summary>
public sealed record ButtonControl(SceneObject GameObject, Button Button, Label Caption)
{
    public void Deconstruct(out Button button, out Label caption)
    {
        button = Button;
        caption = Caption;
    }
}
