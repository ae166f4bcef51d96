namespace Kerbside.Server;

/// <summary>What the publisher's service knows of a device: its driver name, what it has claimed, and how it plays.</summary>
sealed class DeviceStore(Database database)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS names (device TEXT PRIMARY KEY, name TEXT NOT NULL) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS claims (
            device TEXT NOT NULL, kind TEXT NOT NULL, id TEXT NOT NULL, PRIMARY KEY (device, kind, id)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS tracking (
            device TEXT NOT NULL, action TEXT NOT NULL, subject TEXT NOT NULL, count INTEGER NOT NULL,
            PRIMARY KEY (device, action, subject)) WITHOUT ROWID;
        """;

    public void SetName(string device, string name) =>
        database.Write(sql => sql.Execute("REPLACE INTO names VALUES (?1, ?2)", device, name));

    public string? NameOf(string device) =>
        database.Read(sql => (string?)sql.Value("SELECT name FROM names WHERE device = ?1", device));

    /// <summary>True for the one call that claims something first.</summary>
    public bool TryClaim(string device, string kind, string id) =>
        database.Write(sql => sql.Execute("INSERT OR IGNORE INTO claims VALUES (?1, ?2, ?3)", device, kind, id)) == 1;

    public bool HasClaimed(string device, string kind, string id) =>
        database.Read(sql =>
            sql.Value("SELECT 1 FROM claims WHERE device = ?1 AND kind = ?2 AND id = ?3", device, kind, id) != null);

    public void Count(string device, string action, string subject) => database.Write(sql =>
        sql.Execute(
            "INSERT INTO tracking VALUES (?1, ?2, ?3, 1) ON CONFLICT DO UPDATE SET count = count + 1", device, action, subject));
}
