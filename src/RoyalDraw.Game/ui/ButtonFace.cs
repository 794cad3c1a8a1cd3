namespace RoyalDraw.Game.UI;

/// <summary>How a button's face is drawn.</summary>
public enum ButtonFace
{
    /// <summary>A face drawn for the button's own size, so small buttons keep the gradient and the gloss whole.</summary>
    Drawn,

    /// <summary>The common button picture, nine-sliced to the button's size: the machine bars and the store.</summary>
    Sliced,
}
