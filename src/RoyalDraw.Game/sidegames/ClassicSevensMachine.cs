using static RoyalDraw.Game.SideGames.SlotSymbol;

namespace RoyalDraw.Game.SideGames;

/// <summary>The classic three-reel machine of the slots room: twenty stops a reel, five lines, fruit, bells, bars and sevens.</summary>
public static class ClassicSevensMachine
{
    public const string MachineName = "ClassicSevens";

    /// <summary>Middle, top, bottom, and the two diagonals (rows 0 top to 2 bottom, per reel).</summary>
    public static readonly IReadOnlyList<int[]> Lines = [[1, 1, 1], [0, 0, 0], [2, 2, 2], [0, 1, 2], [2, 1, 0]];

    public static readonly IReadOnlyList<SlotPay> PayTable =
    [
        new("Three Sevens", Seven, Seven, Seven, 200),
        new("Three Bars", Bar, Bar, Bar, 60),
        new("Three Bells", Bell, Bell, Bell, 30),
        new("Three Cherries", Cherry, Cherry, Cherry, 20),
        new("Three Plums", Plum, Plum, Plum, 15),
        new("Three Oranges", Orange, Orange, Orange, 10),
        new("Three Lemons", Lemon, Lemon, Lemon, 10),
        new("Two Cherries", Cherry, Cherry, null, 6),
        new("One Cherry", Cherry, null, null, 2),
    ];

    public static readonly IReadOnlyList<SlotSymbol[]> Strips =
    [
        [Cherry, Lemon, Orange, Plum, Cherry, Lemon, Bell, Orange, Lemon, Plum, Bar, Cherry, Lemon, Orange, Seven, Plum, Lemon, Orange, Bell, Cherry],
        [Lemon, Cherry, Orange, Plum, Lemon, Orange, Bell, Lemon, Bar, Plum, Orange, Lemon, Cherry, Seven, Orange, Plum, Lemon, Bell, Orange, Plum],
        [Orange, Lemon, Plum, Cherry, Lemon, Orange, Bell, Plum, Lemon, Bar, Orange, Plum, Lemon, Seven, Orange, Lemon, Plum, Bell, Orange, Lemon],
    ];

    public static SlotMachineDefinition Definition { get; } = new(MachineName, Strips, Lines, PayTable);
}
