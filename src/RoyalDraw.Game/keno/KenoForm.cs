namespace RoyalDraw.Game.Keno;

/// <summary>
/// One form of keno: the screen it is played on, how many cards it has and which rule set they pay by,
/// and whether the 4X ball or the bonus spins are on. The keno screen is built from this.
/// </summary>
/// <param name="GameName">The name the keno buttons and <c>--play</c> use.</param>
/// <param name="ScreenName">The screen object's name.</param>
/// <param name="CardCount">Cards on the screen; more than one adds the control card.</param>
/// <param name="RuleSet">Makes the rule set of one card.</param>
/// <param name="FourTimesBonusEnabled">A mark caught by ball 20 pays four times.</param>
/// <param name="BonusSpinsEnabled">A win whose last ball is caught starts free spins.</param>
public sealed record KenoForm(string GameName, string ScreenName, int CardCount, Func<Keno> RuleSet, bool FourTimesBonusEnabled, bool BonusSpinsEnabled)
{
    public static readonly KenoForm SingleCard = new("keno", "KenoScreen", 1, () => new KenoBasic(), false, false);

    public static readonly KenoForm FourCard = new("keno4card", "Keno4CardScreen", 4, () => new Keno4Card(), false, false);

    public static readonly KenoForm FourTimes = new("keno4x", "Keno4XScreen", 1, () => new Keno4X(), true, false);

    public static readonly KenoForm Bonus = new("kenoBonus", "KenoBonusScreen", 1, () => new KenoBonus(), false, true);

    /// <summary>The screen every other name leads to: one card of the basic table.</summary>
    public static readonly KenoForm Default = new("keno20card", "Keno20CardScreen", 1, () => new KenoBasic(), false, false);

    public static readonly IReadOnlyList<KenoForm> All = [SingleCard, FourCard, FourTimes, Bonus, Default];

    /// <summary>The four forms a player picks by name.</summary>
    public static readonly IReadOnlyList<KenoForm> Named = [SingleCard, FourCard, FourTimes, Bonus];

    public bool HasControlCard => CardCount > 1;

    /// <summary>The form of <paramref name="gameName"/> (exact), else the default form.</summary>
    public static KenoForm ForGame(string? gameName) => Named.FirstOrDefault(f => f.GameName == gameName) ?? Default;

    /// <summary>The form of <paramref name="gameName"/> in any case, or null.</summary>
    public static KenoForm? Find(string? gameName) =>
        Named.FirstOrDefault(f => string.Equals(f.GameName, gameName, StringComparison.OrdinalIgnoreCase));

    /// <summary>The name of card <paramref name="index"/> (0 first); its last character is its number.</summary>
    public static string CardName(int index) => "Card" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
