using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Keno;

/// <summary>What the keno screen tells the player when a mark or a press cannot be taken, and the offer of more coins.</summary>
public static class KenoMessages
{
    public const string MaxPicksTitle = "Max Picks Reached";

    public const string MaxPicksText = "You may pick 10 numbers max";

    public const string PickTitle = "Pick a Number";

    public const string PickText = "You must pick at least 1 number";

    public const string BetText = "You must bet at least 1 credit";

    public const string OutOfCoinsDialogPath = "OutOfCoinsDialog";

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

    public static void OpenOutOfCoinsDialog()
    {
        var manager = DialogManager.Instance;
        var layout = manager?.GetDialogLayout(OutOfCoinsDialogPath);
        if (manager == null || layout == null)
        {
            Log.Warning("There is no out-of-coins dialog to offer more coins.");
            return;
        }

        manager.OpenDialog(layout);
    }
}
