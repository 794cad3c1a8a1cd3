namespace RoyalDraw.Game.UI;

/// <summary>A button action that calls a delegate with itself.</summary>
public class ZoButtonCallDelegate : ZoButtonAction
{
    public Action<ZoButtonCallDelegate>? OnActivateMethod { get; set; }

    public override void PerformAction() => OnActivateMethod?.Invoke(this);
}
