using System.Security.Cryptography;

namespace Kerbside.Server;

/// <summary>Uploaded files. They live in the database, so a file's name is only ever a key and never a path.</summary>
sealed class FileStore(Database database, ServerClock clock, LimitSettings limits)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS files (
            id TEXT NOT NULL UNIQUE, uid TEXT NOT NULL, name TEXT NOT NULL, expires INTEGER NOT NULL, content BLOB NOT NULL,
            UNIQUE (uid, name));
        """;

    const int IdLength = 32;

    /// <summary>Stores a file and gives its id. A replaced file keeps its id, since rivals may hold the address already.</summary>
    public string Put(string uid, string name, byte[] content, int lifetime) =>
        database.Write(sql => Put(sql, uid, name, content, lifetime));

    /// <inheritdoc cref="Put(string, string, byte[], int)"/>
    /// <remarks>It waits for the database without holding a thread.</remarks>
    public Task<string> PutAsync(string uid, string name, ReadOnlyMemory<byte> content, int lifetime, CancellationToken cancel) =>
        database.WriteAsync(sql => Put(sql, uid, name, content, lifetime), cancel);

    string Put(Connection sql, string uid, string name, ReadOnlyMemory<byte> content, int lifetime)
    {
        var now = clock.Seconds;
        var (id, live) = sql.Rows("SELECT id, expires > ?3 FROM files WHERE uid = ?1 AND name = ?2",
            row => (row.GetString(0), row.GetInt64(1) == 1), uid, name, now) is [var found] ? found : (null, false);
        if (!live)
            Expiring.Files.CheckRoom(sql, uid, now, limits.FilesPerPlayer, "files");
        id ??= RandomNumberGenerator.GetHexString(IdLength, lowercase: true);

        // The content goes straight into the row's room, rather than into a statement's copy of it first.
        sql.Execute("REPLACE INTO files VALUES (?1, ?2, ?3, ?4, zeroblob(?5))", id, uid, name, clock.After(lifetime), content.Length);
        sql.WriteBlob("files", "content", sql.LastRowId, content.Span);
        return id;
    }

    public string? IdOf(string uid, string name) => database.Read(sql =>
        (string?)sql.Value("SELECT id FROM files WHERE uid = ?1 AND name = ?2 AND expires > ?3", uid, name, clock.Seconds));

    public bool Exists(string id) =>
        database.Read(sql => sql.Value("SELECT 1 FROM files WHERE id = ?1 AND expires > ?2", id, clock.Seconds) != null);

    /// <summary>A live file: the version of it that <see cref="Read"/> reads, and its length; null when there is none.</summary>
    public (long Version, int Length)? Find(string id) => database.Read(sql =>
        sql.Rows("SELECT rowid, length(content) FROM files WHERE id = ?1 AND expires > ?2",
            row => ((long Version, int Length)?)(row.GetInt64(0), (int)row.GetInt64(1)), id, clock.Seconds) is [var found]
            ? found
            : null);

    /// <summary>
    /// Reads a piece of a file, so that a download holds no more than that of it at once. A replaced file is a new row, whose
    /// rowid is higher than its old one's, so the rowid tells one version of a file from the next.
    /// </summary>
    /// <returns>False once that version of the file is gone.</returns>
    public bool Read(string id, long version, int offset, Memory<byte> piece) => database.Read(sql =>
    {
        if (sql.Value("SELECT rowid FROM files WHERE id = ?1 AND expires > ?2", id, clock.Seconds) as long? != version)
            return false;
        sql.ReadBlob("files", "content", version, offset, piece.Span);
        return true;
    });
}
