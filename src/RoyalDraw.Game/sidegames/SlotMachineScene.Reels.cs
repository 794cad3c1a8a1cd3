using RoyalDraw.Engine.Rendering;

namespace RoyalDraw.Game.SideGames;

/// <summary>The slot machine's reels on screen: at rest on their stops, or part of the way along a roll.</summary>
public partial class SlotMachineScene
{
    /// <summary>The reels at rest on their stops, each symbol on its row.</summary>
    private void ShowStops(IReadOnlyList<int> stops, int stopped)
    {
        var machine = ClassicSevensMachine.Definition;
        for (var reel = 0; reel < stopped; reel++)
        {
            _restStops[reel] = stops[reel];
            for (var place = 0; place <= 3; place++)
            {
                var icon = ReelSymbols[reel, place];
                icon.GameObject.LocalY = SlotMachineScreen.CellCentre(reel, place - 1).Y;
                icon.Sprite = IconOf(machine.SymbolAt(reel, stops[reel], place - 1));
            }
        }
    }

    /// <summary>
    /// A reel part of the way along its roll: the strip has moved down by the symbols rolled, and each icon
    /// shows the place of the strip that is on its row now, the one above the window rolling in.
    /// </summary>
    private void ShowRolling(int reel, SlotReelMotion motion, float time)
    {
        var machine = ClassicSevensMachine.Definition;
        var rolled = motion.Rolled(time);
        var whole = (int)MathF.Floor(rolled);
        var part = rolled - whole;
        for (var place = 0; place <= 3; place++)
        {
            var (stop, row) = motion.At(place - 1 - whole);
            var icon = ReelSymbols[reel, place];
            icon.GameObject.LocalY = SlotMachineScreen.CellCentre(reel, 0).Y - ((place - 1 + part) * SlotMachineScreen.RowPitch);
            icon.Sprite = IconOf(machine.SymbolAt(reel, stop, row));
        }
    }

    /// <summary>
    /// Every symbol's icon, loaded as the machine is entered: a reel shows a new icon in every frame of its roll,
    /// and the first showing of one must not paint (or read) its pixels in the middle of a spin.
    /// </summary>
    private void LoadIcons()
    {
        var symbols = Enum.GetValues<SlotSymbol>();
        for (var i = 0; i < symbols.Length; i++)
        {
            _icons[(int)symbols[i]] ??= World.Assets.Load<Picture>(SlotSymbols.Icon(symbols[i]));
        }
    }

    private Picture? IconOf(SlotSymbol symbol) => _icons[(int)symbol];
}
