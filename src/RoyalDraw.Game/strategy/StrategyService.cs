using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// Strategies and paytable returns by variant, worked out on worker threads and kept: returns for the
/// whole run (and on disk when a store is given), strategies for the few variants used last (each holds
/// about ten megabytes of tables), and the strategy charts of as few (they read the same tables). Nothing
/// here blocks the caller: the game asks with <see cref="RequestReturn"/>, <see cref="RequestStrategy"/>,
/// <see cref="RequestCharts"/> or <see cref="RequestHolds"/> and gets the answer posted back to its main
/// thread, or looks with <see cref="TryGetReturn"/>, <see cref="TryGetStrategy"/> and <see cref="TryGetCharts"/>.
/// Once closed it writes nothing more to its store: work still running finishes in memory only, so a
/// game that has ended leaves its data folder as it was when it closed.
/// </summary>
public sealed class StrategyService
{
    private readonly Func<string, StrategyRules> _rulesOf;
    private readonly ReturnStore? _store;
    private readonly Action<Action> _post;
    private readonly int _keep;
    private readonly ConcurrentDictionary<string, Task<PaytableReturn>> _returns = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Task<VariantStrategy>> _strategies = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Task<StrategyCharts>> _charts = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, DeckTotals> _totals = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Task<TableStatistics>> _statistics = new(StringComparer.Ordinal);
    private readonly LinkedList<string> _recent = new();
    private readonly LinkedList<string> _recentCharts = new();
    private readonly object _gate = new();
    private readonly object _storeGate = new();
    private bool _closed;

    /// <param name="rulesOf">The rules of a variant by class name; throws for an unknown name.</param>
    /// <param name="store">Where returns are kept between runs, if anywhere.</param>
    /// <param name="post">Runs an action on the main thread (the world's queue); by default, at once on the worker.</param>
    /// <param name="keepStrategies">How many variants keep their tables.</param>
    public StrategyService(Func<string, StrategyRules> rulesOf, ReturnStore? store = null, Action<Action>? post = null, int keepStrategies = 2)
    {
        ArgumentNullException.ThrowIfNull(rulesOf);
        ArgumentOutOfRangeException.ThrowIfLessThan(keepStrategies, 1);
        _rulesOf = rulesOf;
        _store = store;
        _post = post ?? (action => action());
        _keep = keepStrategies;
    }

    /// <summary>Stops writing to the store; a write already under way is waited for, so none is left half done.</summary>
    public void Close()
    {
        lock (_storeGate)
        {
            _closed = true;
        }
    }

    /// <summary>The return, worked out (or read from the store) on a worker thread the first time.</summary>
    public Task<PaytableReturn> GetReturnAsync(string className)
    {
        var task = _returns.GetOrAdd(className, name => Task.Run(() => ComputeReturnAsync(name)));
        if (task.IsFaulted || task.IsCanceled)
        {
            // A failed attempt is not kept: the next request tries again.
            _returns.TryUpdate(className, Task.Run(() => ComputeReturnAsync(className)), task);
            task = _returns[className];
        }

        return task;
    }

    /// <summary>The strategy, its tables built on a worker thread the first time (and again after it was let go).</summary>
    public Task<VariantStrategy> GetStrategyAsync(string className)
    {
        Task<VariantStrategy> task;
        lock (_gate)
        {
            task = _strategies.GetOrAdd(className, BuildAsync);
            if (task.IsFaulted || task.IsCanceled)
            {
                task = BuildAsync(className);
                _strategies[className] = task;
            }

            Touch(className);
        }

        return task;
    }

    /// <summary>
    /// The beginner, intermediate and expert charts, built on a worker thread the first time from the
    /// variant's strategy, with its known return as the return of the best play.
    /// </summary>
    public Task<StrategyCharts> GetChartsAsync(string className)
    {
        lock (_gate)
        {
            var task = _charts.GetOrAdd(className, BuildChartsAsync);
            if (task.IsFaulted || task.IsCanceled)
            {
                // A failed attempt is not kept: the next request tries again.
                task = BuildChartsAsync(className);
                _charts[className] = task;
            }

            _recentCharts.Remove(className);
            _recentCharts.AddFirst(className);
            while (_recentCharts.Count > _keep)
            {
                _charts.TryRemove(_recentCharts.Last!.Value, out _);
                _recentCharts.RemoveLast();
            }

            return task;
        }
    }

    /// <summary>
    /// Starts the charts if needed and posts them to the main thread when ready. A failure is logged and,
    /// when <paramref name="onFailed"/> is given, posted to it as a message a player can read.
    /// </summary>
    public void RequestCharts(string className, Action<StrategyCharts> onReady, Action<string>? onFailed = null) =>
        Deliver(GetChartsAsync(className), className, onReady, onFailed);

    public bool TryGetCharts(string className, [NotNullWhen(true)] out StrategyCharts? result) =>
        TryGetDone(_charts, className, out result);

    /// <summary>The deck totals, once the variant's tables were built, its stored return was read or a hand was analysed.</summary>
    public bool TryGetDeckTotals(string className, [NotNullWhen(true)] out DeckTotals? totals) =>
        _totals.TryGetValue(className, out totals);

    /// <summary>
    /// The holds of a dealt hand (codes in table order), posted to the main thread: from the variant's
    /// tables when they exist, else straight from the rules and the deck totals (counted now if neither
    /// the tables nor the stored return gave them), while the tables are built for the next hand.
    /// Failures are logged.
    /// </summary>
    public void RequestHolds(string className, byte[] hand, Action<HoldAnalysis> onReady)
    {
        ArgumentNullException.ThrowIfNull(hand);
        var strategy = GetStrategyAsync(className);
        var cards = (byte[])hand.Clone();
        Deliver(
            Task.Run(() =>
            {
                if (strategy.IsCompletedSuccessfully)
                {
                    return strategy.GetAwaiter().GetResult().Analyze(cards);
                }

                var totals = _totals.GetOrAdd(className, name => DeckTotals.Count(_rulesOf(name)));
                return VariantStrategy.AnalyzeWithoutTables(totals, cards);
            }),
            className,
            onReady);
    }

    /// <summary>
    /// The variance, the rounds of several hands and the risk of ruin of the default bankroll, worked out
    /// on a worker thread from the variant's tables the first time and kept for the run (they are small).
    /// </summary>
    public Task<TableStatistics> GetStatisticsAsync(string className)
    {
        var task = _statistics.GetOrAdd(className, BuildStatisticsAsync);
        if (task.IsFaulted || task.IsCanceled)
        {
            // A failed attempt is not kept: the next request tries again.
            _statistics.TryUpdate(className, BuildStatisticsAsync(className), task);
            task = _statistics[className];
        }

        return task;
    }

    /// <summary>Starts the statistics if needed and posts them to the main thread when ready; failures are logged.</summary>
    public void RequestStatistics(string className, Action<TableStatistics> onReady) =>
        Deliver(GetStatisticsAsync(className), className, onReady);

    public bool TryGetStatistics(string className, [NotNullWhen(true)] out TableStatistics? result) =>
        TryGetDone(_statistics, className, out result);

    public bool TryGetReturn(string className, [NotNullWhen(true)] out PaytableReturn? result) =>
        TryGetDone(_returns, className, out result);

    public bool TryGetStrategy(string className, [NotNullWhen(true)] out VariantStrategy? result) =>
        TryGetDone(_strategies, className, out result);

    /// <summary>Starts the return if needed and posts it to the main thread when ready; failures are logged.</summary>
    public void RequestReturn(string className, Action<PaytableReturn> onReady) =>
        Deliver(GetReturnAsync(className), className, onReady);

    /// <summary>Starts the strategy if needed and posts it to the main thread when ready; failures are logged.</summary>
    public void RequestStrategy(string className, Action<VariantStrategy> onReady) =>
        Deliver(GetStrategyAsync(className), className, onReady);

    private static bool TryGetDone<T>(ConcurrentDictionary<string, Task<T>> tasks, string className, [NotNullWhen(true)] out T? result)
        where T : class
    {
        result = tasks.TryGetValue(className, out var task) && task.IsCompletedSuccessfully ? task.GetAwaiter().GetResult() : null;
        return result is not null;
    }

    private void Deliver<T>(Task<T> task, string className, Action<T> onReady, Action<string>? onFailed = null)
    {
        ArgumentNullException.ThrowIfNull(onReady);
        task.ContinueWith(
            done =>
            {
                if (done.IsCompletedSuccessfully)
                {
                    var value = done.GetAwaiter().GetResult();
                    _post(() => onReady(value));
                }
                else
                {
                    Log.Error($"The strategy of {className} could not be worked out: {done.Exception?.GetBaseException().Message}");
                    if (onFailed != null)
                    {
                        _post(() => onFailed("The strategy could not be worked out."));
                    }
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private async Task<PaytableReturn> ComputeReturnAsync(string className)
    {
        var rules = _rulesOf(className);
        if (_store is not null && _store.TryLoad(rules, out var stored, out var storedTotals))
        {
            if (storedTotals is not null)
            {
                _totals.TryAdd(className, storedTotals);
            }

            return stored!;
        }

        var strategy = await GetStrategyAsync(className).ConfigureAwait(false);
        var result = strategy.ComputeReturn();
        if (_store is not null)
        {
            lock (_storeGate)
            {
                if (!_closed)
                {
                    _store.Save(rules, result, DeckTotals.Of(strategy));
                }
            }
        }

        return result;
    }

    private async Task<StrategyCharts> BuildChartsAsync(string className)
    {
        // Off the caller's thread from the first step: the caller may hold the gate.
        await Task.Yield();
        var strategy = await GetStrategyAsync(className).ConfigureAwait(false);
        double? optimal = null;
        try
        {
            optimal = (await GetReturnAsync(className).ConfigureAwait(false)).Return;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The charts work the best play's return out themselves.
            Log.Warning($"The return of {className} is not known for its charts: {e.Message}");
        }

        return await Task.Run(() => ChartBuilder.Build(strategy, optimal)).ConfigureAwait(false);
    }

    private async Task<TableStatistics> BuildStatisticsAsync(string className)
    {
        // Off the caller's thread from the first step, as the charts are.
        await Task.Yield();
        var strategy = await GetStrategyAsync(className).ConfigureAwait(false);
        return await Task.Run(() =>
        {
            var statistics = strategy.ComputeStatistics();
            _ = statistics.DefaultRuin;
            return statistics;
        }).ConfigureAwait(false);
    }

    private Task<VariantStrategy> BuildAsync(string className) => Task.Run(() =>
    {
        var strategy = VariantStrategy.Build(_rulesOf(className));
        _totals.TryAdd(className, DeckTotals.Of(strategy));
        return strategy;
    });

    /// <summary>Marks a variant as used last and lets go of the tables of the variants used longest ago.</summary>
    private void Touch(string className)
    {
        _recent.Remove(className);
        _recent.AddFirst(className);
        while (_recent.Count > _keep)
        {
            var oldest = _recent.Last!.Value;
            _recent.RemoveLast();
            _strategies.TryRemove(oldest, out _);
        }
    }
}
