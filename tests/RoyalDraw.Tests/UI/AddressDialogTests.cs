/*
 * Checks what the player is shown when an address cannot be opened in a browser: each test makes a
 * lobby current, installs an opener that does not work, asks AddressOpening for a page or a mail,
 * and lets the lobby settle before reading the dialog. The first test measures the lines shown and
 * follows the COPY button to an in-memory clipboard. The second registers no clipboard and expects
 * the button to be inactive.
 */
using RoyalDraw.Engine.Input;
using RoyalDraw.Engine.MonoGame;
using RoyalDraw.Game.Services;
using RoyalDraw.Game.UI;
using RoyalDraw.Tests.Lobby;
using RoyalDraw.Tests.SupportDesk;

namespace RoyalDraw.Tests.UI;

/// <summary>When no browser opens an address, the player sees it whole on the panel and can copy it.</summary>
public sealed class AddressDialogTests
{
    /// <summary>A store link of the kind the cross-promotion opens: one word of 190 characters, far wider than the panel.</summary>
    private const string LongAddress = "https://store.royaldraw.example/apps/details?id=com.royaldraw.jokerswild&referrer=utm_source%3Droyaldraw%26utm_medium%3Dcross_promo%26utm_content%3Dlobby_banner%26utm_campaign%3D57";

    /// <summary>
    /// Built on first use and shared by the rows of the theory, so the font files are located and
    /// read once.
    /// </summary>
    private static readonly Lazy<FontSet> Fonts = new(() => new FontSet(new FontLocator().Locate(null)));

    [Theory]
    [InlineData("https://royaldraw.example/reviews", 1, false)]
    [InlineData(LongAddress, 3, true)]
    public void The_address_stays_on_the_panel_in_lines_and_COPY_puts_it_whole_on_the_clipboard(string url, int lines, bool shortened)
    {
        var fonts = Fonts.Value;
        // The measurer has to be in place before the lobby builds, and the same fonts serve the
        // layout check below.
        using var lobby = new LobbyGame(beforeBuild: world => world.TextMeasurer = new FontTextMeasurer(fonts));
        var clipboard = new MemoryClipboard();
        lobby.World.SetService<IClipboard>(clipboard);
        lobby.World.MakeCurrent();
        UrlOpening.Install(new SwitchableUrlOpener { Works = false });

        Assert.False(AddressOpening.OpenPage(url));
        lobby.Settle();
        var dialog = lobby.Dialog<AddressDialog>();
        var shown = dialog.AddressLabel!.Text.Split('\n');

        Assert.Equal(lines, shown.Length);
        Assert.All(shown, line => Assert.True(lobby.World.TextMeasurer.Measure(line, dialog.AddressLabel.FontSize, true).X <= dialog.AddressLabel.GameObject.Width, line));
        Assert.Equal(shortened, shown[^1].StartsWith(AddressLines.Ellipsis, StringComparison.Ordinal));
        // The first line must begin the address and the last, without its ellipsis, must end it,
        // so a shortened address loses text only between them. With one line, both checks read
        // that line.
        Assert.StartsWith(shown[0], url, StringComparison.Ordinal);
        Assert.EndsWith(shown[^1].TrimStart('…'), url, StringComparison.Ordinal);
        Assert.Empty(Layout.LayoutCheck.Problems(lobby.World, fonts));

        lobby.Tap(AddressDialogLayout.CopyButtonName);
        // The clipboard is compared with the full address, not the label, whose text may hold line
        // breaks and an ellipsis.
        Assert.Equal(url, clipboard.GetText());
        Assert.Equal(AddressDialog.CopiedText, dialog.CopyCaption!.Text);
    }

    [Fact]
    public void Without_a_clipboard_there_is_no_COPY()
    {
        using var lobby = new LobbyGame();
        lobby.World.MakeCurrent();
        UrlOpening.Install(new SwitchableUrlOpener { Works = false });

        AddressOpening.OpenMail("mailto:support@royaldraw.example", "support@royaldraw.example");
        lobby.Settle();

        var dialog = lobby.Dialog<AddressDialog>();
        // The label shows the second argument, the bare address without its mailto scheme.
        Assert.Equal("support@royaldraw.example", dialog.AddressLabel!.Text);
        Assert.False(dialog.CopyButton!.ActiveSelf);
    }

    private sealed class MemoryClipboard : IClipboard
    {
        private string? _text;

        public string? GetText() => _text;

        public bool SetText(string text)
        {
            _text = text;
            return true;
        }
    }
}
