using RoyalDraw.Engine.Diagnostics;

namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The returns the lobby and the table wait for, worked out one variant at a time so that no more than one
/// variant's tables are built at once (each takes all cores and ten megabytes). Answers come on the main
/// thread to every listener of <see cref="Ready"/>; a variant asked for again jumps the queue. A return that
/// could not be worked out (the work failed or was cancelled) is logged once, raised to <see cref="Failed"/>
/// and not asked for again in this run.
/// </summary>
public sealed class PendingReturns(StrategyService service, Action<Action> post)
{
    private readonly Action<Action> _post = post ?? throw new ArgumentNullException(nameof(post));
    private readonly LinkedList<string> _waiting = new();
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private string? _working;

    public StrategyService Service { get; } = service ?? throw new ArgumentNullException(nameof(service));

    /// <summary>A return has arrived; raised on the main thread.</summary>
    public event Action<PaytableReturn>? Ready;

    /// <summary>The return of the variant of this class name could not be worked out; raised on the main thread.</summary>
    public event Action<string>? Failed;

    /// <summary>The return when it is known already.</summary>
    public double? Known(string className) => Service.TryGetReturn(className, out var known) ? known.Return : null;

    /// <summary>The return of the variant could not be worked out in this run, and is not waited for.</summary>
    public bool HasFailed(string className) => _failed.Contains(className);

    /// <summary>
    /// Asks for the returns of the variants not known yet, in order; <paramref name="first"/> puts them ahead
    /// of those already waiting. Known returns are not raised again: read them with <see cref="Known"/>.
    /// </summary>
    public void Want(IEnumerable<string> classNames, bool first = false)
    {
        ArgumentNullException.ThrowIfNull(classNames);
        var wanted = classNames.Where(n => Known(n) == null && !_failed.Contains(n) && n != _working).Distinct(StringComparer.Ordinal).ToList();
        if (first)
        {
            wanted.Reverse();
        }

        foreach (var name in wanted)
        {
            if (first)
            {
                _waiting.Remove(name);
                _waiting.AddFirst(name);
            }
            else if (!_waiting.Contains(name))
            {
                _waiting.AddLast(name);
            }
        }

        Next();
    }

    private void Next()
    {
        while (_working == null && _waiting.First is { } node)
        {
            var name = node.Value;
            _waiting.RemoveFirst();
            if (Known(name) != null)
            {
                continue;
            }

            _working = name;
            Service.GetReturnAsync(name).ContinueWith(
                done =>
                {
                    if (done.IsCompletedSuccessfully)
                    {
                        var result = done.GetAwaiter().GetResult();
                        _post(() => Arrived(result));
                    }
                    else
                    {
                        var reason = done.IsCanceled ? "the work was cancelled" : done.Exception?.GetBaseException().Message ?? "no reason given";
                        _post(() => OnFailed(name, reason));
                    }
                },
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default);
        }
    }

    private void Arrived(PaytableReturn result)
    {
        if (_working == result.ClassName)
        {
            _working = null;
        }

        Ready?.Invoke(result);
        Next();
    }

    private void OnFailed(string className, string reason)
    {
        if (_working == className)
        {
            _working = null;
        }

        if (_failed.Add(className))
        {
            Log.Error($"The return of {className} could not be worked out ({reason}); it is shown as unknown.");
            Failed?.Invoke(className);
        }

        Next();
    }
}
