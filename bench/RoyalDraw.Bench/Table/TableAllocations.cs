using System.Diagnostics.Tracing;
using System.Globalization;

namespace RoyalDraw.Bench.Table;

/// <summary>
/// <c>allocations [HANDS]</c>: plays that many hands of fifty at the headless table and prints the
/// bytes allocated per paid hand and the types that take most of them, from the runtime's allocation
/// samples (one about every 100 KB, with the type of the object that crossed the mark).
/// </summary>
public static class TableAllocations
{
    public static int Run(string[] args, TextWriter output)
    {
        var hands = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 200;
        var (host, table) = FiftyHandTable.Boot();
        using (host)
        {
            for (var i = 0; i < 20; i++)
            {
                FiftyHandTable.DealAndDraw(host, table);
            }

            using var listener = new AllocationSampler();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < hands; i++)
            {
                FiftyHandTable.DealAndDraw(host, table);
            }

            var perHand = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)hands;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{hands} hands of fifty: {perHand / 1024.0:F1} KB allocated per hand (a deal frame and a draw frame)"));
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
