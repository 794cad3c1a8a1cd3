using System.Globalization;

namespace RoyalDraw.Cli;

/// <summary>Writes "label: 10%", "label: 20%", … to standard error as work reports its share done, from any thread.</summary>
internal sealed class StepProgress(TextWriter error, string label) : IProgress<double>
{
    private readonly object _gate = new();
    private int _shown;

    public void Report(double value)
    {
        var step = (int)Math.Floor(Math.Clamp(value, 0, 1) * 10);
        lock (_gate)
        {
            while (_shown < step)
            {
                _shown++;
                error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{label}: {_shown * 10}%"));
            }
        }
    }
}
