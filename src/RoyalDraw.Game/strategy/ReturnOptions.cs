namespace RoyalDraw.Game.Strategy;

/// <summary>How the return is computed; the defaults are the fast way, the others exist to check it.</summary>
internal readonly record struct ReturnOptions(bool UseSymmetry = true, bool ExhaustiveOrders = false)
{
    public static ReturnOptions Default => new(true, false);
}
