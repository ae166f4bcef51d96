namespace Kerbside.Server;

/// <summary>
/// How far one client may go before the server refuses or holds it back. Each default leaves the game's own flows far below
/// it, so that only a client that floods or makes up players meets one.
/// </summary>
public sealed record LimitSettings
{
    /// <summary>New players, devices that log in for the first time, that one client address may make at once; 0 for any.</summary>
    public int NewPlayersPerAddress { get; init; } = 30;

    /// <summary>
    /// New players that all the IPv6 networks of one /48, which is what one site is usually given, may make at once between
    /// them; never fewer than <see cref="NewPlayersPerAddress"/>, and 0 for any, as when that is 0. They earn them back in
    /// <see cref="NewPlayersSeconds"/> too.
    /// </summary>
    public int NewPlayersPerSite { get; init; } = 120;

    /// <summary>Seconds in which an address earns back all of <see cref="NewPlayersPerAddress"/>, one player at a time.</summary>
    public int NewPlayersSeconds { get; init; } = 3600;

    /// <summary>Rows that one player keeps under different keys, and as many texts; expired ones count until deleted.</summary>
    public int RowsPerPlayer { get; init; } = 2000;

    /// <summary>Places that one player holds on different leaderboards; expired ones count until deleted.</summary>
    public int BoardsPerPlayer { get; init; } = 2000;

    /// <summary>Files that one player keeps under different names; expired ones count until deleted.</summary>
    public int FilesPerPlayer { get; init; } = 50;

    /// <summary>Things that one device has counts of in the tracking of its races, each an action and what it was done to.</summary>
    public int TrackedPerDevice { get; init; } = 1000;

    /// <summary>Days that a device's count of a thing lives after the last time that it was counted.</summary>
    public int TrackingDays { get; init; } = 90;

    /// <summary>Leaderboards whose ranks are held in memory; the one asked about longest ago makes room for another.</summary>
    public int RankedBoards { get; init; } = 256;

    /// <summary>Leaderboards held in memory that the rank requests of one player had read; beyond, its ranks are counted.</summary>
    public int RankedBoardsPerPlayer { get; init; } = 64;

    /// <summary>Minutes that nobody must have asked about a board's ranks before it makes room in memory for another.</summary>
    public int RankedBoardIdleMinutes { get; init; } = 5;

    /// <summary>Uploads whose files the server reads at once; the others wait, unread, and one player's go one at a time.</summary>
    public int UploadsAtOnce { get; init; } = 4;

    /// <summary>The pace at which an upload that has its turn must send its file, after a few seconds' grace; 0 for any.</summary>
    public int UploadBytesPerSecond { get; init; } = 2048;

    /// <summary>
    /// How long after its run has finished an event's board still takes a score, from a race that was under way at the end.
    /// </summary>
    public int LateScoreMinutes { get; init; } = 15;

    /// <summary>
    /// Days that another device's revenge entry may keep a player's revenge row for; a longer lifetime is cut to this, and
    /// less than one counts as one. The game gives a week.
    /// </summary>
    public int RevengeDays { get; init; } = 7;

    /// <summary>
    /// Connections open at once, counted from their accepting; at the number no more is accepted until one closes. 0 for any
    /// number.
    /// </summary>
    /// <remarks>
    /// Without a number, half the file descriptors that the process may open, and no more than a quarter of its memory holds at
    /// <see cref="ConnectionBytes"/> each.
    /// </remarks>
    public int? Connections { get; init; }

    /// <summary>
    /// Connections open at once from one client address, an IPv6 network of 2^64 addresses counting as one; 0 for any number.
    /// At the cap the address's connection that has waited longest for a request makes room; when none waits, a new one is
    /// closed as it comes.
    /// </summary>
    public int ConnectionsPerAddress { get; init; } = 128;

    /// <summary>
    /// Seconds that a connection is kept open for a next request; fewer once more than half the connection cap is open, down
    /// to one at the cap.
    /// </summary>
    public int KeepAliveSeconds { get; init; } = 75;

    /// <summary>
    /// Replies written a piece at a time, rows of many players and race records, that one client address may have in flight
    /// at once; more wait their turn. 0 for any number.
    /// </summary>
    public int StreamedRepliesPerAddress { get; init; } = 32;

    /// <summary>
    /// Seconds in which such a reply must have gone out whole once its turn has come, or its connection is closed; one that has
    /// waited twice as long for its turn is refused.
    /// </summary>
    public int StreamedReplySeconds { get; init; } = 60;

    /// <summary>What one connection may cost the process, for the default of <see cref="Connections"/>.</summary>
    internal const long ConnectionBytes = 64 * 1024;

    /// <summary>
    /// The connection cap that applies, if any: the setting, or half the descriptors that the process may open (where there is
    /// such a limit), and no more than a quarter of the memory that it may take holds.
    /// </summary>
    internal long? ConnectionCap => Connections switch
    {
        0 => null,
        { } cap => cap,
        null => Math.Min(DescriptorLimit.Read() / 2 ?? long.MaxValue, ConnectionsInMemory),
    };

    static long ConnectionsInMemory => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / 4 / ConnectionBytes;
}
