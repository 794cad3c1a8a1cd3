using System.Diagnostics.Tracing;
using System.Globalization;

namespace RoyalDraw.Bench.Table;

/// <summary>
/// <c>allocations [HANDS] [SPEED]</c>: plays that many hands of fifty at the headless table and prints the
/// bytes allocated per paid hand, the heaviest frames, and the types that take most of the bytes, from the
/// runtime's allocation samples (one about every 100 KB, with the type of the object that crossed the mark).
/// At the instant speed (4, the default) a hand is a deal frame and a draw frame; at a speed of 0 to 3 the
/// cards turn, and each hand runs frame by frame at 60 a second until its result.
/// </summary>
public static class TableAllocations
{
    public static int Run(string[] args, TextWriter output)
    {
        var hands = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 200;
        var speed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : FiftyHandTable.InstantSpeed;
        var animated = speed != FiftyHandTable.InstantSpeed;
        var (host, table) = FiftyHandTable.Boot(speed);
        using (host)
        {
            var frames = new List<long>(capacity: 1 << 16);
            void Play(int count)
            {
                for (var i = 0; i < count; i++)
                {
                    if (animated)
                    {
                        FiftyHandTable.DealAndDrawAnimated(host, table, frames.Add);
                    }
                    else
                    {
                        var start = GC.GetAllocatedBytesForCurrentThread();
                        table.OnDealButton();
                        host.Step();
                        var dealt = GC.GetAllocatedBytesForCurrentThread();
                        table.OnDealButton();
                        host.Step();
                        var drawn = GC.GetAllocatedBytesForCurrentThread();
                        frames.Add(dealt - start);
                        frames.Add(drawn - dealt);
                        if (table.State != Game.Table.TableState.Drawn)
                        {
                            throw new InvalidOperationException("The hand was not played.");
                        }
                    }
                }
            }

            Play(20);
            frames.Clear();
            using var listener = new AllocationSampler();
            Play(hands);
            var perHand = frames.Sum() / (double)hands;
            var sorted = frames.Order().ToArray();
            var p99 = sorted[Math.Clamp((int)Math.Ceiling(0.99 * sorted.Length) - 1, 0, sorted.Length - 1)];
            var what = animated ? $"at deal speed {speed}, {frames.Count / (double)hands:F0} frames a hand" : "a deal frame and a draw frame";
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{hands} hands of fifty: {perHand / 1024.0:F1} KB allocated per hand ({what})"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"per frame: mean {frames.Average() / 1024.0:F1} KB, p99 {p99 / 1024.0:F1} KB, worst {sorted[^1] / 1024.0:F1} KB over {frames.Count} frames"));
            foreach (var (type, bytes) in listener.Top(25))
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{bytes / hands / 1024.0,10:F1} KB/hand  {type}"));
            }
        }

        return 0;
    }

    private sealed class AllocationSampler : EventListener
    {
        private readonly Dictionary<string, long> _bytes = new(StringComparer.Ordinal);

        public IEnumerable<(string Type, long Bytes)> Top(int count)
        {
            lock (_bytes)
            {
                return [.. _bytes.OrderByDescending(p => p.Value).Take(count).Select(p => (p.Key, p.Value))];
            }
        }

        protected override void OnEventSourceCreated(EventSource eventSource)
        {
            if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
            {
                // The GC keyword at verbose level carries the allocation ticks.
                EnableEvents(eventSource, EventLevel.Verbose, (EventKeywords)0x1);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs eventData)
        {
            if (eventData.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || eventData.Payload is null)
            {
                return;
            }

            var names = eventData.PayloadNames!;
            var type = eventData.Payload[names.IndexOf("TypeName")] as string ?? "?";
            var amount = Convert.ToInt64(eventData.Payload[names.IndexOf("AllocationAmount64")], CultureInfo.InvariantCulture);
            lock (_bytes)
            {
                _bytes[type] = _bytes.GetValueOrDefault(type) + amount;
            }
        }
    }
}
