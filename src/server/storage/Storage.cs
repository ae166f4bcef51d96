namespace Kerbside.Server;

/// <summary>Everything that the server keeps, by topic.</summary>
sealed class Storage : IDisposable
{
    static readonly string[] ExpiringTables = ["texts", "rows", "likes", "scores", "files"];

    readonly Database database;
    readonly ServerClock clock;

    /// <param name="limits">How much each player may keep; the defaults without them.</param>
    /// <param name="readers">The most connections that read at once; without a number, as many as there are reads.</param>
    public Storage(string path, ServerClock clock, LimitSettings? limits = null, int? readers = null)
    {
        this.clock = clock;
        database = new Database(
            path, PlayerStore.Schema + RowStore.Schema + BoardStore.Schema + FileStore.Schema + DeviceStore.Schema, readers);
        limits ??= new LimitSettings();
        Players = new PlayerStore(database);
        Rows = new RowStore(database, clock, limits);
        Boards = new BoardStore(database, clock, limits);
        Files = new FileStore(database, clock, limits);
        Devices = new DeviceStore(database);
    }

    public PlayerStore Players { get; }
    public RowStore Rows { get; }
    public BoardStore Boards { get; }
    public FileStore Files { get; }
    public DeviceStore Devices { get; }

    /// <summary>Frees the room of expired data. Queries skip it whether or not this has run.</summary>
    public void DeleteExpired()
    {
        var now = clock.Seconds;
        database.Write(
            sql => ExpiringTables.Sum(table => sql.Execute($"DELETE FROM {table} WHERE expires <= ?1", now)),
            _ => Boards.ExpiredDeleted(now));
    }

    public void Dispose() => database.Dispose();
}

static class Expiry
{
    /// <summary>The second at which something stored now expires; without a positive lifetime it never does.</summary>
    public static long After(this ServerClock clock, int lifetime) => lifetime > 0 ? clock.Seconds + lifetime : long.MaxValue;
}

static class Quota
{
    /// <summary>
    /// Refuses a new key to a player who keeps <paramref name="limit"/> live ones in a table already; it counts no further.
    /// </summary>
    /// <param name="table">One of the stores' own tables, never a name from a request.</param>
    public static void CheckRoom(this Connection sql, string table, string uid, long now, int limit, string what)
    {
        var held = (long?)sql.Value(
            $"SELECT count(*) FROM (SELECT 1 FROM {table} WHERE uid = ?1 AND expires > ?2 LIMIT ?3)", uid, now, limit);
        if (held >= limit)
            throw new RefusedException($"A player keeps at most {limit} {what}.");
    }
}
