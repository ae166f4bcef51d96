using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Kerbside.Server;

/// <summary>One SQLite file with many readers and one writer at a time. A write is committed before it returns.</summary>
sealed class Database : IDisposable
{
    readonly string path;
    readonly Connection writer;
    readonly Lock writing = new();
    readonly ConcurrentBag<Connection> idleReaders = [];
    readonly SemaphoreSlim? readerTurns;

    /// <param name="readers">The most connections that read at once; a read waits for its turn beyond that.</param>
    public Database(string path, string schema, int? readers = null)
    {
        this.path = path;
        if (readers is { } count) readerTurns = new SemaphoreSlim(count, count);
        writer = new Connection(path);
        writer.RunScript("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
        writer.RunScript($"BEGIN; {schema} COMMIT;");
    }

    /// <summary>Runs queries that all see the same state of the database.</summary>
    public T Read<T>(Func<Connection, T> queries)
    {
        readerTurns?.Wait();
        try
        {
            var reader = idleReaders.TryTake(out var idle) ? idle : new Connection(path);
            try
            {
                return reader.Transact("BEGIN", queries);
            }
            finally
            {
                idleReaders.Add(reader);
            }
        }
        finally
        {
            readerTurns?.Release();
        }
    }

    /// <summary>Runs statements as one transaction, which an exception undoes.</summary>
    public T Write<T>(Func<Connection, T> statements)
    {
        lock (writing) return writer.Transact("BEGIN IMMEDIATE", statements);
    }

    public void Dispose()
    {
        while (idleReaders.TryTake(out var reader)) reader.Dispose();
        lock (writing) writer.Dispose();
        readerTurns?.Dispose();
    }
}

/// <summary>A connection that keeps its statements prepared. Arguments bind to ?1, ?2 and so on.</summary>
sealed class Connection : IDisposable
{
    readonly SqliteConnection sqlite;
    readonly Dictionary<string, SqliteCommand> prepared = [];

    public Connection(string path)
    {
        sqlite = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        sqlite.Open();
    }

    public T Transact<T>(string begin, Func<Connection, T> work)
    {
        Execute(begin);
        try
        {
            var result = work(this);
            Execute("COMMIT");
            return result;
        }
        catch
        {
            // After some errors, a full disk for one, SQLite has rolled back already.
            if (SQLitePCL.raw.sqlite3_get_autocommit(sqlite.Handle) == 0) Execute("ROLLBACK");
            throw;
        }
    }

    public void RunScript(string sql)
    {
        using var command = new SqliteCommand(sql, sqlite);
        command.ExecuteNonQuery();
    }

    /// <summary>Runs a statement and gives the number of rows that it changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object> arguments) => Bind(sql, arguments).ExecuteNonQuery();

    /// <summary>The first column of the first row, or null when there is no row.</summary>
    public object? Value(string sql, params ReadOnlySpan<object> arguments) => Bind(sql, arguments).ExecuteScalar();

    public List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object> arguments)
    {
        using var reader = Bind(sql, arguments).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values) command.Dispose();
        sqlite.Dispose();
    }

    SqliteCommand Bind(string sql, ReadOnlySpan<object> arguments)
    {
        if (!prepared.TryGetValue(sql, out var command))
        {
            prepared[sql] = command = new SqliteCommand(sql, sqlite);
            for (var i = 1; i <= arguments.Length; i++) command.Parameters.Add(new SqliteParameter { ParameterName = $"?{i}" });
        }

        for (var i = 0; i < arguments.Length; i++) command.Parameters[i].Value = arguments[i];
        return command;
    }
}
