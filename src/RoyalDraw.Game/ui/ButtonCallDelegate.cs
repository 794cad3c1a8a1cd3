using System.Diagnostics.CodeAnalysis;

namespace RoyalDraw.Game.UI;

/// <summary>A button action that calls a delegate with itself.</summary>
[SuppressMessage("Naming", "CA1711", Justification = "Named for what it does: the button calls a delegate; it is not a delegate type.")]
public class ButtonCallDelegate : ButtonAction
{
    public Action<ButtonCallDelegate>? OnActivateMethod { get; set; }

    public override void PerformAction() => OnActivateMethod?.Invoke(this);
}
