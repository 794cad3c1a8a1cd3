using System.Numerics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.UI;

/// <summary>What <see cref="Controls.Dialog{T}"/> makes of a dialog: the root, its title, the body to fill and the round close button.</summary>
public sealed record DialogScaffold(SceneObject Root, Label Title, SceneObject Body, SceneObject CloseButton)
{
    /// <summary>The dialog's size, for placing controls against its edges.</summary>
    public Vector2 Size => Root.Size;

    /// <summary>The height of the centre of the row of wide buttons along the dialog's lower edge.</summary>
    public float ButtonRowY => (-Root.Size.Y / 2f) + 58f;
}
