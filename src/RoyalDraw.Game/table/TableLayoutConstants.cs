namespace RoyalDraw.Game.Table;

/// <summary>Measures shared by the table layouts.</summary>
internal static class TableLayoutConstants
{
    /// <summary>Card height over width.</summary>
    public const float CardAspect = 1.4f;

    public const string FeltPath = "Images/CardTable/Felt";

    /// <summary>The rounded plate behind the win title, white so the win colour tints it.</summary>
    public const string PlatePath = "Images/CardTable/WinPlate";
}
