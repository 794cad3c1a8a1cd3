using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.UI;

/// <summary>A second dialog kind, to tell catalogue entries apart.</summary>
public sealed class OtherTestDialog : Dialog
{
}
