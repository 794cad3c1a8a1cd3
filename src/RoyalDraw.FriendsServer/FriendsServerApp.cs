using System.Threading.RateLimiting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.Configuration.Memory;

namespace RoyalDraw.FriendsServer;

/// <summary>Puts the friends server together: the store (SQLite or PostgreSQL), the login limits (per address and per account) and the endpoints.</summary>
public static class FriendsServerApp
{
    public const string LoginPolicy = "login";

    /// <summary>
    /// A server over <paramref name="options"/>. <paramref name="configure"/> runs on the builder before it is
    /// built (the tests use it to put the server on the in-process test host and set the clock).
    /// </summary>
    public static WebApplication Build(FriendsServerOptions options, string[]? args = null, Action<WebApplicationBuilder>? configure = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        var builder = WebApplication.CreateSlimBuilder(args ?? []);
        builder.Configuration.Sources.Insert(0, new MemoryConfigurationSource { InitialData = RequestLog.Defaults });

        // Any option can be set like the logging, e.g. --FriendsServer:PendingRequestCap=200, or in the
        // environment (FriendsServer__PostgresConnection=postgres://…), which a service's unit file can give.
        builder.Configuration.GetSection("FriendsServer").Bind(options);
        if (options.PostgresConnection is { } given)
        {
            options.PostgresConnection = PostgresConnection.Parse(given) ?? given;
        }
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton(TimeProvider.System);
        AddStore(builder.Services, options);
        builder.Services.AddSingleton<Accounts>();
        builder.Services.AddSingleton<LoginThrottle>();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = options.MaxBodyBytes);
        builder.Services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.OnRejected = static async (context, cancel) =>
            {
                await Replies.Refuse(StatusCodes.Status429TooManyRequests, "Too many login attempts; wait a minute and try again.")
                    .ExecuteAsync(context.HttpContext).ConfigureAwait(false);
            };
            // On a shared database every server counts an address's attempts in the same window.
            limiter.AddPolicy(LoginPolicy, context => options.PostgresConnection == null
                ? RateLimitPartition.GetFixedWindowLimiter(
                    AddressOf(context),
                    _ => new FixedWindowRateLimiterOptions { PermitLimit = options.LoginPermitLimit, Window = options.LoginWindow, QueueLimit = 0 })
                : RateLimitPartition.Get(
                    AddressOf(context),
                    address => new SharedWindowLimiter(
                        context.RequestServices.GetRequiredService<PostgresLoginWindows>(), address, options, context.RequestServices.GetRequiredService<TimeProvider>())));
        });
        builder.Services.Configure<ForwardedHeadersOptions>(forwarded =>
        {
            // A reverse proxy in front of several servers says whom it forwards for; only the proxies named (and
            // one on this machine) are believed, so a player cannot pick the address their logins count under.
            forwarded.ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto;
            foreach (var proxy in options.TrustedProxies)
            {
                forwarded.KnownProxies.Add(proxy);
            }
        });
        configure?.Invoke(builder);

        var app = builder.Build();
        if (options.PostgresConnection != null)
        {
            try
            {
                app.Services.GetRequiredService<PostgresDatabase>();
            }
            catch
            {
                ((IDisposable)app).Dispose();
                throw;
            }
        }

        app.UseForwardedHeaders();
        RequestLog.Use(app);
        app.UseRateLimiter();
        AccountEndpoints.Map(app);
        FriendEndpoints.Map(app);
        RequestEndpoints.Map(app);
        app.MapFallback(() => Replies.Refuse(StatusCodes.Status404NotFound, "There is nothing at this address."));
        return app;
    }

    /// <summary>Where the server keeps its data, for the log: the SQLite file, or PostgreSQL's host and database without the credentials.</summary>
    public static string DescribeDatabase(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);
        return app.Services.GetService<PostgresDatabase>()?.Description ?? Path.GetFullPath(app.Services.GetRequiredService<FriendsServerOptions>().DatabasePath);
    }

    private static string AddressOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "local";

    // The database is opened, and its schema brought up to date, before the server takes a request: the
    // SQLite file here, the PostgreSQL database as soon as the app is built.
    private static void AddStore(IServiceCollection services, FriendsServerOptions options)
    {
        if (options.PostgresConnection is { } connection)
        {
            services.AddSingleton(_ => new PostgresDatabase(connection));
            services.AddSingleton<IFriendsStore, PostgresFriendsStore>();
            services.AddSingleton<ILoginHolds, PostgresLoginHolds>();
            services.AddSingleton<PostgresLoginWindows>();
        }
        else
        {
            services.AddSingleton(new FriendsDatabase(options.DatabasePath));
            services.AddSingleton<IFriendsStore, SqliteFriendsStore>();
            services.AddSingleton<ILoginHolds, MemoryLoginHolds>();
        }
    }
}
