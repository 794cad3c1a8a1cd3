/*
 * Builds the bet dialog's scene tree, a three-column grid with one button per offered
 * denomination. A button's text is also its data: on a click PokerBetAmountButton reads the label
 * back and PokerBetSelectDialog parses it into the bet to store. Build hands the buttons to the
 * dialog, whose Start lights the current bet and disables those the balance can't cover.
 */
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.Lobby;

/// <summary>The layout of the bet dialog: the common dialog frame with a grid of denomination buttons.</summary>
public static class PokerBetSelectDialogLayout
{
    public const string Path = "PokerBetSelectDialog";
    public const string Title = "BET PER CREDIT";
    public const string AmountButtonPrefix = "BetAmount";

    /// <summary>The denominations offered, in coins: $0.05 to $5.</summary>
    public static IReadOnlyList<long> Denominations => BetDenomination.Offered;

    public static SceneObject Build()
    {
        var (dialog, scaffold) = Controls.Dialog<PokerBetSelectDialog>(Path, Title, new Vector2(640, 400));
        var assets = World.Current?.Assets;
        const int columns = 3;
        const float width = 170f;
        const float height = 92f;
        const float gap = 24f;
        // Rounds up so that a part-filled last row counts: 7 denominations give (7 + 2) / 3 = 3
        // rows.
        var rows = (Denominations.Count + columns - 1) / columns;
        var buttons = new Button[Denominations.Count];
        for (var i = 0; i < Denominations.Count; i++)
        {
            var col = i % columns;
            var row = i / columns;
            // Offsets from the grid's middle keep it centred: the columns fall at -194, 0 and 194,
            // and two rows at 58 and -58.
            var x = (col - ((columns - 1) / 2f)) * (width + gap);
            var y = ((rows - 1) / 2f - row) * (height + gap);
            var o = Controls.Child(scaffold.Body, AmountButtonPrefix + Denominations[i], new Frame(x, y, width, height));
            var face = o.AddComponent<Image>();
            face.Sprite = assets?.Load<Picture>(ArtCatalog.Button(ButtonStyle.Blue));
            face.SliceBorder = ProceduralArt.ButtonSlice;
            var button = o.AddComponent<Button>();
            // PokerBetSelectDialog.ValueOf has to parse this text; a thousands separator would
            // give null and leave the button disabled.
            var label = Controls.Text(o, "Label", new Frame(0f, 2f, width - 20f, height - 16f), MoneyFormat.Cash(Denominations[i]), fontSize: 38f, color: Color.White);
            label.OutlineColor = new Color(0f, 0f, 0f, 0.7f);
            label.OutlineWidth = 2f;
            button.OnClick.AddListener(o.AddComponent<PokerBetAmountButton>().OnClick);
            buttons[i] = button;
        }

        dialog.AmountButtons = buttons;
        return scaffold.Root;
    }
}
