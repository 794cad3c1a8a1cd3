using System.Net;

namespace RoyalDraw.Tests.Social;

/// <summary>Passes calls to the server, except those the test chooses to fail or to answer itself.</summary>
internal sealed class SwitchableHandler(HttpMessageHandler inner) : DelegatingHandler(inner)
{
    /// <summary>Calls of this method fail as if no server answered.</summary>
    public HttpMethod? Unreachable { get; set; }

    /// <summary>Answers for paths, given as status and body text, instead of the server's.</summary>
    public Dictionary<string, (HttpStatusCode Status, string Body)> Answers { get; } = [];

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (request.Method == Unreachable)
        {
            throw new HttpRequestException("Connection refused (test)");
        }

        if (request.RequestUri is { } uri && Answers.TryGetValue(uri.AbsolutePath, out var answer))
        {
            var response = new HttpResponseMessage(answer.Status)
            {
                Content = new StringContent(answer.Body, System.Text.Encoding.UTF8, "application/json"),
                RequestMessage = request,
            };
            return Task.FromResult(response);
        }

        return base.SendAsync(request, cancellationToken);
    }
}
