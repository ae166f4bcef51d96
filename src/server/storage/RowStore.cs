using System.Globalization;

namespace Kerbside.Server;

/// <summary>Each player's texts and rows of text fields, by key.</summary>
sealed class RowStore(Database database, ServerClock clock, LimitSettings limits)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS texts (
            uid TEXT NOT NULL, key TEXT NOT NULL, value TEXT NOT NULL, expires INTEGER NOT NULL,
            PRIMARY KEY (key, uid)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS texts_by_uid ON texts (uid, expires);
        CREATE TABLE IF NOT EXISTS rows (
            uid TEXT NOT NULL, key TEXT NOT NULL, fields TEXT NOT NULL, expires INTEGER NOT NULL,
            PRIMARY KEY (key, uid)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS rows_by_uid ON rows (uid, expires);
        CREATE TABLE IF NOT EXISTS likes (
            key TEXT NOT NULL, uid TEXT NOT NULL, liker TEXT NOT NULL, expires INTEGER NOT NULL,
            PRIMARY KEY (key, uid, liker)) WITHOUT ROWID;
        """;

    public void SetText(string uid, string key, string value, int lifetime) => database.Write(sql =>
    {
        var now = clock.Seconds;
        if (sql.Value("SELECT 1 FROM texts WHERE uid = ?1 AND key = ?2 AND expires > ?3", uid, key, now) == null)
            Expiring.Texts.CheckRoom(sql, uid, now, limits.RowsPerPlayer, "texts");
        return sql.Execute("REPLACE INTO texts VALUES (?1, ?2, ?3, ?4)", uid, key, value, clock.After(lifetime));
    });

    public string? GetText(string uid, string key) => database.Read(sql =>
        (string?)sql.Value("SELECT value FROM texts WHERE uid = ?1 AND key = ?2 AND expires > ?3", uid, key, clock.Seconds));

    /// <summary>Sets some fields of a row, keeps the others and renews the row's lifetime, and its likes' with it.</summary>
    public void Merge(string uid, string key, IReadOnlyDictionary<string, string> fields, int lifetime) => database.Write(sql =>
    {
        var (row, expires) = Find(sql, uid, key);
        if (expires == null)
            CheckRoom(sql, uid, key);
        foreach (var (name, value) in fields)
            row[name] = value;
        // A row that the game writes without a lifetime keeps it, and a popular row's likes are not rewritten at each write.
        var renewed = clock.After(lifetime);
        if (renewed != expires)
        {
            sql.Execute("UPDATE likes SET expires = ?3 WHERE key = ?1 AND uid = ?2 AND expires > ?4 AND expires <> ?3",
                key, uid, renewed, clock.Seconds);
        }
        return Store(sql, uid, key, row, renewed, expires);
    });

    /// <summary>
    /// Adds one to a counting field of a live row, in one step, unless <paramref name="liker"/> has done so while the row
    /// lived; keeps the row's lifetime.
    /// </summary>
    /// <returns>False when there is no such row.</returns>
    public bool Like(string uid, string key, string field, string liker) => database.Write(sql =>
    {
        if (Find(sql, uid, key) is not (var row, { } expires))
            return false;
        const string Liked = "SELECT 1 FROM likes WHERE key = ?1 AND uid = ?2 AND liker = ?3 AND expires > ?4";
        if (sql.Value(Liked, key, uid, liker, clock.Seconds) != null)
            return true;

        var stored = (string?)row[field];
        var count = int.TryParse(stored, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;
        row[field] = $"{Math.Min(count, int.MaxValue - 1) + 1}";
        // A like of a row that expired before the sweep deleted it is replaced.
        sql.Execute("REPLACE INTO likes VALUES (?1, ?2, ?3, ?4)", key, uid, liker, expires);
        return Store(sql, uid, key, row, expires, expires) == 1;
    });

    /// <summary>
    /// Puts an entry last on a comma list in a row, taking it from where it was, and sets a field that names the row. The list
    /// keeps its newest <paramref name="maxEntries"/> entries, and of those no more than the row's text holds. The row lives
    /// at least <paramref name="lifetime"/> seconds from now, and never less long than it would have.
    /// </summary>
    public void Join(string uid, string key, string listField, string entry, int maxEntries, string tagField, int lifetime) =>
        database.Write(sql =>
        {
            var (row, expires) = Find(sql, uid, key);
            if (expires == null)
                CheckRoom(sql, uid, key);
            row[tagField] = key;
            var entries = ((string?)row[listField] ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Where(other => other != entry).TakeLast(maxEntries - 1).Append(entry).ToList();
            KeepNewest(row, listField, entries);
            return Store(sql, uid, key, row, Math.Max(expires ?? 0, clock.After(lifetime)), expires);
        });

    /// <summary>
    /// One row per uid, empty for a player who has none, in turns: it stops after the row that brings the texts that it has
    /// read to <paramref name="chars"/>, so that a reply of many large rows is never read whole into memory.
    /// </summary>
    public List<JsonObject> Get(IEnumerable<string> uids, string key, int chars) => database.Read(sql =>
    {
        var (rows, read) = (new List<JsonObject>(), 0);
        foreach (var uid in uids)
        {
            if (read >= chars)
                break;
            var text = FindText(sql, uid, key).Fields;
            read += text?.Length ?? 0;
            rows.Add(Parse(text));
        }
        return rows;
    });

    /// <summary>A live row and when it expires; an empty one and no time when there is none.</summary>
    (JsonObject Fields, long? Expires) Find(Connection sql, string uid, string key)
    {
        var (fields, expires) = FindText(sql, uid, key);
        return (Parse(fields), expires);
    }

    (string? Fields, long? Expires) FindText(Connection sql, string uid, string key) =>
        sql.Rows("SELECT fields, expires FROM rows WHERE uid = ?1 AND key = ?2 AND expires > ?3",
                row => (row.GetString(0), (long?)row.GetInt64(1)), uid, key, clock.Seconds)
            is [var found] ? found : (null, null);

    static JsonObject Parse(string? fields) => fields == null ? [] : JsonNode.Parse(fields)?.AsObject() ?? [];

    /// <summary>
    /// Refuses a new row to a player who keeps as many already. Revenge rows have a room of their own: other players make them
    /// in the owner's name, and must not fill the room that the owner's own rows need.
    /// </summary>
    void CheckRoom(Connection sql, string uid, string key)
    {
        var revenge = key.StartsWith(CloudApi.RevengePrefix, StringComparison.Ordinal);
        Expiring.Rows.CheckRoom(sql, uid, clock.Seconds, limits.RowsPerPlayer, revenge ? "revenge rows" : "rows",
            "(substr(key, 1, length(?4)) = ?4) = ?5", CloudApi.RevengePrefix, revenge ? 1 : 0);
    }

    /// <summary>Sets a list field to as many of its last, newest entries as leave the row within the text limit.</summary>
    static void KeepNewest(JsonObject row, string field, List<string> entries)
    {
        var first = 0;
        while (true)
        {
            row[field] = string.Join(',', entries.Skip(first));
            var excess = row.ToJsonString().Length - Limits.TextLength;
            if (excess <= 0 || first == entries.Count - 1)
                return;

            // Each entry taken off shortens the row by at least its own characters and its comma.
            for (; excess > 0 && first < entries.Count - 1; first++)
                excess -= entries[first].Length + 1;
        }
    }

    /// <param name="stored">When the row as it stands expires; none when there is no live row.</param>
    static int Store(Connection sql, string uid, string key, JsonObject row, long expires, long? stored)
    {
        var json = row.ToJsonString();
        if (json.Length > Limits.TextLength)
            throw new RefusedException("The row would be too large.");
        // A row that keeps its lifetime changes its fields alone, which leaves the index by player as it is.
        return stored == expires
            ? sql.Execute("UPDATE rows SET fields = ?3 WHERE key = ?2 AND uid = ?1", uid, key, json)
            : sql.Execute("REPLACE INTO rows VALUES (?1, ?2, ?3, ?4)", uid, key, json, expires);
    }
}
