/*
 * Builds, once, the table that pairs platform keys with engine keys. InputTranslator keeps each
 * key's held state by position in this array, so the array must keep its length and order while
 * the program runs.
 */
using RoyalDraw.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>The platform keys the game listens to, paired with the engine's keys.</summary>
internal static class KeyMap
{
    public static readonly (Keys Platform, Key Engine)[] Pairs = Build();

    private static (Keys, Key)[] Build()
    {
        var pairs = new List<(Keys, Key)>();
        // Adding an offset works because the letters are consecutive in both enums; the digit and
        // function key loops rely on the same.
        for (var i = 0; i < 26; i++)
        {
            pairs.Add((Keys.A + i, Key.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            pairs.Add((Keys.D0 + i, Key.D0 + i));
            // The number pad shares the engine's digit keys, but as a separate pair it has its own
            // held state.
            pairs.Add((Keys.NumPad0 + i, Key.D0 + i));
        }

        for (var i = 0; i < 12; i++)
        {
            pairs.Add((Keys.F1 + i, Key.F1 + i));
        }

        pairs.AddRange(
        [
            (Keys.Space, Key.Space), (Keys.Enter, Key.Enter), (Keys.Escape, Key.Escape), (Keys.Back, Key.Backspace),
            (Keys.Tab, Key.Tab), (Keys.Delete, Key.Delete), (Keys.Home, Key.Home), (Keys.End, Key.End),
            (Keys.Left, Key.Left), (Keys.Right, Key.Right), (Keys.Up, Key.Up), (Keys.Down, Key.Down),
            (Keys.LeftShift, Key.LeftShift), (Keys.RightShift, Key.RightShift),
            (Keys.LeftControl, Key.LeftControl), (Keys.RightControl, Key.RightControl),
            (Keys.LeftAlt, Key.LeftAlt), (Keys.RightAlt, Key.RightAlt),
            (Keys.OemPlus, Key.Plus), (Keys.Add, Key.Plus), (Keys.OemMinus, Key.Minus), (Keys.Subtract, Key.Minus),
        ]);
        return [.. pairs];
    }
}
