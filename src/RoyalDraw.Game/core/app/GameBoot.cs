using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;

namespace RoyalDraw.Game.Core.App;

/// <summary>
/// The boot scene: shows the boot image over the whole screen while the main scene is put together, then
/// gives way to it. It lives for the first frame only.
/// </summary>
public sealed class GameBoot : Component
{
    public const string BootObjectName = "Boot";

    /// <summary>Above every canvas of the main scene, so the boot image covers the frame it is shown in.</summary>
    public const int BootOrder = 100;

    /// <summary>The boot image; the table felt when none is set.</summary>
    public Picture? LoadingScreen { get; set; }

    /// <summary>Makes the boot scene: one object with the boot image and this component.</summary>
    public static GameBoot Create(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = new SceneObject(BootObjectName) { Size = new System.Numerics.Vector2(Camera.DesignWidth, Camera.DesignHeight) };
        root.AddComponent<Canvas>().SortOrder = BootOrder;
        var boot = root.AddComponent<GameBoot>();
        world.AddRoot(root);
        return boot;
    }

    protected override void Awake()
    {
        ArtCatalog.RegisterAll(World.Assets);
        var image = GetComponent<Image>() ?? AddComponent<Image>();

        // Scaled to fit without cropping.
        image.PreserveAspect = true;
        image.Sprite = LoadingScreen ?? World.Assets.Load<Picture>(ArtCatalog.Felt);
    }

    protected override void Start()
    {
        Log.Info("Loading Bundles");
        Log.Info("Load new level");
        MainScene.Build(World);

        // The main scene replaces the boot scene.
        GameObject.Destroy();
    }
}
