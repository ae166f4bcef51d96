namespace Kerbside.Server;

/// <summary>A score as the database holds it.</summary>
readonly record struct Placed(string Uid, long Score, long Seniority, long Expires);

/// <summary>
/// The live places of the leaderboards whose ranks were asked for lately, held in memory beside the database so that a rank
/// costs the same at any depth. A board is read whole on its first rank request; after that the store hands it each score
/// that the database commits, in the order of the commits. It counts as the database's query would: only places that have not
/// expired, by score, then by seniority.
/// </summary>
/// <param name="maxBoards">The most boards held at once: the one asked about longest ago makes room for another.</param>
sealed class RankIndex(ServerClock clock, int maxBoards)
{
    readonly Lock sync = new();
    readonly Dictionary<string, Board> boards = [];

    /// <summary>The rank, 1 for the highest score, or null for a player without a live place.</summary>
    /// <returns>False when the board must be loaded first.</returns>
    public bool TryRankOf(string board, string uid, out long? rank)
    {
        lock (sync)
        {
            // Read in turn, so that no request takes the board back to a second before one that another has seen.
            var now = clock.Seconds;
            rank = null;
            if (!boards.TryGetValue(board, out var places) || !places.CatchUp(now))
                return false;
            places.LastAsked = now;
            if (places.Find(uid) is { } own)
                rank = places.Tree.CountAbove(own.Score, own.Seniority) + 1;
            return true;
        }
    }

    /// <summary>Takes the live places of a board as the database holds them between two commits.</summary>
    /// <param name="lastExpired">When the last place that had expired by <paramref name="now"/> expired, if any did.</param>
    /// <remarks>A board without places is not held: nobody on it has a rank, and any name can be asked about.</remarks>
    public void Load(string board, List<Placed> places, long? lastExpired, long now)
    {
        var loaded = new Board { LastAsked = now, Horizon = lastExpired ?? long.MinValue };
        foreach (var place in places)
            loaded.Put(place);
        lock (sync)
        {
            if (places.Count == 0)
            {
                boards.Remove(board);
                return;
            }
            // Made-up boards, one place each, would otherwise each hold memory until the sweep after the hour.
            if (!boards.ContainsKey(board) && boards.Count >= Math.Max(1, maxBoards))
                boards.Remove(boards.MinBy(held => held.Value.LastAsked).Key);
            boards[board] = loaded;
        }
    }

    /// <summary>A score that the database has just committed; a board that is not held reads it when it is loaded.</summary>
    public void Put(string board, Placed place)
    {
        lock (sync)
        {
            if (boards.TryGetValue(board, out var places))
                places.Put(place);
        }
    }

    /// <summary>
    /// The database has deleted every place that expired by <paramref name="now"/>: should the clock go back before it, places
    /// that are held would be gone from the database, and the boards must be read again.
    /// </summary>
    public void ExpiredDeleted(long now)
    {
        lock (sync)
        {
            foreach (var places in boards.Values)
                places.Horizon = Math.Max(places.Horizon, now);
        }
    }

    /// <summary>Frees the boards that nobody asked about since <paramref name="before"/>.</summary>
    public void ForgetIdle(long before)
    {
        lock (sync)
        {
            foreach (var (name, places) in boards.Where(board => board.Value.LastAsked < before).ToList())
                boards.Remove(name);
        }
    }

    /// <summary>The boards held, and the places and expiries that they hold.</summary>
    public (int Boards, int Entries) Held
    {
        get
        {
            lock (sync)
                return (boards.Count, boards.Values.Sum(places => places.Entries));
        }
    }

    sealed class Board
    {
        const int StaleExpiries = 64;

        readonly Dictionary<string, Placed> byUid = [];

        // Places with a lifetime, by the second that it ends; an entry whose place has changed since is skipped.
        readonly PriorityQueue<Placed, long> expiring = new();

        public PlaceTree Tree { get; } = new();
        public long LastAsked { get; set; }

        /// <summary>A board read before this second would differ from this one, which then is out of date.</summary>
        public long Horizon { get; set; }

        public int Entries => byUid.Count + expiring.Count;

        public Placed? Find(string uid) => byUid.TryGetValue(uid, out var place) ? place : null;

        public void Put(Placed place)
        {
            if (byUid.Remove(place.Uid, out var old))
                Tree.Remove(old.Uid, old.Score, old.Seniority);
            byUid[place.Uid] = place;
            Tree.Add(place.Uid, place.Score, place.Seniority);
            if (place.Expires != long.MaxValue)
                expiring.Enqueue(place, place.Expires);

            // A place sent again leaves its old expiry in the queue until that falls due, which a player who sends scores
            // with a long life again and again would put off for good: past twice the places, the queue keeps only theirs.
            if (expiring.Count > 2 * byUid.Count + StaleExpiries)
            {
                expiring.Clear();
                foreach (var current in byUid.Values.Where(current => current.Expires != long.MaxValue))
                    expiring.Enqueue(current, current.Expires);
            }
        }

        /// <summary>Takes out the places that have expired by now; false when the clock went back past one of them.</summary>
        public bool CatchUp(long now)
        {
            if (now < Horizon)
                return false;
            while (expiring.TryPeek(out var place, out var expires) && expires <= now)
            {
                expiring.Dequeue();
                if (byUid.TryGetValue(place.Uid, out var current) && current == place)
                {
                    byUid.Remove(place.Uid);
                    Tree.Remove(place.Uid, place.Score, place.Seniority);
                    Horizon = Math.Max(Horizon, expires);
                }
            }
            return true;
        }
    }
}
