namespace RoyalDraw.Game.UI;

/// <summary>How a dialog moves in or out: by the manager's setting, by zooming, or by sliding only.</summary>
public enum UITransitionStyle
{
    Default = 0,
    Zoom = 1,
    Slide = 2,
}
