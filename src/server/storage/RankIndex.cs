using System.Runtime.InteropServices;

namespace Kerbside.Server;

/// <summary>A score as the database holds it.</summary>
readonly record struct Placed(string Uid, long Score, long Seniority, long Expires);

/// <summary>
/// The live places of the leaderboards whose ranks were asked for lately, held in memory beside the database so that a rank
/// costs the same at any depth. A board is read whole on its first rank request, in a read of the database that holds up no
/// write; the store hands it each score that the database commits from before that read began, in the order of the commits,
/// and those that the read saw already change nothing when taken again. It counts as the database's query would: only places
/// that have not expired, by score, then by seniority.
/// </summary>
/// <param name="maxBoards">The most boards held or being read at once.</param>
/// <param name="perRequester">The most of those that one requester's rank requests had read.</param>
/// <param name="idleSeconds">How long nobody must have asked about a board before it makes room for another.</param>
sealed class RankIndex(ServerClock clock, int maxBoards, int perRequester, int idleSeconds)
{
    readonly Lock sync = new();
    readonly Dictionary<string, Board> boards = [];
    readonly Dictionary<string, Loading> loading = [];

    // The boards held or being read for each requester whose request read them.
    readonly Dictionary<string, int> readFor = [];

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

    /// <summary>Makes room for a board that a requester asks about, which it must then read and hand to <see cref="Load"/>.</summary>
    /// <param name="read">Null when the board is held and up to date after all.</param>
    /// <returns>
    /// False when it may not be held now: another request reads it, the requester has had its share read, or every board
    /// held was asked about lately. Its ranks are then counted in the database.
    /// </returns>
    public bool TryBeginLoad(string board, string requester, out Loading? read)
    {
        lock (sync)
        {
            var now = clock.Seconds;
            read = null;
            if (boards.TryGetValue(board, out var held))
            {
                if (held.CatchUp(now))
                    return true;
                LetGo(board);
            }
            if (loading.ContainsKey(board) || readFor.GetValueOrDefault(requester) >= Math.Max(1, perRequester))
                return false;
            if (boards.Count + loading.Count >= Math.Max(1, maxBoards))
            {
                // Made-up boards, one place each, would otherwise each hold memory until the sweep after the hour; but a board
                // that players use stays, since reading it again costs far more than counting another in the database.
                var idlest = boards.Count == 0 ? default : boards.MinBy(board => board.Value.LastAsked);
                if (idlest.Value == null || idlest.Value.LastAsked > now - idleSeconds)
                    return false;
                LetGo(idlest.Key);
            }
            loading[board] = read = new Loading(requester);
            readFor[requester] = readFor.GetValueOrDefault(requester) + 1;
            return true;
        }
    }

    /// <summary>Takes the live places of a board as the read that <see cref="TryBeginLoad"/> let begin found them.</summary>
    /// <param name="lastExpired">When the last place that had expired by <paramref name="now"/> expired, if any did.</param>
    /// <remarks>A board without places is not held: nobody on it has a rank, and any name can be asked about.</remarks>
    public void Load(string board, Loading read, List<Placed> places, long? lastExpired, long now)
    {
        var loaded = new Board(read.Requester) { LastAsked = now, Horizon = lastExpired ?? long.MinValue };
        foreach (var place in places)
            loaded.Put(place);
        lock (sync)
        {
            if (!EndLoad(board, read))
                return;
            foreach (var place in read.Committed)
                loaded.Put(place);
            loaded.Horizon = Math.Max(loaded.Horizon, read.Horizon);
            if (places.Count == 0 && read.Committed.Count == 0)
                Uncount(read.Requester);
            else
                boards[board] = loaded;
        }
    }

    /// <summary>Gives up a read begun by <see cref="TryBeginLoad"/>, which failed.</summary>
    public void AbandonLoad(string board, Loading read)
    {
        lock (sync)
        {
            if (EndLoad(board, read))
                Uncount(read.Requester);
        }
    }

    /// <summary>A score that the database has just committed; a board that is not held reads it when it is loaded.</summary>
    public void Put(string board, Placed place)
    {
        lock (sync)
        {
            if (boards.TryGetValue(board, out var places))
                places.Put(place);
            else if (loading.TryGetValue(board, out var read))
                read.Committed.Add(place);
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
            foreach (var read in loading.Values)
                read.Horizon = Math.Max(read.Horizon, now);
        }
    }

    /// <summary>Frees the boards that nobody asked about since <paramref name="before"/>.</summary>
    public void ForgetIdle(long before)
    {
        lock (sync)
        {
            foreach (var (name, _) in boards.Where(board => board.Value.LastAsked < before).ToList())
                LetGo(name);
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

    void LetGo(string board)
    {
        if (boards.Remove(board, out var places))
            Uncount(places.Requester);
    }

    bool EndLoad(string board, Loading read)
    {
        if (!loading.TryGetValue(board, out var current) || current != read)
            return false;
        loading.Remove(board);
        return true;
    }

    void Uncount(string requester)
    {
        if (--CollectionsMarshal.GetValueRefOrNullRef(readFor, requester) <= 0)
            readFor.Remove(requester);
    }

    /// <summary>A board being read, and what the database has committed to it since the read began.</summary>
    public sealed class Loading(string requester)
    {
        public string Requester => requester;
        public List<Placed> Committed { get; } = [];
        public long Horizon { get; set; } = long.MinValue;
    }

    sealed class Board(string requester)
    {
        const int StaleExpiries = 64;

        readonly Dictionary<string, Placed> byUid = [];

        // Places with a lifetime, by the second that it ends; an entry whose place has changed since is skipped.
        readonly PriorityQueue<Placed, long> expiring = new();

        public PlaceTree Tree { get; } = new();

        /// <summary>The requester whose rank request read the board.</summary>
        public string Requester => requester;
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
