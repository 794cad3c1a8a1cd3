using RoyalDraw.Engine.Hosting;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Game.Core.App;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Keno;

namespace RoyalDraw.Bench.Keno;

/// <summary>The booted game at the single-card keno screen with ten marks, ready to start draws.</summary>
internal static class KenoDrawSession
{
    public static KenoScene Open(World world, Action<int> runFrames)
    {
        var store = new MemoryPreferenceStore();
        Preferences.Use(world, store);
        MainScene.Build(world);
        runFrames(3);
        GameApplication.CurrencyInventory()!.SetValueSilently("coin", 1_000_000_000_000_000);
        KenoButton.PlayKeno(KenoForm.SingleCard.GameName);
        runFrames(60);
        var scene = world.FindIncludingInactive(KenoForm.SingleCard.ScreenName)!.GetComponent<KenoScene>()!;
        if (scene.Game == null)
        {
            throw new InvalidOperationException("The keno screen did not open.");
        }

        scene.OnQuikPickButton();
        return scene;
    }

    /// <summary>Starts a draw and lets its first ball begin to fall, so the frames measured are mid-draw.</summary>
    public static void StartDraw(KenoScene scene, Action<int> runFrames)
    {
        while (scene.IsShowingDraw || !scene.UiEnabled)
        {
            runFrames(1);
        }

        scene.DoDeal();
        runFrames(2);
        if (!scene.IsShowingDraw)
        {
            throw new InvalidOperationException("The draw did not start.");
        }
    }

    public static HeadlessHost Headless() => new(new HeadlessOptions { CaptureLog = false });
}
