using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Services;

namespace RoyalDraw.Game.UI;

/// <summary>Opens an address with the desktop's opener and, when nothing could open it, tells the player where to go instead (<see cref="AddressDialog"/>).</summary>
public static class AddressOpening
{
    public const string MailTitle = "Write to Support";
    public const string PageTitle = "Open the Page";
    public const string NoMailProgramText = "No mail program could be opened. Please write to ";
    public const string NoBrowserText = "No web browser could be opened. The page is ";

    /// <summary>Opens a mail address; false, with a message showing <paramref name="shownAddress"/>, when it could not be opened.</summary>
    public static bool OpenMail(string url, string shownAddress) =>
        Open(url, MailTitle, NoMailProgramText, shownAddress);

    /// <summary>Opens a web page; false, with a message showing its address, when it could not be opened.</summary>
    public static bool OpenPage(string url) =>
        Open(url, PageTitle, NoBrowserText, url);

    private static bool Open(string url, string title, string lead, string shownAddress)
    {
        if (UrlOpening.Current.Open(url))
        {
            return true;
        }

        // The message above, the address on lines of its own below it, where COPY can take it whole.
        Log.Warning("Told the player: " + lead + shownAddress);
        DialogManager.Instance?.OpenCustomDialog<AddressDialog>()?.Show(title, lead.TrimEnd(), shownAddress);
        return false;
    }
}
