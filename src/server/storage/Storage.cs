using System.Diagnostics;
using System.Text;

namespace Kerbside.Server;

/// <summary>Everything that the server keeps, by topic.</summary>
sealed class Storage : IDisposable
{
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
        Devices = new DeviceStore(database, clock, limits);
    }

    public PlayerStore Players { get; }
    public RowStore Rows { get; }
    public BoardStore Boards { get; }
    public FileStore Files { get; }
    public DeviceStore Devices { get; }

    /// <summary>
    /// Frees the room of expired data, a few entries to a transaction, so that the writes of the players go on between them.
    /// Queries skip expired data whether or not this has run.
    /// </summary>
    /// <param name="stop">Ends the sweep after the transaction under way; the next one goes on from the start.</param>
    public void DeleteExpired(CancellationToken stop = default)
    {
        var now = clock.Seconds;
        foreach (var table in Expiring.Tables)
        {
            var (from, deleted) = ("", table.SweepBatch);
            while (deleted == table.SweepBatch && !stop.IsCancellationRequested)
            {
                var batch = Stopwatch.StartNew();
                (from, deleted) = database.Write(
                    sql => table.DeleteSome(sql, from, now),
                    swept =>
                    {
                        if (table == Expiring.Scores && swept.Deleted > 0)
                            Boards.ExpiredDeleted(now);
                    });
                // As long a pause as the batch took leaves the players' writes at least half of the time.
                Thread.Sleep(Math.Max(1, (int)batch.ElapsedMilliseconds));
            }
        }
    }

    public void Dispose() => database.Dispose();
}

static class Expiry
{
    /// <summary>The second at which something stored now expires; without a positive lifetime it never does.</summary>
    public static long After(this ServerClock clock, int lifetime) => lifetime > 0 ? clock.Seconds + lifetime : long.MaxValue;
}

/// <summary>
/// A table whose entries expire, each entry its owner's. An owner may keep so many, and an entry counts until it is deleted,
/// whether or not it has expired: otherwise one that wrote entries that expire at once could keep any number of them until the
/// sweep. Before a new entry is counted, the owner's own expired entries make room, a few at a time.
/// </summary>
/// <param name="Name">One of the stores' own tables, never a name from a request.</param>
/// <param name="Owner">The column of the owner, which an index of the table begins with.</param>
/// <param name="Key">The columns that tell one entry from another.</param>
/// <param name="OwnBatch">The most expired entries of one owner that a new entry deletes.</param>
/// <param name="SweepBatch">The most expired entries that one transaction of the sweep deletes.</param>
sealed record Expiring(string Name, string Owner, string Key, int OwnBatch, int SweepBatch)
{
    // A row or a text holds up to 32 kB and a file 2 MB, so that a batch deletes no more than a megabyte or two.
    public static readonly Expiring Texts = new("texts", "uid", "key, uid", 16, 16);
    public static readonly Expiring Rows = new("rows", "uid", "key, uid", 16, 16);
    public static readonly Expiring Likes = new("likes", "key", "key, uid, liker", 0, 2000);
    public static readonly Expiring Scores = new("scores", "uid", "board, uid", 64, 2000);
    public static readonly Expiring Files = new("files", "uid", "rowid", 2, 1);
    public static readonly Expiring Tracking = new("tracking", "device", "device, action, subject", 64, 2000);

    public static readonly Expiring[] Tables = [Texts, Rows, Likes, Scores, Files, Tracking];

    /// <summary>Texts in the order in which the database compares them, the order of their bytes.</summary>
    static readonly Comparer<byte[]> InDatabaseOrder = Comparer<byte[]>.Create((a, b) => a.AsSpan().SequenceCompareTo(b));

    /// <summary>
    /// Deletes the owner's own expired entries that count, some of them, and refuses a new entry to an owner who keeps
    /// <paramref name="limit"/> already; it counts no further.
    /// </summary>
    /// <param name="which">A condition on the entries that count, on top of the owner's, with its arguments from ?4.</param>
    /// <returns>The entries deleted.</returns>
    public int CheckRoom(
        Connection sql, string owner, long now, int limit, string what, string which = "1", params object[] arguments)
    {
        // Only expired entries that count make room: deleting some of another kind would leave this one refused, and the
        // refusal undoes the deletes, so that every try would go the same way until the sweep.
        object[] bound = [owner, now, OwnBatch, .. arguments];
        var deleted = sql.Execute(
            $"""
            DELETE FROM {Name} WHERE ({Key}) IN (
                SELECT {Key} FROM {Name} WHERE {Owner} = ?1 AND expires <= ?2 AND ({which}) LIMIT ?3)
            """,
            bound);
        bound[2] = limit;
        var held = (long?)sql.Value(
            $"SELECT count(*) FROM (SELECT 1 FROM {Name} WHERE {Owner} = ?1 AND ({which}) LIMIT ?3)", bound);
        return held >= limit ? throw new RefusedException($"A player keeps at most {limit} {what}.") : deleted;
    }

    /// <summary>
    /// Deletes a batch of entries that expired by <paramref name="now"/>, walking the owners in order from
    /// <paramref name="from"/>.
    /// </summary>
    /// <returns>The owner to go on from, and the entries deleted: fewer than a batch once the walk is through.</returns>
    public (string From, int Deleted) DeleteSome(Connection sql, string from, long now)
    {
        var owners = sql.Rows(
            $"""
            DELETE FROM {Name} WHERE ({Key}) IN (
                SELECT {Key} FROM {Name} WHERE {Owner} >= ?1 AND expires <= ?2 ORDER BY {Owner} LIMIT ?3)
            RETURNING {Owner}
            """,
            row => row.GetString(0), from, now, SweepBatch);
        return (owners.Count == 0 ? from : owners.MaxBy(Encoding.UTF8.GetBytes, InDatabaseOrder)!, owners.Count);
    }
}
