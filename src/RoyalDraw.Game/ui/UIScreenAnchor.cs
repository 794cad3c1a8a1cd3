namespace RoyalDraw.Game.UI;

/// <summary>Where on the screen a dialog's animation starts or ends; <see cref="None"/> leaves the position alone.</summary>
public enum UIScreenAnchor
{
    Default = 0,
    None = 1,
    Center = 2,
    Top = 3,
    Right = 4,
    Bottom = 5,
    Left = 6,
}
