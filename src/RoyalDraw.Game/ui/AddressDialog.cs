using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Game.UI;

/// <summary>
/// The message shown when nothing could open an address: what went wrong, the address laid out in lines that
/// stay on the panel, and COPY, which puts the whole address on the desktop's clipboard.
/// </summary>
public sealed class AddressDialog : AwardMessageDialog
{
    public const string CopyText = "COPY";
    public const string CopiedText = "COPIED";

    /// <summary>The lines an address takes at most before its middle gives way to an ellipsis.</summary>
    public const int MaxAddressLines = 3;

    public Label? AddressLabel { get; set; }

    public SceneObject? CopyButton { get; set; }

    public Label? CopyCaption { get; set; }

    /// <summary>The whole address, as COPY puts it on the clipboard.</summary>
    public string Address { get; private set; } = string.Empty;

    /// <summary>Sets the title, the message and the address; COPY shows where the world has a clipboard.</summary>
    public void Show(string title, string summary, string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        Show(title, summary);
        Address = address;
        if (AddressLabel != null)
        {
            AddressLabel.Text = AddressLines.Fit(address, AddressLabel.GameObject.Width, AddressLabel.FontSize, World.TextMeasurer, MaxAddressLines);
        }

        CopyButton?.SetActive(World.GetService<IClipboard>() != null);
        if (CopyCaption != null)
        {
            CopyCaption.Text = CopyText;
        }
    }

    /// <summary>COPY: the whole address onto the clipboard, and the button says so.</summary>
    public void OnCopy()
    {
        if (World.GetService<IClipboard>() is not { } clipboard || Address.Length == 0)
        {
            return;
        }

        if (!clipboard.SetText(Address))
        {
            Log.Warning("The address could not be put on the clipboard.");
            return;
        }

        if (CopyCaption != null)
        {
            CopyCaption.Text = CopiedText;
        }
    }
}
