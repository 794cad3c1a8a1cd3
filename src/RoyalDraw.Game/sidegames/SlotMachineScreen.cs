using System.Globalization;
using RoyalDraw.Engine.Rendering;
using RoyalDraw.Engine.Scene;
using RoyalDraw.Engine.Widgets;
using RoyalDraw.Game.Art;
using RoyalDraw.Game.Displays;

namespace RoyalDraw.Game.SideGames;

/// <summary>The slot machine's screen: the reel window of three by three cells, the pay table beside it, the readouts and buttons below.</summary>
public static class SlotMachineScreen
{
    public const string ReelsName = "Reels";
    public const string SpinButtonName = "SpinButton";
    public const string BetOneButtonName = "BetOneButton";
    public const string MenuButtonName = "MenuButton";
    public const string ReturnName = "Return";
    public const float CellWidth = 170f;
    public const float CellHeight = 104f;

    public static SceneObject Build(World world, string name)
    {
        var root = SideGameLayout.Root(world, name, "Classic Sevens");
        var scene = root.AddComponent<SlotMachineScene>();
        var reels = DisplayParts.Child(root, ReelsName, -200f, 20f, (CellWidth * 3) + 40f, (CellHeight * 3) + 40f);
        reels.AddComponent<Image>().Color = Color.FromBytes(60, 10, 10);
        for (var reel = 0; reel < 3; reel++)
        {
            for (var row = 0; row < 3; row++)
            {
                var cell = DisplayParts.Child(reels, "Cell" + reel.ToString(CultureInfo.InvariantCulture) + row.ToString(CultureInfo.InvariantCulture), (reel - 1) * (CellWidth + 4f), (1 - row) * (CellHeight + 4f), CellWidth, CellHeight);
                var face = cell.AddComponent<Image>();
                face.Color = SlotSymbols.CellColour;
                scene.CellFaces[reel, row] = face;
                scene.Cells[reel, row] = DisplayParts.Text(DisplayParts.Child(cell, "Symbol", 0f, 0f, CellWidth - 16f, CellHeight - 20f), string.Empty, 40f, Color.Black);
            }
        }

        var table = DisplayParts.Child(root, "PayTable", 400f, 20f, 380f, 380f);
        table.AddComponent<Image>().Color = new Color(0f, 0f, 0.2f, 0.55f);
        var pays = ClassicSevensMachine.PayTable;
        for (var i = 0; i < pays.Count; i++)
        {
            var y = 160f - (i * 34f);
            DisplayParts.Text(DisplayParts.Child(table, "Pay" + i.ToString(CultureInfo.InvariantCulture), -40f, y, 260f, 30f), pays[i].Name, 22f, Color.White, TextAnchor.MiddleLeft);
            DisplayParts.Text(DisplayParts.Child(table, "Amount" + i.ToString(CultureInfo.InvariantCulture), 140f, y, 80f, 30f), pays[i].Pays.ToString(CultureInfo.InvariantCulture), 22f, DisplayParts.CounterYellow, TextAnchor.MiddleRight);
        }

        scene.ReturnLabel = SideGameLayout.Line(table, ReturnName, string.Empty, 0f, -160f, 340f, 22f, SideGameLayout.Cream);
        scene.WinText = SideGameLayout.Line(root, "Win", "Press SPIN or Space", -200f, -190f, 620f, 30f, DisplayParts.CounterYellow);
        scene.BetText = SideGameLayout.Line(root, "Bet", string.Empty, 400f, -190f, 400f, 22f, SideGameLayout.Cream);
        SideGameLayout.Button(root, MenuButtonName, "MENU", ButtonStyle.Grey, -450f, 180f).OnClick.AddListener(scene.OnMenuButton);
        SideGameLayout.Button(root, BetOneButtonName, "BET ONE", ButtonStyle.Blue, -160f, 220f).OnClick.AddListener(scene.OnBetOne);
        DisplayParts.MachineButton(root, SpinButtonName, "SPIN", ButtonStyle.Yellow, 250f, -300f, 320f, 84f, 40f, DisplayParts.DealText).Button.OnClick.AddListener(scene.OnSpin);
        return root;
    }
}
