using System.Globalization;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Storage;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Cards;
using RoyalDraw.Game.Core.Prefs;
using RoyalDraw.Game.Piles;

namespace RoyalDraw.Game.Table;

/// <summary>What the table reads from the stored settings when it loads a variant: the hands it plays, the variant and the deal speed.</summary>
public static class TableSettings
{
    /// <summary>The speed between Fast and Instant, stored after Instant's 4 so that older profiles read as they did.</summary>
    public const int FastestSpeed = 5;

    /// <summary>At the fastest speed, the time of each row of extra hands, whose cards turn together.</summary>
    public const float RowTurnTime = 0.2f;

    /// <summary>Seconds per card of a deal-speed setting: 0 is the slowest, 4 turns every card at once.</summary>
    public static float DealTimeOf(int speed) => speed switch
    {
        0 => 0.5f,
        1 => 0.4f,
        2 => 0.3f,
        3 => 0.1f,
        4 => 0f,
        FastestSpeed => 0.08f,
        _ => 0.3f,
    };

    /// <summary>Whether the extra hands of a draw turn a row at a time instead of card by card.</summary>
    public static bool TurnsRowByRow(int speed) => speed == FastestSpeed;

    /// <summary>The hands a deal pays for on a screen of <paramref name="onScreen"/> hands: the stored count, 0 when none is stored.</summary>
    public static int HandCount(IPreferenceStore store, int onScreen)
    {
        ArgumentNullException.ThrowIfNull(store);
        var stored = store.HasKey(ProfileKeys.VideoPokerHandCount) ? store.GetInt(ProfileKeys.VideoPokerHandCount) : 0;

        // The bet is charged for the hands on this screen: a stored count of another screen (the lobby's
        // single-hand play keeps the count it had) would charge for hands that are never dealt.
        if (onScreen > 1 || stored > 1)
        {
            if (stored != onScreen)
            {
                Log.Warning("The stored hand count " + stored.ToString(CultureInfo.InvariantCulture) + " is not this table's; it plays " + onScreen.ToString(CultureInfo.InvariantCulture) + ".");
            }

            return onScreen;
        }

        return stored;
    }

    /// <summary>The variant of that name, or the fallback (reported once per name in <paramref name="reported"/>) when there is none.</summary>
    public static string GameToLoad(string name, ISet<string> reported)
    {
        ArgumentNullException.ThrowIfNull(reported);
        if (VariantCatalogue.TryGet(name, out _))
        {
            return name;
        }

        // Without a known variant the table would try and fail again every frame.
        if (reported.Add(name))
        {
            Log.Warning("There is no video poker game \"" + name + "\"; " + VideoPokerScene.FallbackGame + " is played.");
        }

        return VideoPokerScene.FallbackGame;
    }

    /// <summary>The stored felt colour on the table's background and the stored card back on its deck.</summary>
    public static void ApplyLook(IPreferenceStore store, Image? background, PileDeck? deck)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (store.HasKey(ProfileKeys.VideoPokerBackgroundColor) && background != null)
        {
            // A stored text that is no colour reads as clear, which would leave no felt at all.
            var color = store.ReadColor(ProfileKeys.VideoPokerBackgroundColor);
            if (color.A > 0f)
            {
                background.Color = color;
                Log.Info("set the color " + color);
            }
        }

        if (store.HasKey(ProfileKeys.VideoPokerCardBack))
        {
            deck?.SetBack(store.GetString(ProfileKeys.VideoPokerCardBack));
        }
    }
}
