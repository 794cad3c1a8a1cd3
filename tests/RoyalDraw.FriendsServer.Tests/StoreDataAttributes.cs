using System.Reflection;
using Xunit.Sdk;

namespace RoyalDraw.FriendsServer.Tests;

/// <summary>
/// The rows of a theory on one store: the store alone, or before each case of the static member named. The
/// PostgreSQL rows are skipped, with the reason shown, where no test database is set.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public abstract class StoreDataAttribute(StoreKind store, string? cases) : DataAttribute
{
    public override IEnumerable<object?[]> GetData(MethodInfo testMethod)
    {
        ArgumentNullException.ThrowIfNull(testMethod);
        if (cases == null)
        {
            return [[store]];
        }

        var member = testMethod.DeclaringType!.GetMember(cases, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static) is [var found] ? found
            : throw new InvalidOperationException($"{testMethod.DeclaringType.Name} has no static member {cases}.");
        var rows = member switch
        {
            PropertyInfo property => property.GetValue(null),
            FieldInfo field => field.GetValue(null),
            _ => null,
        } as IEnumerable<object?[]> ?? throw new InvalidOperationException($"{cases} is not a list of cases.");
        return rows.Select(row => (object?[])[store, .. row]);
    }
}

/// <summary>The theory's rows on the SQLite file.</summary>
public sealed class OnSqliteAttribute(string? cases = null) : StoreDataAttribute(StoreKind.Sqlite, cases);

/// <summary>The theory's rows on PostgreSQL, skipped without <see cref="PostgresTestDatabase.Variable"/>.</summary>
public sealed class OnPostgresAttribute(string? cases = null) : StoreDataAttribute(StoreKind.Postgres, cases)
{
    public override string? Skip
    {
        get => PostgresTestDatabase.SkipReason;
        set { }
    }
}

/// <summary>A test that needs PostgreSQL (several servers on one database), skipped without <see cref="PostgresTestDatabase.Variable"/>.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public override string? Skip
    {
        get => PostgresTestDatabase.SkipReason;
        set { }
    }
}
