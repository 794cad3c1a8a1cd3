/*
 * Checks the entities manager, the screen safe area and the parallax background on a small UI
 * world. Each test gets its own UiFixture, because xUnit builds a new instance of the class for
 * each test, and Dispose ends that fixture. The tests hang objects under the fixture's world or
 * screen, let a component act by activation, a direct call or a stepped frame, and then compare
 * the resulting transforms with worked numbers.
 */
using System.Numerics;
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Tests.UI;

public sealed class LayoutHelperTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void TheEntitiesManagerHoldsMarkersEntitiesAndZones()
    {
        var manager = _ui.World.CreateRoot("Entities").AddComponent<EntitiesManager>();
        // The manager sits off the origin so that local and world positions differ: the marker's
        // (5, 6, 0) is read back as a local position, the gem's (-100, 40, 0) as a world position.
        manager.GameObject.LocalPosition = new Vector3(10, 10, 0);
        Assert.Same(manager, EntitiesManager.Instance);

        var marker = manager.CreateMarkerObject(new Vector3(5, 6, 0));
        Assert.Same(manager.GameObject, marker.Parent);
        Assert.Equal(new Vector3(5, 6, 0), marker.LocalPosition);
        Assert.True(_ui.Host.LogCapture.Contains("gameCoord <5, 6, 0>"));

        var template = new Template("Gem", () => new SceneObject("Gem") { LocalScale = new Vector3(2) });
        // The scale argument multiplies the template's own scale: 2 x 1.5 = 3.
        var gem = manager.CreateEntity(template, new Vector3(-100, 40, 0), 1.5f);
        Assert.Same(manager.GameObject, gem.Parent);
        Assert.Equal(new Vector3(3), gem.LocalScale);
        Assert.Equal(new Vector3(-100, 40, 0), gem.WorldPosition);

        var zoneObject = _ui.Screen.AddChild("Zone");
        zoneObject.LocalPosition = new Vector3(7, 7, 0);
        zoneObject.LocalScale = new Vector3(4);
        // The object stays inactive until its zone has a key, so that activation finds "lobby"
        // already set. Activation then moves the object under the manager and clears its offset of
        // 7 and its scale of 4.
        zoneObject.SetActive(false);
        var zone = zoneObject.AddComponent<EntityZone>();
        zone.ZoneKey = "lobby";
        zoneObject.SetActive(true);

        Assert.Same(zone, manager.Zones["lobby"]);
        Assert.Same(manager.GameObject, zoneObject.Parent);
        Assert.Equal(Vector3.Zero, zoneObject.LocalPosition);
        Assert.Equal(Vector3.One, zoneObject.LocalScale);
    }

    [Fact]
    public void ASecondEntitiesManagerIsReportedAndTheFirstStays()
    {
        var first = _ui.World.CreateRoot("Entities").AddComponent<EntitiesManager>();
        _ui.World.CreateRoot("MoreEntities").AddComponent<EntitiesManager>();

        Assert.Same(first, EntitiesManager.Instance);
        Assert.True(_ui.Host.LogCapture.Contains("More than one instance of entities manager detected!"));
    }

    [Fact]
    public void TheSafeAreaInsetsTheLayoutFromItsParentsEdges()
    {
        var layout = _ui.Screen.AddChild("Safe");
        var safe = layout.AddComponent<ScreenSafeArea>();

        safe.ResizeScreen();

        // 100 in from the left and right, 34 up from the bottom, 8 down from the top of 1280 x 720.
        Assert.Equal(new Vector2(1080, 678), layout.Size);
        // The unequal insets push the centre up by half their difference: (34 - 8) / 2 = 13.
        Assert.Equal(new Vector3(0, 13, 0), layout.LocalPosition);
        Assert.Equal(RectF.FromMinMax(-540, -326, 540, 352), Translate(layout.LocalRect, layout.LocalPosition));
    }

    [Fact]
    public void TheParallaxBackgroundMovesAtAFractionOfTheScrollView()
    {
        var scroller = _ui.Screen.AddChild("Scroller");
        var background = _ui.Screen.AddChild("Background");
        background.LocalPosition = new Vector3(0, 30, 0);
        background.AddComponent<ParallaxBackground>().ScrollView = scroller;
        // One frame runs with the scroller still at its start, so the shift below is measured from
        // there. Moving the scroller by -200 then shifts the background by -100, half as far, and
        // leaves its height of 30 alone.
        _ui.Host.Step();

        scroller.LocalX = -200;
        _ui.Host.Step();

        Assert.Equal(new Vector3(-100, 30, 0), background.LocalPosition);
    }

    private static RectF Translate(RectF r, Vector3 by) => new(r.X + by.X, r.Y + by.Y, r.Width, r.Height);
}
