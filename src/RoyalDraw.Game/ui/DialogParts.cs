using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.UI;

/// <summary>The pieces of a dialog made by <see cref="DialogLayoutBuilder"/>: the root, its title, the body to fill and the close button.</summary>
public sealed record DialogParts(SceneObject Root, Label Title, SceneObject Body, SceneObject CloseButton);
