/*
 * Checks how StrategyService works out returns, tables and holds in the background, and how it
 * shares results through a ReturnStore. Tests of storage build several services over one store, so
 * that a new service starts with empty memory and only files can carry a result across. Tests of
 * delivery pass a queue's Enqueue as the post callback and drain it by hand, standing in for the
 * main thread. The rules come from the Rules lookup, which hands out made-up variants built once
 * for the class.
 */
using System.Collections.Concurrent;
using RoyalDraw.Engine.Diagnostics;
using RoyalDraw.Game.Strategy;

namespace RoyalDraw.Tests.Strategy;

public sealed class StrategyServiceTests : IDisposable
{
    /// <summary>
    /// Only a name is made here, not the folder. xUnit creates a new instance of the class for each
    /// test, so the GUID gives each its own folder, and Dispose must allow for one that was never
    /// created.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "royaldraw-strategy-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_requested_return_arrives_through_the_main_thread_queue()
    {
        var queue = new ConcurrentQueue<Action>();
        var service = new StrategyService(Rules, post: queue.Enqueue);
        PaytableReturn? delivered = null;
        service.RequestReturn("Synthetic52", r => delivered = r);
        // Asks about a variant nobody requested, so the answer is false whatever the timing;
        // Synthetic52 might already be finished in the background.
        Assert.False(service.TryGetReturn("Synthetic53", out _));

        // Nothing runs on the caller's thread until it drains its queue.
        Assert.True(SpinWait.SpinUntil(() => !queue.IsEmpty, TimeSpan.FromSeconds(60)));
        // The result is ready, but its callback only sits in the queue, so nothing is delivered
        // until work() runs on this thread.
        Assert.Null(delivered);
        Assert.True(queue.TryDequeue(out var work));
        work();
        Assert.NotNull(delivered);
        Assert.True(service.TryGetReturn("Synthetic52", out var kept));
        Assert.Same(delivered, kept);
    }

    [Fact]
    public async Task A_stored_return_is_read_back_and_a_damaged_one_worked_out_again()
    {
        var store = new ReturnStore(_folder);
        var first = await new StrategyService(Rules, store).GetReturnAsync("Synthetic52");
        var path = Path.Combine(_folder, Synthetic52.ClassName + ".json");
        Assert.True(File.Exists(path));

        // A fresh service reads the file and builds no tables.
        var second = new StrategyService(Rules, store);
        var loaded = await second.GetReturnAsync("Synthetic52");
        Assert.Equal(first.Numerator, loaded.Numerator);
        Assert.Equal(first.Denominator, loaded.Denominator);
        Assert.Equal(first.Frequencies, loaded.Frequencies);
        Assert.False(second.TryGetStrategy("Synthetic52", out _));

        // The JSON breaks off inside a property name, so it cannot be parsed; the service must log
        // that and still reach the same numerator.
        File.WriteAllText(path, "{\"key\": 12, \"numer");
        using var capture = Log.BeginCapture();
        var again = await new StrategyService(Rules, store).GetReturnAsync("Synthetic52");
        Assert.Equal(first.Numerator, again.Numerator);
        Assert.True(capture.Contains("could not be read"));
    }

    [Fact]
    public async Task The_deck_totals_are_stored_with_the_return_and_serve_holds_before_the_tables_exist()
    {
        var store = new ReturnStore(_folder);
        await new StrategyService(Rules, store).GetReturnAsync("Royal52");
        var hand = StrategyCards.ParseHand("Th Jh Qh 3c 9d", 52);
        var expected = VariantStrategy.Build(Royal52).Analyze(hand).Holds;

        var fresh = new StrategyService(Rules, store);
        // Opening a service over a filled store reads nothing by itself; the totals appear once
        // the return has been asked for.
        Assert.False(fresh.TryGetDeckTotals("Royal52", out _));
        await fresh.GetReturnAsync("Royal52");
        Assert.True(fresh.TryGetDeckTotals("Royal52", out var totals));
        Assert.Equal(expected, VariantStrategy.AnalyzeWithoutTables(totals, hand).Holds);

        // This third service has loaded nothing when the holds are requested, unlike the one
        // above, and must still agree with the full tables.
        var queue = new ConcurrentQueue<Action>();
        var service = new StrategyService(Rules, store, queue.Enqueue);
        HoldAnalysis? holds = null;
        service.RequestHolds("Royal52", hand, h => holds = h);
        Assert.True(SpinWait.SpinUntil(() => !queue.IsEmpty, TimeSpan.FromSeconds(60)));
        Assert.True(queue.TryDequeue(out var work));
        work();
        Assert.Equal(expected, holds!.Holds);
    }

    [Fact]
    public async Task A_closed_service_still_answers_but_writes_nothing_more_to_its_folder()
    {
        // The game closes its service as it ends, while a return may still be worked out behind it: the
        // folder must stay as the game left it.
        var service = new StrategyService(Rules, new ReturnStore(_folder));
        var strategy = await service.GetStrategyAsync("Synthetic52");
        service.Close();

        var result = await service.GetReturnAsync("Synthetic52");
        Assert.Equal(strategy.ComputeReturn().Numerator, result.Numerator);
        // Passes when the folder was never made as well as when it exists but is empty.
        Assert.False(Directory.Exists(_folder) && Directory.EnumerateFileSystemEntries(_folder).Any());
    }

    [Fact]
    public async Task A_changed_paytable_does_not_read_the_stored_return_of_the_old_one()
    {
        var store = new ReturnStore(_folder);
        var old = await new StrategyService(Rules, store).GetReturnAsync("Synthetic52");
        // The same variant name and store, but every payout doubled. That leaves the best holds
        // unchanged and doubles the return exactly.
        var richer = new StrategyService(name => Rules(name).WithRows([.. Rules(name).Rows.Select(r => r with { Payout = r.Payout * 2 })]), store);
        var doubled = await richer.GetReturnAsync("Synthetic52");
        // Compares the fractions by cross-multiplying, so no rounding enters: 3/4 doubled to 3/2
        // gives 3·2·2 = 3·4. The old stored return would fail here.
        Assert.Equal(old.Numerator * 2 * doubled.Denominator, doubled.Numerator * old.Denominator);
    }

    [Fact]
    public void A_variant_that_fails_is_logged_and_tried_again_on_the_next_request()
    {
        // Raised on background threads and read from the test's, hence Interlocked and Volatile.
        var attempts = 0;
        var service = new StrategyService(name =>
        {
            Interlocked.Increment(ref attempts);
            throw new KeyNotFoundException($"no variant {name}");
        });
        using var capture = Log.BeginCapture();
        service.RequestReturn("Nope", _ => Assert.Fail("no result for an unknown variant"));
        // Waiting for the log line makes sure the first attempt has already failed before the
        // second request is made.
        Assert.True(SpinWait.SpinUntil(() => capture.Contains("could not be worked out"), TimeSpan.FromSeconds(30)));
        _ = service.GetReturnAsync("Nope").ContinueWith(_ => { }, TaskScheduler.Default);
        // A remembered failure would leave the count at 1.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref attempts) == 2, TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public async Task Only_the_variants_used_last_keep_their_tables()
    {
        // With room for one set of tables, asking for Synthetic53 pushes out Synthetic52, while a
        // repeated request before that returns the same object.
        var service = new StrategyService(Rules, keepStrategies: 1);
        var a = await service.GetStrategyAsync("Synthetic52");
        Assert.Same(a, await service.GetStrategyAsync("Synthetic52"));
        await service.GetStrategyAsync("Synthetic53");
        Assert.False(service.TryGetStrategy("Synthetic52", out _));
        Assert.True(service.TryGetStrategy("Synthetic53", out _));
    }

    private static StrategyRules Rules(string name) => name switch
    {
        "Synthetic52" => Synthetic52,
        "Synthetic53" => Synthetic53,
        "Royal52" => Royal52,
        _ => throw new KeyNotFoundException(name),
    };

    private static readonly StrategyRules Synthetic52 = SyntheticRules.Create(52, seed: 4, suitBlind: true);
    private static readonly StrategyRules Synthetic53 = SyntheticRules.Create(53, seed: 4, suitBlind: true);
    /// <summary>
    /// The rows passed equal those already there, since Create picks rows by royals alone; the call
    /// serves to set the class name, which also names the stored file.
    /// </summary>
    private static readonly StrategyRules Royal52 = SyntheticRules.Create(52, royals: true, seed: 6, suitBlind: true).WithRows(SyntheticRules.Create(52, royals: true).Rows, className: "Royal52");
}
