/*
 * Checks what AssetManager.Load gives for a registered, a missing and a wrongly typed resource,
 * and when no world is current. Load looks in the current world, which the host field supplies
 * anew for each test, and the log capture tells a silent null from a reported one.
 */
using RoyalDraw.Engine.Assets;
using RoyalDraw.Engine.Audio;
using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core;

namespace RoyalDraw.Tests.Core;

public sealed class AssetManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ResourcesLoadFromTheCurrentWorld()
    {
        var text = "{\"buildNumber\":\"57\"}";
        _host.World.Assets.Register("BuildManifest", text);
        _host.World.Assets.RegisterTemplate("PurchaseDialog", () => new SceneObject("PurchaseDialog"));

        // Same, not Equal: the registered object itself comes back.
        Assert.Same(text, AssetManager.Load<string>("BuildManifest"));
        Assert.Equal("PurchaseDialog", AssetManager.Load<Template>("PurchaseDialog")?.Instantiate()?.Name);
        Assert.Empty(_host.LogCapture.Entries);
    }

    [Fact]
    public void AMissingResourceIsNothingAndLeftToTheCaller()
    {
        Assert.Null(AssetManager.Load<Template>("Social/ReceiveGiftsDialog"));
        // A missing resource leaves the log empty, unlike one of the wrong type, because the
        // caller decides whether it matters.
        Assert.Empty(_host.LogCapture.Entries);
    }

    [Fact]
    public void AResourceOfAnotherKindIsNothingAndLogged()
    {
        _host.World.Assets.Register("Sounds/menu_tap_generic.wav", "not a clip");

        Assert.Null(AssetManager.Load<AudioClip>("Sounds/menu_tap_generic.wav"));
        Assert.True(_host.LogCapture.Contains("The resource Sounds/menu_tap_generic.wav is of type String, not AudioClip."));
    }

    [Fact]
    public void WithoutAGameNothingLoads()
    {
        World.ClearCurrent();
        try
        {
            Assert.Null(AssetManager.Load<string>("BuildManifest"));
            Assert.True(_host.LogCapture.Contains("Cannot load BuildManifest: no game is running."));
        }
        finally
        {
            // The current world is shared static state, so it is put back even when an assertion
            // fails.
            _host.World.MakeCurrent();
        }
    }
}
