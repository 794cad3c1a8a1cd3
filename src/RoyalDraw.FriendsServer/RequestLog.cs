namespace RoyalDraw.FriendsServer;

/// <summary>
/// One line a request at Debug, off by default: a group's server answers many thousands of requests, and a line
/// for each at Information cost disk and throughput. Turn it on with
/// <c>--Logging:LogLevel:RoyalDraw.FriendsServer.RequestLog=Debug</c>.
/// </summary>
public static partial class RequestLog
{
    /// <summary>
    /// The server's logging defaults, under anything the operator sets (appsettings.json, environment, command
    /// line): Information for the server's own lines, Warning for ASP.NET Core's, whose Information lines
    /// are several a request.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string?> Defaults = new Dictionary<string, string?>
    {
        ["Logging:LogLevel:Default"] = "Information",
        ["Logging:LogLevel:Microsoft.AspNetCore"] = "Warning",
    };

    public static void Use(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);
        var logger = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(RequestLog).FullName!);
        var time = app.Services.GetRequiredService<TimeProvider>();
        app.Use(async (context, next) =>
        {
            if (!logger.IsEnabled(LogLevel.Debug))
            {
                await next(context).ConfigureAwait(false);
                return;
            }

            var started = time.GetTimestamp();
            await next(context).ConfigureAwait(false);
            var milliseconds = time.GetElapsedTime(started).TotalMilliseconds;
            Answered(logger, context.Request.Method, context.Request.Path, context.Response.StatusCode, milliseconds);
        });
    }

    [LoggerMessage(Level = LogLevel.Debug, Message = "{Method} {Path} answered {Status} in {Milliseconds:0.0} ms")]
    private static partial void Answered(ILogger logger, string method, PathString path, int status, double milliseconds);
}
