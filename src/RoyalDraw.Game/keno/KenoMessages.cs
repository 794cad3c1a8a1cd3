using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Keno;

/// <summary>What the keno screen tells the player when a mark or a press cannot be taken.</summary>
public static class KenoMessages
{
    public const string MaxPicksTitle = "Max Picks Reached";

    public const string MaxPicksText = "You may pick 10 numbers max";

    public const string PickTitle = "Pick a Number";

    public const string PickText = "You must pick at least 1 number";

    public const string BetText = "You must bet at least 1 credit";

    /// <summary>Opens the message dialog with <paramref name="title"/> and <paramref name="text"/>; without one the log says it.</summary>
    public static void Show(string title, string text)
    {
        var dialog = DialogManager.Instance?.OpenCustomDialog<AwardMessageDialog>();
        if (dialog == null)
        {
            Log.Warning(title + ": " + text);
            return;
        }

        dialog.Show(title, text);
    }
}
