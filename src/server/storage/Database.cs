using System.Collections.Concurrent;
using SQLitePCL;

namespace Kerbside.Server;

/// <summary>One SQLite file with many readers and one writer at a time. A write is committed before it returns.</summary>
sealed class Database : IDisposable
{
    readonly string path;
    readonly Connection writer;
    readonly Lock writing = new();
    readonly ConcurrentBag<Connection> idleReaders = [];
    readonly SemaphoreSlim? readerTurns;

    // Writes whose callers wait for them without a thread, and the thread of the database's own that makes them, once needed.
    readonly BlockingCollection<Action> queued = [];
    readonly Lock starting = new();
    Thread? queueWriter;

    /// <param name="readers">The most connections that read at once; a read waits for its turn beyond that.</param>
    public Database(string path, string schema, int? readers = null)
    {
        this.path = path;
        if (readers is { } count)
            readerTurns = new SemaphoreSlim(count, count);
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
    /// <param name="committed">Gets the result once it is committed, before any other write begins.</param>
    public T Write<T>(Func<Connection, T> statements, Action<T>? committed = null)
    {
        lock (writing)
        {
            var result = writer.Transact("BEGIN IMMEDIATE", statements);
            committed?.Invoke(result);
            return result;
        }
    }

    /// <summary>
    /// As <see cref="Write"/>, for a caller that waits for its turn without holding a thread of the pool: a thread of the
    /// database's own waits for it, and the caller goes on in the pool once the write is committed.
    /// </summary>
    public Task<T> WriteAsync<T>(Func<Connection, T> statements, CancellationToken cancel = default)
    {
        var written = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (starting)
        {
            if (queueWriter == null)
            {
                queueWriter = new Thread(WriteQueued) { IsBackground = true, Name = "Queued writes" };
                queueWriter.Start();
            }
        }
        queued.Add(() =>
        {
            try
            {
                if (cancel.IsCancellationRequested)
                    written.TrySetCanceled(cancel);
                else
                    written.TrySetResult(Write(statements));
            }
            catch (Exception error)
            {
                written.TrySetException(error);
            }
        }, CancellationToken.None);
        return written.Task;
    }

    public void Dispose()
    {
        queued.CompleteAdding();
        lock (starting)
            queueWriter?.Join();
        queued.Dispose();
        while (idleReaders.TryTake(out var reader))
            reader.Dispose();
        lock (writing)
            writer.Dispose();
        readerTurns?.Dispose();
    }

    void WriteQueued()
    {
        foreach (var write in queued.GetConsumingEnumerable())
            write();
    }
}

/// <summary>A database error, with SQLite's own code and message.</summary>
sealed class DatabaseException(int code, string message) : Exception($"SQLite Error {code}: '{message}'.")
{
    public int Code => code;
}

/// <summary>One column of the row that a query has reached.</summary>
readonly struct Row(sqlite3_stmt statement)
{
    public string GetString(int column) => raw.sqlite3_column_text(statement, column).utf8_to_string();

    public long GetInt64(int column) => raw.sqlite3_column_int64(statement, column);
}

/// <summary>
/// A connection that keeps its statements prepared. Arguments bind to ?1, ?2 and so on. It speaks to SQLite directly: the
/// framework's data provider would bring its own connection strings, type descriptors and a regular expression engine into
/// the game that hosts the server, for nothing that these few statements need.
/// </summary>
sealed class Connection : IDisposable
{
    /// <summary>How long a statement waits for a lock that another process holds.</summary>
    const int BusyMilliseconds = 30_000;

    readonly sqlite3 sqlite;
    readonly Dictionary<string, sqlite3_stmt> prepared = [];

    static Connection() => Batteries_V2.Init();

    public Connection(string path)
    {
        var opened = raw.sqlite3_open_v2(path, out sqlite, raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE, null);
        if (opened != raw.SQLITE_OK)
        {
            var error = Error(opened);
            sqlite.Dispose();
            throw error;
        }
        raw.sqlite3_busy_timeout(sqlite, BusyMilliseconds);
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
            if (raw.sqlite3_get_autocommit(sqlite) == 0)
                Execute("ROLLBACK");
            throw;
        }
    }

    /// <summary>Runs statements that take no arguments, one after the other.</summary>
    public void RunScript(string sql)
    {
        var code = raw.sqlite3_exec(sqlite, sql);
        if (code != raw.SQLITE_OK)
            throw Error(code);
    }

    /// <summary>Runs a statement and gives the number of rows that it changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object> arguments)
    {
        var statement = Bind(sql, arguments);
        try
        {
            while (Step(statement))
            {
            }
            return raw.sqlite3_stmt_readonly(statement) == 0 ? raw.sqlite3_changes(sqlite) : 0;
        }
        finally
        {
            raw.sqlite3_reset(statement);
        }
    }

    /// <summary>The first column of the first row, or null when there is no row.</summary>
    public object? Value(string sql, params ReadOnlySpan<object> arguments)
    {
        var statement = Bind(sql, arguments);
        try
        {
            if (!Step(statement))
                return null;
            return raw.sqlite3_column_type(statement, 0) switch
            {
                raw.SQLITE_INTEGER => raw.sqlite3_column_int64(statement, 0),
                raw.SQLITE_FLOAT => raw.sqlite3_column_double(statement, 0),
                raw.SQLITE_TEXT => raw.sqlite3_column_text(statement, 0).utf8_to_string(),
                raw.SQLITE_BLOB => raw.sqlite3_column_blob(statement, 0).ToArray(),
                _ => DBNull.Value,
            };
        }
        finally
        {
            raw.sqlite3_reset(statement);
        }
    }

    public List<T> Rows<T>(string sql, Func<Row, T> read, params ReadOnlySpan<object> arguments)
    {
        var statement = Bind(sql, arguments);
        try
        {
            var rows = new List<T>();
            while (Step(statement))
                rows.Add(read(new Row(statement)));
            return rows;
        }
        finally
        {
            raw.sqlite3_reset(statement);
        }
    }

    /// <summary>Reads part of a stored blob, without reading the rest of it.</summary>
    public void ReadBlob(string table, string column, long rowid, int offset, Span<byte> into)
    {
        var opened = raw.sqlite3_blob_open(sqlite, "main", table, column, rowid, 0, out var blob);
        using (blob)
        {
            var code = opened == raw.SQLITE_OK ? raw.sqlite3_blob_read(blob, into, offset) : opened;
            if (code != raw.SQLITE_OK)
                throw Error(code);
        }
    }

    /// <summary>The rowid of the row that the last insert made.</summary>
    public long LastRowId => raw.sqlite3_last_insert_rowid(sqlite);

    /// <summary>Writes over the start of a stored blob, which must be as long already, without a copy of it in a statement.</summary>
    public void WriteBlob(string table, string column, long rowid, ReadOnlySpan<byte> content)
    {
        var opened = raw.sqlite3_blob_open(sqlite, "main", table, column, rowid, 1, out var blob);
        using (blob)
        {
            var code = opened == raw.SQLITE_OK ? raw.sqlite3_blob_write(blob, content, 0) : opened;
            if (code != raw.SQLITE_OK)
                throw Error(code);
        }
    }

    public void Dispose()
    {
        foreach (var statement in prepared.Values)
            statement.Dispose();
        sqlite.Dispose();
    }

    sqlite3_stmt Bind(string sql, ReadOnlySpan<object> arguments)
    {
        if (!prepared.TryGetValue(sql, out var statement))
        {
            var code = raw.sqlite3_prepare_v2(sqlite, sql, out statement);
            if (code != raw.SQLITE_OK)
                throw Error(code);
            prepared[sql] = statement;
        }

        for (var i = 0; i < arguments.Length; i++)
        {
            var code = arguments[i] switch
            {
                string text => raw.sqlite3_bind_text(statement, i + 1, text),
                long number => raw.sqlite3_bind_int64(statement, i + 1, number),
                int number => raw.sqlite3_bind_int64(statement, i + 1, number),
                byte[] bytes => raw.sqlite3_bind_blob(statement, i + 1, bytes),
                var other => throw new ArgumentException($"SQLite takes no {other.GetType().Name} argument."),
            };
            if (code != raw.SQLITE_OK)
                throw Error(code);
        }
        return statement;
    }

    /// <summary>Moves to the next row; false once there is none.</summary>
    bool Step(sqlite3_stmt statement) => raw.sqlite3_step(statement) switch
    {
        raw.SQLITE_ROW => true,
        raw.SQLITE_DONE => false,
        var code => throw Error(code),
    };

    DatabaseException Error(int code) => new(code, raw.sqlite3_errmsg(sqlite).utf8_to_string());
}
