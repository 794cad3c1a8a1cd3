using RoyalDraw.FriendsServer;

// dotnet run --project src/RoyalDraw.FriendsServer -- [--urls http://0.0.0.0:5199] [--db FILE | --db postgres://user:password@host:port/database] [--proxy ADDRESS]
var options = new FriendsServerOptions();
var rest = new List<string>();
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--db" && i + 1 < args.Length)
    {
        var db = args[++i];
        if (PostgresConnection.Parse(db) is { } connection)
        {
            options.PostgresConnection = connection;
        }
        else
        {
            options.DatabasePath = db;
        }
    }
    else if (args[i] == "--proxy" && i + 1 < args.Length && System.Net.IPAddress.TryParse(args[i + 1], out var proxy))
    {
        options.TrustedProxies.Add(proxy);
        i++;
    }
    else if (args[i] is "--help" or "-h")
    {
        Console.WriteLine("RoyalDraw friends server: --urls http://0.0.0.0:5199 (where to listen), --db FILE (the SQLite file, friends.db by default), --db postgres://user:password@host:port/database or --db \"Host=...;Database=...\" (a PostgreSQL database that several servers share), --proxy ADDRESS (a reverse proxy whose X-Forwarded-For is believed; one on this machine always is)");
        return 0;
    }
    else
    {
        rest.Add(args[i]);
    }
}

// Listens on this machine only, unless an address was given.
if (!rest.Contains("--urls") && Environment.GetEnvironmentVariable("ASPNETCORE_URLS") == null)
{
    rest.AddRange(["--urls", "http://127.0.0.1:5199"]);
}

await using var app = FriendsServerApp.Build(options, [.. rest]);
Console.WriteLine("Friends server: database " + FriendsServerApp.DescribeDatabase(app));
await app.RunAsync().ConfigureAwait(false);
return 0;
