using Npgsql;

namespace RoyalDraw.FriendsServer;

/// <summary>
/// Tells a PostgreSQL connection string from a SQLite path: an address <c>postgres://user:password@host:port/db</c>
/// (or <c>postgresql://</c>), or Npgsql's keywords with a host (<c>Host=…;Database=…</c>). Anything else is a path.
/// </summary>
public static class PostgresConnection
{
    private const int DefaultPort = 5432;

    /// <summary>The Npgsql connection string that <paramref name="text"/> names, or null when it names a SQLite file.</summary>
    public static string? Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.StartsWith("postgres://", StringComparison.OrdinalIgnoreCase) || text.StartsWith("postgresql://", StringComparison.OrdinalIgnoreCase))
        {
            return FromAddress(text);
        }

        if (!text.Contains('=', StringComparison.Ordinal))
        {
            return null;
        }

        NpgsqlConnectionStringBuilder builder;
        try
        {
            builder = new NpgsqlConnectionStringBuilder(text);
        }
        catch (ArgumentException)
        {
            return null;
        }

        return string.IsNullOrEmpty(builder.Host) ? null : builder.ConnectionString;
    }

    private static string FromAddress(string text)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out var address) || string.IsNullOrEmpty(address.Host))
        {
            throw new ArgumentException("A PostgreSQL address reads postgres://user:password@host:port/database.", nameof(text));
        }

        var builder = new NpgsqlConnectionStringBuilder
        {
            Host = address.Host.Trim('[', ']'),
            Port = address.IsDefaultPort || address.Port < 0 ? DefaultPort : address.Port,
        };
        var database = Uri.UnescapeDataString(address.AbsolutePath.TrimStart('/'));
        if (database.Length > 0)
        {
            builder.Database = database;
        }

        if (address.UserInfo.Length > 0)
        {
            var colon = address.UserInfo.IndexOf(':', StringComparison.Ordinal);
            builder.Username = Uri.UnescapeDataString(colon < 0 ? address.UserInfo : address.UserInfo[..colon]);
            if (colon >= 0)
            {
                builder.Password = Uri.UnescapeDataString(address.UserInfo[(colon + 1)..]);
            }
        }

        // The address's query names further keywords (?sslmode=require), in the libpq spelling or Npgsql's.
        foreach (var pair in address.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = pair.IndexOf('=', StringComparison.Ordinal);
            var key = Uri.UnescapeDataString(equals < 0 ? pair : pair[..equals]);
            var value = equals < 0 ? string.Empty : Uri.UnescapeDataString(pair[(equals + 1)..]);
            builder[key.Equals("sslmode", StringComparison.OrdinalIgnoreCase) ? "SSL Mode" : key] = value;
        }

        return builder.ConnectionString;
    }
}
