/*
 * Checks a component that keeps an object placed over a target elsewhere in the scene. A test
 * makes a target and a follower, then steps the host, because position, scale, visibility and
 * removal are brought up to date once a frame. The offset is the exception: it is read straight
 * after the target is assigned, and depends on an override or hit area already attached to that
 * target.
 */
using System.Numerics;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.UI;

public sealed class FollowTargetTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void TheFollowerStandsOverItsTargetOnTheFlyOffCanvas()
    {
        var target = _ui.Screen.AddChild("Target");
        target.LocalPosition = new Vector3(100, 50, 0);
        var follower = MakeFollower(target, new Vector3(0, 20, 0));

        _ui.Host.Step();

        // The helper creates the follower under the screen, so it must have been moved to the
        // other canvas by the end of the first frame.
        Assert.Same(_ui.DooberCanvas, follower.GameObject.Parent);
        Assert.Equal(new Vector3(100, 70, 1), follower.GameObject.WorldPosition);
        Assert.True(follower.IsVisible);

        target.LocalPosition = new Vector3(-300, -200, 0);
        _ui.Host.Step();
        Assert.Equal(new Vector3(-300, -180, 1), follower.GameObject.WorldPosition);
    }

    [Fact]
    public void AFollowerWhoseTargetIsDestroyedGoesInTheNextFrame()
    {
        var target = _ui.Screen.AddChild("Target");
        var follower = MakeFollower(target, Vector3.Zero);
        _ui.Host.Step();

        target.Destroy();
        // Destroying the target does not reach the follower at once; it notices in its own next
        // update.
        Assert.False(follower.GameObject.IsDestroyed);
        _ui.Host.Step();

        Assert.True(follower.GameObject.IsDestroyed);
    }

    [Fact]
    public void AFollowerWithoutATargetRemovesItself()
    {
        var lonely = _ui.DooberCanvas.AddChild("Lonely").AddComponent<UIFollowTarget>();
        _ui.Host.Step();
        Assert.True(lonely.GameObject.IsDestroyed);

        var follower = MakeFollower(_ui.Screen.AddChild("Target"), Vector3.Zero);
        _ui.Host.Step();
        // Covers a target cleared after use, where the object above never had one; both are
        // removed in the following frame.
        follower.Target = null;
        _ui.Host.Step();
        Assert.True(follower.GameObject.IsDestroyed);
    }

    /// <summary>
    /// A larger camera size means a smaller follower: 100 gives 1, while 20 and 400 sit on the
    /// limits 3 and 0.5. A size of 0 must end at the upper limit too.
    /// </summary>
    [Theory]
    [InlineData(20f, 3f)]
    [InlineData(100f, 1f)]
    [InlineData(400f, 0.5f)]
    [InlineData(0f, 3f)]
    public void TheScaleFollowsTheGameCameraZoomWithinItsLimits(float orthographicSize, float scale)
    {
        _ui.Camera.OrthographicSize = orthographicSize;
        var follower = MakeFollower(_ui.Screen.AddChild("Target"), Vector3.Zero);

        _ui.Host.Step();

        Assert.Equal(new Vector3(scale), follower.GameObject.LocalScale);
    }

    [Fact]
    public void AnOverrideOnTheTargetGivesTheOffsetWhateverItsHitArea()
    {
        var target = _ui.Screen.AddChild("Target");
        target.AddComponent<HitArea>().Size = new Vector2(40, 20);
        // Without the override, the 40 x 20 area would turn (0.5, 0.5) into (20, 10). It is
        // attached before the follower gets its target, as the offset is checked without a frame.
        var pinned = target.AddComponent<UIFollowTargetOverride>();
        pinned.X = 12;
        pinned.Y = -5;

        var follower = MakeFollower(target, new Vector3(0.5f, 0.5f, 0));

        Assert.Equal(new Vector3(12, -5, 0), follower.ScaledOffset);
    }

    /// <summary>
    /// The result is area offset plus follower offset times area size, and the size grows with the
    /// target's scale. Second case: 6 + 0.5 * 40 = 26 and 2 + 0.5 * 20 = 12. Third case: 0.5 * 20 *
    /// 2 = 20.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 10f)]
    [InlineData(1f, 6f, 2f, 26f, 12f)]
    [InlineData(2f, 0f, 0f, 0f, 20f)]
    public void AHitAreaTurnsTheOffsetIntoSizesOfTheArea(float scale, float areaX, float areaY, float x, float y)
    {
        // A 40 x 20 box; the offset (0.5, 0.5) is half its width and half its height from its centre.
        var target = _ui.Screen.AddChild("Target");
        target.LocalScale = new Vector3(scale);
        var area = target.AddComponent<HitArea>();
        area.Size = new Vector2(40, 20);
        area.Offset = new Vector2(areaX, areaY);

        // The cases with no horizontal area offset also use no horizontal follower offset, so
        // their expected x is 0.
        var follower = MakeFollower(target, new Vector3(areaX == 0f ? 0f : 0.5f, 0.5f, 0));

        Assert.Equal(new Vector3(x, y, 0), follower.ScaledOffset);
    }

    [Fact]
    public void WithoutAHitAreaTheOffsetIsTakenAsItIs()
    {
        var follower = MakeFollower(_ui.Screen.AddChild("Target"), new Vector3(3, 4, 0));

        Assert.Equal(new Vector3(3, 4, 0), follower.ScaledOffset);
    }

    [Fact]
    public void OffScreenTheFollowerHidesItsContentButKeepsTracking()
    {
        var target = _ui.Screen.AddChild("Target");
        var follower = MakeFollower(target, Vector3.Zero);
        var coin = follower.GameObject.AddChild("Coin");
        var alreadyHidden = follower.GameObject.AddChild("Sparkle");
        // Hidden before the follower ever runs, to tell its own hiding apart from someone else's.
        alreadyHidden.SetActive(false);
        _ui.Host.Step();

        // A 1280 wide canvas reaches 640 to either side of its centre, so 700 is off screen.
        target.LocalPosition = new Vector3(700, 0, 0);
        _ui.Host.Step();
        Assert.False(follower.IsVisible);
        Assert.False(coin.ActiveSelf);
        // The follower's own object stays active, or it would get no more updates and could never
        // come back.
        Assert.True(follower.GameObject.ActiveSelf);
        Assert.Equal(700, follower.GameObject.WorldPosition.X, 3);

        target.LocalPosition = new Vector3(10, 0, 0);
        _ui.Host.Step();
        Assert.True(follower.IsVisible);
        Assert.True(coin.ActiveSelf);
        // Coming back into view restores what the follower hid, not children that were already
        // off.
        Assert.False(alreadyHidden.ActiveSelf);
    }

    /// <summary>
    /// Offset and target are both set on return, since several tests read the scaled offset right
    /// away.
    /// </summary>
    private UIFollowTarget MakeFollower(SceneObject target, Vector3 offset)
    {
        var follower = _ui.Screen.AddChild("Follower").AddComponent<UIFollowTarget>();
        follower.Offset = offset;
        follower.Target = target;
        return follower;
    }
}
