/*
 * Builds the slot machine's object tree and hands the parts that change during play to the
 * SlotMachineScene on its root. Build lays out the cabinet and cell faces, then a clipped column
 * of icons for each reel, the line strokes, the pay table, the readouts and the buttons. The
 * scene's arrays are indexed by reel and then row, and its strokes by pay line, so the loops must
 * fill them in that order. CellCentre places faces, icons and strokes alike, which keeps them
 * aligned when the cell size changes.
 */
using System.Globalization;
using System.Numerics;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Displays;
using RoyalDraw.Game.Core.States;
using RoyalDraw.Game.Keno;
using RoyalDraw.Game.Machines;
using RoyalDraw.Game.UI;

namespace RoyalDraw.Game.SideGames;

/// <summary>
/// The slot machine's screen: the cabinet with its reel window of three by three cells and the pay-line
/// strokes over them, the pay table beside it, the readouts and buttons below.
/// </summary>
public static class SlotMachineScreen
{
    public const string ReelsName = "Reels";
    public const string CabinetName = "Cabinet";
    public const string PayLinesName = "PayLines";
    public const string SpinButtonName = "SpinButton";
    public const string BetOneButtonName = "BetOneButton";
    public const string MenuButtonName = "MenuButton";
    public const string ReturnName = "Return";
    public const float CellWidth = 170f;
    public const float CellHeight = 104f;
    public const float CellGap = 4f;
    public const float StrokeWidth = 9f;

    /// <summary>
    /// The cabinet and the reel window share this centre and the win text takes its X, so they move
    /// sideways together; the strokes follow as children of the window.
    /// </summary>
    public static readonly Vector2 ReelsCentre = new(-190f, 0f);

    public static SceneObject Build(World world, string name)
    {
        var root = SideGameLayout.Root(world, name, "Classic Sevens");
        // The slot art goes in first, because the cabinet picture is loaded from the same assets
        // further down.
        SlotArt.Register(world.Assets);
        // The scene looks for its shell with GetComponent on its own object, so both belong on the
        // root.
        var shell = MachineShell.Add<SlotsMenuState>(root);
        var scene = root.AddComponent<SlotMachineScene>();
        // The cabinet measures 590 by 388 around a reel window of 518 by 320, which leaves a
        // border of 36 at the sides and 34 above and below.
        Controls.Child(root, CabinetName, new Frame(ReelsCentre.X, ReelsCentre.Y, (CellWidth * 3) + 80f, (CellHeight * 3) + 76f)).AddComponent<Image>().Sprite = world.Assets.Load<Picture>(SlotArt.Cabinet);
        var reels = Controls.Child(root, ReelsName, new Frame(ReelsCentre.X, ReelsCentre.Y, (CellWidth * 3) + (2 * CellGap), (CellHeight * 3) + (2 * CellGap)));
        for (var reel = 0; reel < 3; reel++)
        {
            for (var row = 0; row < 3; row++)
            {
                var at = CellCentre(reel, row);
                var cell = Controls.Child(reels, "Cell" + reel.ToString(CultureInfo.InvariantCulture) + row.ToString(CultureInfo.InvariantCulture), new Frame(at.X, at.Y, CellWidth, CellHeight));
                var face = cell.AddComponent<Image>();
                face.Color = SlotSymbols.CellColour;
                // The scene tints these faces on a winning line and resets them at the next spin,
                // so each slot of the array needs a face by then.
                scene.CellFaces[reel, row] = face;
            }
        }

        // Each reel's symbols roll in a window of its own, over the cells, cut off at its top and bottom edge:
        // three at rest on the rows and one above them to roll in.
        for (var reel = 0; reel < 3; reel++)
        {
            var column = Controls.Child(reels, ReelName(reel), new Frame(CellCentre(reel, 1).X, 0f, CellWidth, (CellHeight * 3) + (2 * CellGap)));
            column.ClipChildren = true;
            for (var place = 0; place <= 3; place++)
            {
                // Place 0 maps to row -1, whose centre is at Y 216. The icon is 94 high, so its
                // lower edge at 169 lies beyond the window's top edge at 160 and the icon is
                // clipped away at rest.
                var icon = Controls.Child(column, "Symbol" + place.ToString(CultureInfo.InvariantCulture), new Frame(0f, CellCentre(reel, place - 1).Y, CellHeight - 10f, CellHeight - 10f)).AddComponent<Image>();
                icon.PreserveAspect = true;
                scene.ReelSymbols[reel, place] = icon;
                if (place > 0)
                {
                    // Cells holds the same Image objects as ReelSymbols, shifted by one place, so
                    // a change to either is a change to both.
                    scene.Cells[reel, place - 1] = icon;
                }
            }
        }

        BuildPayLines(scene, reels);
        BuildPayTable(scene, root);
        scene.WinText = SideGameLayout.Line(root, "Win", "Press SPIN or Space", ReelsCentre.X, -228f, 600f, 28f, Palette.CounterYellow);
        // Starts empty because the scene writes the bet when it is enabled and after each BET ONE;
        // its SetText skips a label that is still null.
        scene.BetText = SideGameLayout.Line(root, "Bet", string.Empty, 400f, -228f, 380f, 20f, SideGameLayout.Cream);
        SideGameLayout.Button(root, MenuButtonName, "MENU", ButtonStyle.Grey, -450f, 180f).OnClick.AddListener(shell.Menu);
        SideGameLayout.Button(root, BetOneButtonName, "BET ONE", ButtonStyle.Blue, -160f, 220f).OnClick.AddListener(scene.OnBetOne);
        // No click listener is added to SPIN here: the scene takes short and long presses from the
        // SpinEventHandler and AutoSpinEventHandler events.
        var (button, caption) = Controls.Button(root, SpinButtonName, new Frame(250f, -300f, 320f, 84f), SpinButton.SpinText.ToUpperInvariant(), style: ButtonStyle.Yellow, fontSize: 40f, textColor: Palette.TitleText, face: ButtonFace.Sliced);
        caption.GameObject.LocalY = 10f;
        var spin = button.GameObject.AddComponent<SpinButton>();
        spin.ButtonText = caption.Text;
        spin.ButtonLabel = caption;
        spin.AutoSpinLabel = Controls.Text(button.GameObject, "AutoLabel", new Frame(0f, -26f, 240f, 22f), SpinButton.HoldForAutoText, fontSize: 17f, color: Palette.TitleText);
        scene.StartButton = spin;
        return root;
    }

    /// <summary>The name of a reel's own window.</summary>
    public static string ReelName(int reel) => "Reel" + reel.ToString(CultureInfo.InvariantCulture);

    /// <summary>The distance between the centres of two rows.</summary>
    public static float RowPitch => CellHeight + CellGap;

    /// <summary>The centre of a cell in the reel window; row 0 is the top row.</summary>
    public static Vector2 CellCentre(int reel, int row) => new((reel - 1) * (CellWidth + CellGap), (1 - row) * (CellHeight + CellGap));

    /// <summary>One stroke per pay line from the left reel to the right, a dark edge under a bright core, hidden until the line wins.</summary>
    private static void BuildPayLines(SlotMachineScene scene, SceneObject reels)
    {
        var lines = reels.AddChild(PayLinesName);
        // Strokes are added in the order of the pay lines, since the scene picks one by the
        // winning line's index. LineColours needs an entry for each line too, or the lookup below
        // throws.
        for (var i = 0; i < ClassicSevensMachine.Lines.Count; i++)
        {
            var rows = ClassicSevensMachine.Lines[i];
            var from = CellCentre(0, rows[0]);
            // Only the first and last rows are read, so a stroke is straight and fits a line only
            // if its middle cell lies on the way between them.
            var to = CellCentre(2, rows[2]);
            var along = to - from;
            // Half a cell is added at each end to reach past the outer cell centres. A level line
            // gets 348 + 170 = 518, the full width of the window.
            var length = along.Length() + CellWidth;
            var mid = (from + to) / 2f;
            var line = Controls.Child(lines, "Line" + i.ToString(CultureInfo.InvariantCulture), new Frame(mid.X, mid.Y, length, StrokeWidth + 6f));
            // Atan2 gives radians and the rotation is set in degrees. From top left to bottom
            // right the offset is (348, -216), which turns the stroke by about -31.8.
            line.LocalRotation = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
            line.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f);
            Controls.Child(line, "Core", new Frame(0f, 0f, length - 6f, StrokeWidth)).AddComponent<Image>().Color = SlotSymbols.LineColours[i];
            line.SetActive(false);
            scene.AddLineStroke(line);
        }
    }

    private static void BuildPayTable(SlotMachineScene scene, SceneObject root)
    {
        var table = Controls.Child(root, "PayTable", new Frame(400f, 0f, 380f, 390f));
        table.AddComponent<Image>().Color = new Color(0f, 0f, 0.2f, 0.6f);
        var pays = ClassicSevensMachine.PayTable;
        for (var i = 0; i < pays.Count; i++)
        {
            // Rows step down by 34 from 160, so the third sits at 92; a longer pay table runs
            // towards the return line at -165.
            var y = 160f - (i * 34f);
            Controls.Text(table, "Pay" + i.ToString(CultureInfo.InvariantCulture), new Frame(-40f, y, 260f, 30f), pays[i].Name, fontSize: 22f, color: Color.White, align: TextAnchor.MiddleLeft);
            Controls.Text(table, "Amount" + i.ToString(CultureInfo.InvariantCulture), new Frame(140f, y, 80f, 30f), pays[i].Pays.ToString(CultureInfo.InvariantCulture), fontSize: 22f, color: Palette.CounterYellow, align: TextAnchor.MiddleRight);
        }

        scene.ReturnLabel = SideGameLayout.Line(table, ReturnName, string.Empty, 0f, -165f, 340f, 22f, SideGameLayout.Cream);
    }
}
