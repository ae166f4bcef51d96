namespace Kerbside.Server;

/// <summary>Each player's texts and rows of text fields, by key.</summary>
sealed class RowStore(Database database, ServerClock clock)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS texts (
            uid TEXT NOT NULL, key TEXT NOT NULL, value TEXT NOT NULL, expires INTEGER NOT NULL,
            PRIMARY KEY (key, uid)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS rows (
            uid TEXT NOT NULL, key TEXT NOT NULL, fields TEXT NOT NULL, expires INTEGER NOT NULL,
            PRIMARY KEY (key, uid)) WITHOUT ROWID;
        """;

    public void SetText(string uid, string key, string value, int lifetime) =>
        database.Write(sql => sql.Execute("REPLACE INTO texts VALUES (?1, ?2, ?3, ?4)", uid, key, value, clock.After(lifetime)));

    public string? GetText(string uid, string key) => database.Read(sql =>
        (string?)sql.Value("SELECT value FROM texts WHERE uid = ?1 AND key = ?2 AND expires > ?3", uid, key, clock.Seconds));

    /// <summary>Sets some fields of a row, keeps the others and renews the row's lifetime.</summary>
    public void Merge(string uid, string key, IReadOnlyDictionary<string, string> fields, int lifetime) => database.Write(sql =>
    {
        var row = Find(sql, uid, key);
        foreach (var (name, value) in fields) row[name] = value;

        var json = row.ToJsonString();
        if (json.Length > Limits.TextLength) throw new RefusedException("The row would be too large.");
        return sql.Execute("REPLACE INTO rows VALUES (?1, ?2, ?3, ?4)", uid, key, json, clock.After(lifetime));
    });

    /// <summary>One row per uid, empty for a player who has none.</summary>
    public JsonObject[] Get(string[] uids, string key) => database.Read(sql => Array.ConvertAll(uids, uid => Find(sql, uid, key)));

    JsonObject Find(Connection sql, string uid, string key) =>
        sql.Value("SELECT fields FROM rows WHERE uid = ?1 AND key = ?2 AND expires > ?3", uid, key, clock.Seconds) is string json
            ? JsonNode.Parse(json)?.AsObject() ?? []
            : [];
}
