using Microsoft.Data.Sqlite;

namespace Pawsville.Engine.Tests.Storage;

/// <summary>Store files written the way another program might leave them: rows the store never writes itself.</summary>
internal static class StoreFixtures
{
    /// <summary>
    /// A store file with a rowid "entries" table (so keys and kinds may be NULL), one sound row
    /// "coins" = 1250 and the given foreign row. The value is bound as given (null, long, double,
    /// text or bytes).
    /// </summary>
    public static void WriteWithRow(string path, string? key, long? kind, object? value)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        Execute(connection, """CREATE TABLE entries ("key" TEXT PRIMARY KEY, "kind" INTEGER, "value")""");
        Execute(connection, """INSERT INTO entries VALUES ('coins', 0, 1250)""");
        using var insert = connection.CreateCommand();
        insert.CommandText = """INSERT INTO entries VALUES ($key, $kind, $value)""";
        insert.Parameters.AddWithValue("$key", (object?)key ?? DBNull.Value);
        insert.Parameters.AddWithValue("$kind", (object?)kind ?? DBNull.Value);
        insert.Parameters.AddWithValue("$value", value ?? DBNull.Value);
        insert.ExecuteNonQuery();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
