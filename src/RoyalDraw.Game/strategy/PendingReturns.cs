namespace RoyalDraw.Game.Strategy;

/// <summary>
/// The returns the lobby and the table wait for, worked out one variant at a time so that no more than one
/// variant's tables are built at once (each takes all cores and ten megabytes). Answers come on the main
/// thread to every listener of <see cref="Ready"/>; a variant asked for again jumps the queue.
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

    /// <summary>The return when it is known already.</summary>
    public double? Known(string className) => Service.TryGetReturn(className, out var known) ? known.Return : null;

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
            var task = Service.GetReturnAsync(name);
            Service.RequestReturn(name, Arrived);

            // A failure is logged by the service and posts nothing: the queue moves on without it.
            task.ContinueWith(t => _post(() => Failed(name)), CancellationToken.None, TaskContinuationOptions.NotOnRanToCompletion, TaskScheduler.Default);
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

    private void Failed(string className)
    {
        _failed.Add(className);
        if (_working == className)
        {
            _working = null;
        }

        Next();
    }
}
