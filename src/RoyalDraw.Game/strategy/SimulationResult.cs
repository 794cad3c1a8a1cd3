namespace RoyalDraw.Game.Strategy;

/// <summary>What a run of played hands paid: the observed return per credit and its standard error.</summary>
public sealed record SimulationResult(string ClassName, long Hands, long Paid, double Return, double StandardError)
{
    internal static SimulationResult From(string className, long hands, long paid, Int128 squares)
    {
        var mean = (double)paid / hands;
        var variance = hands > 1 ? Math.Max(0, ((double)squares - (mean * paid)) / (hands - 1)) : 0;
        return new SimulationResult(className, hands, paid, mean, Math.Sqrt(variance / hands));
    }

    /// <summary>How many standard errors the observed return lies from an exact one.</summary>
    public double StandardErrorsFrom(double exact) => StandardError == 0 ? (Return == exact ? 0 : double.PositiveInfinity) : (Return - exact) / StandardError;
}
