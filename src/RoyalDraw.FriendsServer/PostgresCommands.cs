using Npgsql;

namespace RoyalDraw.FriendsServer;

/// <summary>Commands with named parameters, and transactions that are tried again when PostgreSQL gives one up.</summary>
internal static class PostgresCommands
{
    private const int Tries = 5;

    public static NpgsqlCommand Command(NpgsqlConnection connection, NpgsqlTransaction? transaction, string sql, params (string Name, object Value)[] parameters)
    {
        var command = new NpgsqlCommand(sql, connection, transaction);
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        return command;
    }

    public static long Scalar(NpgsqlConnection connection, NpgsqlTransaction? transaction, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Command(connection, transaction, sql, parameters);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public static int Execute(NpgsqlConnection connection, NpgsqlTransaction? transaction, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Command(connection, transaction, sql, parameters);
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// Runs <paramref name="work"/> in one transaction, committed when it returns. The stores lock rows in id
    /// order so that none should deadlock; one that PostgreSQL gives up all the same (a deadlock, a
    /// serialisation failure) is rolled back and run again from the start, as nothing of it was kept.
    /// </summary>
    public static T InTransaction<T>(PostgresDatabase database, Func<NpgsqlConnection, NpgsqlTransaction, T> work)
    {
        for (var attempt = 1; ; attempt++)
        {
            using var connection = database.Open();
            using var transaction = connection.BeginTransaction();
            try
            {
                var result = work(connection, transaction);
                transaction.Commit();
                return result;
            }
            catch (PostgresException e) when (attempt < Tries && e.SqlState is PostgresErrorCodes.DeadlockDetected or PostgresErrorCodes.SerializationFailure)
            {
                // Disposing the connection rolls the transaction back.
            }
        }
    }
}
