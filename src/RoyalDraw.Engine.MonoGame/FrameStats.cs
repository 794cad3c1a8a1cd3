using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace RoyalDraw.Engine.MonoGame;

/// <summary>
/// Frame times of an uncapped run: for each frame the time from the start of its update to the start of
/// the next (update, draw and present), the time of the update and of the draw, and the bytes the main
/// thread allocated in it; and the collections of each generation over the run.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> _frameMs;
    private readonly List<double> _updateMs;
    private readonly List<double> _drawMs;
    private readonly List<long> _allocated;
    private readonly List<long> _allocatedInUpdate;
    private readonly int[] _collectionsAtStart = new int[3];
    private long _frameStart;
    private long _drawStart;
    private long _allocatedAtFrameStart;
    private double _pendingUpdateMs;
    private long _pendingUpdateAllocated;
    private long _totalAllocatedAtStart;
    private bool _open;

    /// <summary>Room for <paramref name="frames"/> frames is made now: lists that grew mid-run would count their own copies as the frame's.</summary>
    public FrameStats(int frames = 0)
    {
        var room = Math.Max(0, frames) + 1;
        (_frameMs, _updateMs, _drawMs, _allocated, _allocatedInUpdate) = (new(room), new(room), new(room), new(room), new(room));
    }

    public int Count => _frameMs.Count;

    public IReadOnlyList<double> FrameMilliseconds => _frameMs;

    public IReadOnlyList<long> AllocatedBytes => _allocated;

    public int[] Collections { get; } = new int[3];

    /// <summary>Bytes allocated by every thread over the run.</summary>
    public long TotalAllocated { get; private set; }

    /// <summary>Called as an update begins: closes the previous frame and opens this one.</summary>
    public void UpdateStarting()
    {
        var now = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_open)
        {
            _frameMs.Add(Stopwatch.GetElapsedTime(_frameStart, now).TotalMilliseconds);
            _allocated.Add(allocated - _allocatedAtFrameStart);
            _allocatedInUpdate.Add(_pendingUpdateAllocated);
        }
        else
        {
            for (var g = 0; g < 3; g++)
            {
                _collectionsAtStart[g] = GC.CollectionCount(g);
            }

            _totalAllocatedAtStart = GC.GetTotalAllocatedBytes();
        }

        _open = true;
        _frameStart = now;
        _allocatedAtFrameStart = allocated;
    }

    public void UpdateEnded()
    {
        _pendingUpdateMs = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        _pendingUpdateAllocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtFrameStart;
    }

    public void DrawStarting() => _drawStart = Stopwatch.GetTimestamp();

    public void DrawEnded()
    {
        if (!_open)
        {
            return;
        }

        _updateMs.Add(_pendingUpdateMs);
        _drawMs.Add(Stopwatch.GetElapsedTime(_drawStart).TotalMilliseconds);
    }

    /// <summary>Ends the run: counts the collections and the bytes allocated since the first frame.</summary>
    public void Finish()
    {
        for (var g = 0; g < 3; g++)
        {
            Collections[g] = GC.CollectionCount(g) - _collectionsAtStart[g];
        }

        TotalAllocated = GC.GetTotalAllocatedBytes() - _totalAllocatedAtStart;
    }

    /// <summary>The value below which the given share (0 to 1) of the values lie, by the nearest rank.</summary>
    public static double Percentile(IReadOnlyList<double> values, double share)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (values.Count == 0)
        {
            return double.NaN;
        }

        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    /// <summary>The fewest frames shown in any whole second of the run (the worst second's frame rate).</summary>
    public static int WorstSecond(IReadOnlyList<double> frameMs)
    {
        ArgumentNullException.ThrowIfNull(frameMs);
        var worst = int.MaxValue;
        var inSecond = 0;
        var elapsed = 0.0;
        foreach (var ms in frameMs)
        {
            elapsed += ms;
            inSecond++;
            if (elapsed >= 1000.0)
            {
                worst = Math.Min(worst, inSecond);
                inSecond = 0;
                elapsed -= 1000.0;
            }
        }

        return worst == int.MaxValue ? inSecond : worst;
    }

    /// <summary>The report printed at the end of a run.</summary>
    public string Report()
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        var allocated = _allocated.Select(a => (double)a).ToList();
        var seconds = _frameMs.Sum() / 1000.0;
        text.AppendLine(c, $"Frames measured: {Count} in {seconds:F1} s ({Count / seconds:F0} fps on average)");
        text.AppendLine(c, $"Frame ms:   p50 {Percentile(_frameMs, 0.5),7:F2}  p95 {Percentile(_frameMs, 0.95),7:F2}  p99 {Percentile(_frameMs, 0.99),7:F2}  worst {_frameMs.DefaultIfEmpty().Max(),7:F2}");
        text.AppendLine(c, $"Update ms:  p50 {Percentile(_updateMs, 0.5),7:F2}  p95 {Percentile(_updateMs, 0.95),7:F2}  p99 {Percentile(_updateMs, 0.99),7:F2}  worst {_updateMs.DefaultIfEmpty().Max(),7:F2}");
        text.AppendLine(c, $"Draw ms:    p50 {Percentile(_drawMs, 0.5),7:F2}  p95 {Percentile(_drawMs, 0.95),7:F2}  p99 {Percentile(_drawMs, 0.99),7:F2}  worst {_drawMs.DefaultIfEmpty().Max(),7:F2}");
        text.AppendLine(c, $"Frame rate: median {1000.0 / Percentile(_frameMs, 0.5):F0} fps, worst second {WorstSecond(_frameMs)} fps");
        text.AppendLine(c, $"Allocated per frame (main thread): mean {allocated.DefaultIfEmpty().Average() / 1024.0:F1} KB, p50 {Percentile(allocated, 0.5) / 1024.0:F1} KB, p99 {Percentile(allocated, 0.99) / 1024.0:F1} KB, worst {allocated.DefaultIfEmpty().Max() / 1024.0:F1} KB");
        if (_allocated.Count > 0)
        {
            // Where the heaviest frame's bytes went says whether to look in the game's step or in the draw.
            var worst = _allocated.IndexOf(_allocated.Max());
            text.AppendLine(c, $"Heaviest frame: {worst + 1} of {Count}, {_allocatedInUpdate[worst] / 1024.0:F1} KB in the update, {(_allocated[worst] - _allocatedInUpdate[worst]) / 1024.0:F1} KB in the draw");
        }

        text.Append(c, $"All threads: {TotalAllocated / (1024.0 * 1024.0):F1} MB allocated; collections gen0 {Collections[0]}, gen1 {Collections[1]}, gen2 {Collections[2]}");
        return text.ToString();
    }
}
