/*
 * Starts the server from the command line: it takes out --db, answers --help and hands the
 * remaining arguments to the web host, then runs until shutdown.
 */
using RoyalDraw.FriendsServer;

// dotnet run --project src/RoyalDraw.FriendsServer -- [--urls http://0.0.0.0:5199] [--db FILE]
var options = new FriendsServerOptions();
var rest = new List<string>();
for (var i = 0; i < args.Length; i++)
{
    // A --db with nothing after it falls through to the host's arguments, and the default path
    // stays.
    if (args[i] == "--db" && i + 1 < args.Length)
    {
        options.DatabasePath = args[++i];
    }
    else if (args[i] is "--help" or "-h")
    {
        Console.WriteLine("RoyalDraw friends server: --urls http://0.0.0.0:5199 (where to listen), --db FILE (the SQLite file, friends.db by default)");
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
Console.WriteLine("Friends server: database " + Path.GetFullPath(options.DatabasePath));
await app.RunAsync().ConfigureAwait(false);
return 0;
