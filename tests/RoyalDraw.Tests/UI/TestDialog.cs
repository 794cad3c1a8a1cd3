using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.UI;

/// <summary>A dialog kind for the manager's tests.</summary>
public class TestDialog : Dialog
{
}
