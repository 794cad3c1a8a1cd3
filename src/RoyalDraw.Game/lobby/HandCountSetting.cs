using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Core.Prefs;

namespace RoyalDraw.Game.Lobby;

/// <summary>
/// The hand-count selector of the lobby: a group of toggles named after the hand counts ("1", "3" … "50").
/// The chosen count is stored as "video_poker_hand_count"; the launcher reads it when a variant is picked.
/// </summary>
public class HandCountSetting : Component
{
    /// <summary>The hand counts the lobby offers, each with a table of its own.</summary>
    public static readonly IReadOnlyList<int> HandCounts = [1, 3, 5, 10, 25, 50];

    /// <summary>The toggles, each named after its hand count in decimal.</summary>
    public List<Toggle> Toggles { get; } = [];

    /// <summary>Stores the hand count when it differs from the stored one, and saves the store.</summary>
    public static void StoreHandCount(int value)
    {
        var store = Preferences.Store;
        if (store.HasKey(ProfileKeys.VideoPokerHandCount) && store.GetInt(ProfileKeys.VideoPokerHandCount) == value)
        {
            return;
        }

        Log.Info("hand count " + value.ToString(CultureInfo.InvariantCulture));
        store.SetInt(ProfileKeys.VideoPokerHandCount, value);
        store.Save();
    }

    public void OnHandCountSelect(int value) => StoreHandCount(value);

    /// <summary>A toggle of the group was switched; only the one switched on carries a choice.</summary>
    public void OnToggleChanged(Toggle toggle, bool isOn)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        if (isOn && int.TryParse(toggle.GameObject.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var value))
        {
            OnHandCountSelect(value);
        }
    }

    protected override void Start()
    {
        var store = Preferences.Store;
        if (store.HasKey(ProfileKeys.VideoPokerHandCount))
        {
            var name = store.GetInt(ProfileKeys.VideoPokerHandCount).ToString(CultureInfo.InvariantCulture);
            foreach (var toggle in Toggles.Where(t => t.GameObject.Name == name))
            {
                toggle.IsOn = true;
            }
        }
        else if (Toggles.Find(t => t.GameObject.Name == "1") is { } single)
        {
            // Without a stored count the lobby plays one hand, so that is what shows; nothing is written.
            single.SetIsOnWithoutNotify(true);
        }
    }
}
