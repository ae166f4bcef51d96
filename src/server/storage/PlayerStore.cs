namespace Kerbside.Server;

/// <summary>Which device owns which uid. The uid is public; the device id is the player's secret and is never sent out.</summary>
sealed class PlayerStore(Database database)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS players (
            device TEXT NOT NULL UNIQUE, uid TEXT NOT NULL UNIQUE, network TEXT, social_id TEXT);
        CREATE INDEX IF NOT EXISTS players_by_social_id ON players (network, social_id) WHERE network IS NOT NULL;
        """;

    const long FirstUid = 100_001;

    /// <summary>The device's uid, which its first login makes.</summary>
    public string LogIn(string device) => UidOf(device) ?? database.Write(sql =>
    {
        sql.Execute(
            "INSERT OR IGNORE INTO players (device, uid) SELECT ?1, ?2 + coalesce(max(rowid), 0) FROM players", device, FirstUid);
        return UidOf(sql, device) ?? throw new InvalidOperationException("The new player was not stored.");
    });

    /// <summary>Links the player to a social account, unless another player has linked it already.</summary>
    /// <returns>False when the account is another player's, whose link stays as it was, as does the caller's own.</returns>
    public bool LinkSocialAccount(string uid, string network, string socialId) => database.Write(sql => sql.Execute("""
        UPDATE players SET network = ?2, social_id = ?3 WHERE uid = ?1
            AND NOT EXISTS (SELECT 1 FROM players WHERE network = ?2 AND social_id = ?3 AND uid <> ?1)
        """, uid, network, socialId) == 1);

    public string? UidOf(string device) => database.Read(sql => UidOf(sql, device));

    public bool Exists(string uid) => database.Read(sql => sql.Value("SELECT 1 FROM players WHERE uid = ?1", uid) != null);

    public List<string> UidsOf(string network, IEnumerable<string> socialIds) => database.Read(sql => socialIds
        .SelectMany(id =>
            sql.Rows("SELECT uid FROM players WHERE network = ?1 AND social_id = ?2", row => row.GetString(0), network, id))
        .ToList());

    static string? UidOf(Connection sql, string device) => (string?)sql.Value("SELECT uid FROM players WHERE device = ?1", device);
}
