/*
 * Brings the hourly bonus button or the daily wheel into a named state by writing the stored
 * preferences that their rules read, then letting the normal code react. Show handles the button's
 * views itself and passes the wheel's to ShowWheel, which opens the real dialog. The writes go to
 * the same store the running game uses, so they outlast the view.
 */
using RoyalDraw.Engine.Scene;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Bonus;

/// <summary>The start-up views of the bonuses, for a look at each face and at the coins in flight.</summary>
public static class BonusViews
{
    /// <summary>
    /// Each name needs a matching branch in Show or ShowWheel; "daily-wheel" has no branch of its
    /// own and just opens the dialog ready to spin.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = ["bonus-waiting", "bonus-rate", "bonus-speed-up", "bonus-coins", "daily-wheel", "daily-wheel-spinning", "daily-wheel-result"];

    public static void Show(string view)
    {
        if (view.StartsWith("daily-wheel", StringComparison.Ordinal))
        {
            ShowWheel(view);
            return;
        }

        var world = World.Current;
        var system = world?.FindComponent<BonusSystem>(includeInactive: true);
        if (world == null || system == null)
        {
            return;
        }

        var store = Preferences.Store;
        var now = world.Clock.UtcNow.Ticks;
        // 5025 seconds is 1 hour, 23 minutes and 45 seconds from now.
        var waiting = now + TimeSpan.FromSeconds(5025).Ticks;
        switch (view)
        {
            case "bonus-waiting":
                store.WriteTimestamp(ProfileKeys.BonusTime, waiting);
                break;
            case "bonus-rate":
                store.WriteTimestamp(ProfileKeys.BonusTime, waiting);
                // Lifts the stored session count to at least 2 and keeps a higher one: 0 becomes
                // 2, 5 stays 5.
                store.SetInt(ProfileKeys.Session, Math.Max(2, store.GetInt(ProfileKeys.Session)));
                break;
            case "bonus-speed-up":
                store.WriteTimestamp(ProfileKeys.BonusTime, waiting);
                store.SetInt(ProfileKeys.AppRating, 1);
                store.SetString(ProfileKeys.SpeedUpCooldownTime, "0");
                break;
            case "bonus-coins":
                // Late enough that the screenshot catches the pieces on their way.
                DialogManager.Instance?.Invoke(1.45f, () => world.Find(BonusButtonLayout.NormalFaceName)?.GetComponent<BonusButton>()?.OnCollect());
                break;
        }

        // The face was chosen from the old values when the system was enabled, so it is chosen
        // again after the writes.
        system.EnableButtons();
    }

    private static void ShowWheel(string view)
    {
        var store = Preferences.Store;
        // Without a stored time the bonus counts as available, and without a stored wedge the
        // dialog offers a spin instead of an old result.
        store.DeleteKey(ProfileKeys.NextDailyBonusTime);
        store.DeleteKey(DailyBonus.DrawnWedgeKey);
        if (view == "daily-wheel-result")
        {
            // A wedge drawn before: the dialog opens at rest on it with the result counting up.
            store.SetString(DailyBonus.DrawnWedgeKey, "4");
        }

        var dialog = DailyBonusButton.OnClick();
        if (view == "daily-wheel-spinning" && dialog != null)
        {
            DialogManager.Instance?.Invoke(0.6f, dialog.OnSpin);
        }
    }
}
