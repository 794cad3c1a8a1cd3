namespace RoyalDraw.Game.UI;

/// <summary>The input phase a button acts on.</summary>
public enum ButtonTrigger
{
    OnClick = 0,
    OnMouseOver = 1,
    OnMouseOut = 2,
    OnPress = 3,
    OnRelease = 4,
}
