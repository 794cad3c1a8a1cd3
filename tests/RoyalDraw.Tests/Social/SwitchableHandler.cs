using System.Collections.Concurrent;
using System.Net;

namespace RoyalDraw.Tests.Social;

/// <summary>Passes calls to the server, except those the test chooses to fail, to hold back or to answer itself.</summary>
internal sealed class SwitchableHandler(HttpMessageHandler inner) : DelegatingHandler(inner)
{
    private readonly ConcurrentDictionary<string, HeldAnswer> _held = new(StringComparer.Ordinal);

    /// <summary>Calls of this method fail as if no server answered.</summary>
    public HttpMethod? Unreachable { get; set; }

    /// <summary>Answers for paths, given as status and body text, instead of the server's.</summary>
    public Dictionary<string, (HttpStatusCode Status, string Body)> Answers { get; } = [];

    /// <summary>The calls that failed as unreachable, as "METHOD /path".</summary>
    public ConcurrentQueue<string> FailedCalls { get; } = new();

    /// <summary>Every call sent, as "METHOD /path".</summary>
    public ConcurrentQueue<string> Calls { get; } = new();

    /// <summary>
    /// Holds back the server's answer to the next call of <paramref name="method"/> <paramref name="path"/>: the
    /// server has done its part when <see cref="HeldAnswer.Reached"/> completes, and the game gets the answer
    /// once the test releases it.
    /// </summary>
    public HeldAnswer Hold(HttpMethod method, string path)
    {
        var held = new HeldAnswer();
        _held[method + " " + path] = held;
        return held;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(request);
        var path = request.RequestUri?.AbsolutePath ?? string.Empty;
        Calls.Enqueue(request.Method + " " + path);
        if (request.Method == Unreachable)
        {
            FailedCalls.Enqueue(request.Method + " " + path);
            throw new HttpRequestException("Connection refused (test)");
        }

        if (Answers.TryGetValue(path, out var answer))
        {
            return new HttpResponseMessage(answer.Status)
            {
                Content = new StringContent(answer.Body, System.Text.Encoding.UTF8, "application/json"),
                RequestMessage = request,
            };
        }

        var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        if (_held.TryRemove(request.Method + " " + path, out var held))
        {
            held.Reached.TrySetResult();
            await held.Released.Task.ConfigureAwait(false);
            if (held.Lost)
            {
                response.Dispose();
                FailedCalls.Enqueue(request.Method + " " + path);
                throw new HttpRequestException("The connection dropped before the answer (test)");
            }
        }

        return response;
    }

    /// <summary>An answer the server has made and the game has not yet been given.</summary>
    internal sealed class HeldAnswer
    {
        private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

        public TaskCompletionSource Reached { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public TaskCompletionSource Released { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>Whether the released answer is lost on the way, as a dropped connection loses it.</summary>
        public bool Lost { get; private set; }

        /// <summary>Waits (bounded) until the server has answered the held call.</summary>
        public Task WhenReachedAsync() => Reached.Task.WaitAsync(Timeout);

        public void Release() => Released.TrySetResult();

        public void Lose()
        {
            Lost = true;
            Released.TrySetResult();
        }
    }
}
