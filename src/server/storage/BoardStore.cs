namespace Kerbside.Server;

enum Order { HighestFirst = 1, LowestFirst = 2 }

/// <summary>A place on a leaderboard. Of two equal scores the earlier has the higher seniority, and ranks higher.</summary>
sealed record Standing(string Uid, long Score, long Seniority);

/// <summary>
/// The leaderboards. Every list is one walk along the index from a known place, and a rank one walk down a tree in memory,
/// whatever the size of the board.
/// </summary>
sealed class BoardStore(Database database, ServerClock clock, LimitSettings limits)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS scores (
            board TEXT NOT NULL, uid TEXT NOT NULL, score INTEGER NOT NULL, seniority INTEGER NOT NULL, expires INTEGER NOT NULL,
            PRIMARY KEY (board, uid)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS scores_by_rank ON scores (board, score, seniority, expires);
        CREATE INDEX IF NOT EXISTS scores_by_uid ON scores (uid, expires);
        """;

    const string Live = "FROM scores WHERE board = ?1 AND expires > ?2";
    const string Select = $"SELECT uid, score, seniority {Live}";
    const string Upwards = $"{Select} AND (score, seniority) > (?3, ?4) ORDER BY score, seniority LIMIT ?5 OFFSET ?6";
    const string Downwards = $"{Select} AND (score, seniority) < (?3, ?4) ORDER BY score DESC, seniority DESC LIMIT ?5 OFFSET ?6";

    static readonly Standing Top = new("", long.MaxValue, 0), Bottom = new("", long.MinValue, 0);

    const string CountAbove = $"SELECT count(*) {Live} AND (score, seniority) > (?3, ?4)";

    readonly RankIndex ranks =
        new(clock, limits.RankedBoards, limits.RankedBoardsPerPlayer, limits.RankedBoardIdleMinutes * 60);

    /// <summary>Replaces a player's score. Sending the same score again keeps the place among equals.</summary>
    public void Submit(string board, string uid, int score, int lifetime) => database.Write(sql =>
    {
        var (old, now) = (Find(sql, board, uid), clock.Seconds);
        var deleted = old == null
            ? Expiring.Scores.CheckRoom(sql, uid, now, limits.BoardsPerPlayer, "places on leaderboards")
            : 0;
        var seniority = old != null && old.Score == score
            ? old.Seniority
            : (long?)sql.Value("SELECT coalesce(min(seniority), 0) - 1 FROM scores WHERE board = ?1 AND score = ?2", board, score)
                ?? 0L;
        var place = new Placed(uid, score, seniority, clock.After(lifetime));
        sql.Execute("REPLACE INTO scores VALUES (?1, ?2, ?3, ?4, ?5)", board, uid, score, seniority, place.Expires);
        return (place, expiredDeleted: deleted > 0 ? now : (long?)null);
    }, submitted =>
    {
        // The player's expired places on other boards may be gone from the database before the ranks have seen them expire.
        if (submitted.expiredDeleted is { } before)
            ranks.ExpiredDeleted(before);
        ranks.Put(board, submitted.place);
    });

    public Standing? Find(string board, string uid) => database.Read(sql => Find(sql, board, uid));

    /// <summary>
    /// The player's rank, 1 for the highest score: one more than the live places with a higher score, or with an equal score and
    /// a higher seniority.
    /// </summary>
    /// <param name="requester">The player who asks, whose share of the boards in memory a first request for one takes.</param>
    public long? RankOf(string board, string uid, string? requester = null)
    {
        long? rank;
        while (!ranks.TryRankOf(board, uid, out rank))
        {
            // Only a player with a place has the board read: a request about any name would otherwise hold one in memory.
            if (Find(board, uid) == null)
                return null;
            if (!ranks.TryBeginLoad(board, requester ?? uid, out var read))
                return Count(board, uid);
            if (read != null)
                Load(board, read);
        }
        return rank;
    }

    /// <summary>What the ranks in memory hold: boards, and their places and expiries.</summary>
    public (int Boards, int Entries) RanksHeld => ranks.Held;

    /// <summary>Tells the ranks in memory that the database has deleted the places that expired by <paramref name="now"/>.</summary>
    public void ExpiredDeleted(long now) => ranks.ExpiredDeleted(now);

    /// <summary>Frees the memory of the boards whose ranks nobody asked for in a while.</summary>
    public void ForgetIdleRanks(TimeSpan idle) => ranks.ForgetIdle(clock.Seconds - (long)idle.TotalSeconds);

    // Beside the writes: the index takes those that commit in the meantime as it is handed them.
    void Load(string board, RankIndex.Loading read)
    {
        try
        {
            var (places, lastExpired, now) = database.Read(sql =>
            {
                var now = clock.Seconds;
                var places = sql.Rows($"SELECT uid, score, seniority, expires {Live}", ReadPlaced, board, now);
                var lastExpired =
                    sql.Value("SELECT max(expires) FROM scores WHERE board = ?1 AND expires <= ?2", board, now) as long?;
                return (places, lastExpired, now);
            });
            ranks.Load(board, read, places, lastExpired, now);
        }
        catch
        {
            ranks.AbandonLoad(board, read);
            throw;
        }
    }

    /// <summary>A rank counted in the database, for a board that is not held: the places above the player's walked one by one.</summary>
    long? Count(string board, string uid) => database.Read<long?>(sql =>
        Find(sql, board, uid) is { } own ? (long)sql.Value(CountAbove, board, clock.Seconds, own.Score, own.Seniority)! + 1 : null);

    public List<Standing> First(string board, Order order, int count) =>
        database.Read(sql => Walk(sql, board, order == Order.HighestFirst ? Top : Bottom, order, 1, count));

    /// <summary>
    /// The places from <paramref name="first"/> to <paramref name="last"/>, counted from the player's own, which is 0.
    /// </summary>
    public List<Standing> Around(string board, string uid, Order order, int first, int last) => database.Read(sql =>
    {
        var own = Find(sql, board, uid);
        var backwards = order == Order.HighestFirst ? Order.LowestFirst : Order.HighestFirst;

        var places = Walk(sql, board, own ?? Bottom, backwards, Math.Max(1, -last), -first);
        places.Reverse();
        if (own != null && first <= 0 && last >= 0)
            places.Add(own);
        places.AddRange(Walk(sql, board, own ?? Bottom, order, Math.Max(1, first), last));
        return places;
    });

    /// <summary>The first other players whose scores lie between two inclusive bounds.</summary>
    public List<Standing> Between(string board, string exceptUid, Order order, int lowest, int highest, int count)
    {
        var start =
            order == Order.HighestFirst ? new Standing("", highest, long.MaxValue) : new Standing("", lowest, long.MinValue);
        var places = database.Read(sql => Walk(sql, board, start, order, 1, count + 1));
        return [.. places.Where(place => place.Uid != exceptUid && place.Score >= lowest && place.Score <= highest).Take(count)];
    }

    public List<Standing> Among(string board, IEnumerable<string> uids, Order order)
    {
        var places = database.Read(sql => uids.Select(uid => Find(sql, board, uid)).OfType<Standing>().ToList());
        var direction = order == Order.HighestFirst ? -1 : 1;
        places.Sort((a, b) => direction * (a.Score, a.Seniority).CompareTo((b.Score, b.Seniority)));
        return places;
    }

    Standing? Find(Connection sql, string board, string uid) =>
        sql.Rows($"{Select} AND uid = ?3", ReadStanding, board, clock.Seconds, uid).SingleOrDefault();

    /// <summary>The places that lie <paramref name="firstStep"/> to <paramref name="lastStep"/> steps beyond a place.</summary>
    List<Standing> Walk(Connection sql, string board, Standing from, Order order, int firstStep, int lastStep) =>
        lastStep < firstStep
            ? []
            : sql.Rows(order == Order.HighestFirst ? Downwards : Upwards, ReadStanding,
                board, clock.Seconds, from.Score, from.Seniority, lastStep - firstStep + 1, firstStep - 1);

    static Standing ReadStanding(Row row) => new(row.GetString(0), row.GetInt64(1), row.GetInt64(2));

    static Placed ReadPlaced(Row row) => new(row.GetString(0), row.GetInt64(1), row.GetInt64(2), row.GetInt64(3));
}
