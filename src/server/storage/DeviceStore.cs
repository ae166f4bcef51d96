namespace Kerbside.Server;

/// <summary>What the publisher's service knows of a device: its driver name, what it has claimed, and how it plays.</summary>
sealed class DeviceStore
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS names (device TEXT PRIMARY KEY, name TEXT NOT NULL) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS claims (
            device TEXT NOT NULL, kind TEXT NOT NULL, id TEXT NOT NULL, PRIMARY KEY (device, kind, id)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS tracking (
            device TEXT NOT NULL, action TEXT NOT NULL, subject TEXT NOT NULL, count INTEGER NOT NULL, expires INTEGER NOT NULL,
            PRIMARY KEY (device, action, subject)) WITHOUT ROWID;
        """;

    readonly Database database;
    readonly ServerClock clock;
    readonly LimitSettings limits;

    public DeviceStore(Database database, ServerClock clock, LimitSettings limits)
    {
        (this.database, this.clock, this.limits) = (database, clock, limits);
        // The counts of a database from before they expired live from now on, as if they had just been counted.
        database.Write(sql =>
        {
            if (sql.Value("SELECT 1 FROM pragma_table_info('tracking') WHERE name = 'expires'") != null)
                return 0;
            sql.Execute("ALTER TABLE tracking ADD COLUMN expires INTEGER NOT NULL DEFAULT 0");
            return sql.Execute("UPDATE tracking SET expires = ?1", Lifetime);
        });
    }

    long Lifetime => clock.After((int)Math.Min(int.MaxValue, limits.TrackingDays * 24 * 3600L));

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

    /// <summary>
    /// Adds one to how often a device has done something, and keeps the count for <see cref="LimitSettings.TrackingDays"/>
    /// from now. A device counts so many things at once.
    /// </summary>
    public void Count(string device, string action, string subject) => database.Write(sql =>
    {
        var (now, expires) = (clock.Seconds, Lifetime);
        const string Counted = """
            UPDATE tracking SET count = count + 1, expires = ?4 WHERE device = ?1 AND action = ?2 AND subject = ?3 AND expires > ?5
            """;
        if (sql.Execute(Counted, device, action, subject, expires, now) == 1)
            return 1;
        Expiring.Tracking.CheckRoom(sql, device, now, limits.TrackedPerDevice, "tracked subjects");
        return sql.Execute("REPLACE INTO tracking VALUES (?1, ?2, ?3, 1, ?4)", device, action, subject, expires);
    });
}
