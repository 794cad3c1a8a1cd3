using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace RoyalDraw.FriendsServer.Tests;

public sealed class RequestLogTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("--Logging:LogLevel:RoyalDraw.FriendsServer.RequestLog=Debug", true)]
    public async Task Requests_are_logged_at_debug_and_only_when_asked(string? setting, bool linePerRequest)
    {
        var folder = Path.Combine(Path.GetTempPath(), "royaldraw-friends-" + Guid.NewGuid().ToString("N"));
        using var capture = new CapturingLoggerProvider();
        var options = new FriendsServerOptions { DatabasePath = Path.Combine(folder, "friends.db"), PasswordIterations = 1000 };
        try
        {
            await using (var app = FriendsServerApp.Build(options, setting == null ? null : [setting], builder =>
            {
                builder.WebHost.UseTestServer();
                builder.Logging.AddProvider(capture);
            }))
            {
                await app.StartAsync();
                using var client = app.GetTestClient();
                using var created = await client.PostAsJsonAsync("/accounts", new { name = "Ann Lee", password = "secret-password" });
                Assert.Equal(HttpStatusCode.Created, created.StatusCode);
                using var me = await client.GetAsync("/me");
                Assert.Equal(HttpStatusCode.Unauthorized, me.StatusCode);
                using var nothing = await client.GetAsync("/nothing-here");
                Assert.Equal(HttpStatusCode.NotFound, nothing.StatusCode);
                await app.StopAsync();
            }

            var perRequest = capture.Lines.Where(line => line.Category.StartsWith("Microsoft.AspNetCore", StringComparison.Ordinal) && line.Level >= LogLevel.Information);
            Assert.Empty(perRequest);
            var requestLines = capture.Lines.Where(line => line.Category == "RoyalDraw.FriendsServer.RequestLog").ToList();
            Assert.All(requestLines, line => Assert.Equal(LogLevel.Debug, line.Level));
            Assert.Equal(
                linePerRequest ? ["POST /accounts answered 201", "GET /me answered 401", "GET /nothing-here answered 404"] : [],
                requestLines.Select(line => line.Message[..line.Message.IndexOf(" in ", StringComparison.Ordinal)]));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private sealed class CapturingLoggerProvider : ILoggerProvider
    {
        private readonly ConcurrentQueue<(string Category, LogLevel Level, string Message)> _lines = new();

        public IReadOnlyList<(string Category, LogLevel Level, string Message)> Lines => [.. _lines];

        public ILogger CreateLogger(string categoryName) => new Logger(categoryName, _lines);

        public void Dispose()
        {
        }

        private sealed class Logger(string category, ConcurrentQueue<(string, LogLevel, string)> lines) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state)
                where TState : notnull => null;

            public bool IsEnabled(LogLevel logLevel) => true;

            public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
                lines.Enqueue((category, logLevel, formatter(state, exception)));
        }
    }
}
