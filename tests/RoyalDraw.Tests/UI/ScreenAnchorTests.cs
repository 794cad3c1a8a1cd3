/*
 * Checks where the screen anchors fall in world space, and the pixel sizes reported by the
 * transitions, in a 1600 x 720 window that is wider than the design space.
 */
using System.Numerics;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.UI;

public sealed class ScreenAnchorTests
{
    // A window wider than the design space: the design space is letterboxed into pixels 160..1440 across.
    [Theory]
    [InlineData(UIScreenAnchor.Center, 0f, 0f)]
    [InlineData(UIScreenAnchor.Top, 0f, 360f)]
    [InlineData(UIScreenAnchor.Bottom, 0f, -360f)]
    [InlineData(UIScreenAnchor.Left, -640f, 0f)]
    [InlineData(UIScreenAnchor.Right, 640f, 0f)]
    [InlineData(UIScreenAnchor.None, -800f, -360f)]
    public void AnchorsAreTheCentreAndTheMiddlesOfTheEdgesOfTheCamerasRectangle(UIScreenAnchor anchor, float x, float y)
    {
        using var ui = new UiFixture(1600, 720);

        // Left and Right stop at the design edges, 640 from the centre, while None gives the
        // window's own lower left corner: -1600 / 2 = -800 and -720 / 2 = -360.
        Assert.Equal(new Vector3(x, y, 0), ui.Manager.Transitions.GetWorldPositionForScreenAnchor(anchor));
        Assert.Equal(new Vector3(x + 10, y - 20, 0), ui.Manager.Transitions.GetWorldPositionForScreenAnchor(anchor, new Vector3(10, -20, 0)));
    }

    [Fact]
    public void TheScreenCentreIsInPixelsAndTheFullScreenIsATenthLarger()
    {
        using var ui = new UiFixture(1600, 720);

        Assert.Equal(new Vector3(800, 360, 0), ui.Manager.Transitions.ScreenCenter);
        // 1600 x 1.1 = 1760 and 720 x 1.1 = 792.
        Assert.Equal(new Vector3(1760, 792, 1), ui.Manager.Transitions.FullScreenDimensions);
    }
}
