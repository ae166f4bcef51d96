namespace Kerbside.Game;

/// <summary>Bursts of pooled icons that spring out where a reward appeared and then fly to its counter.</summary>
public class CoinsAnimation : Component
{
    sealed class Coin(Node icon)
    {
        public readonly Node mTransform = icon;

        /// <summary>Seconds spent springing out, and flying.</summary>
        public float BombTime, mMoveTime;
    }

    const int PiecesPerBurst = 15;
    const float PoolDelay = 0.2f;

    /// <summary>Seconds of each of a piece's two phases; the curves are read at the share of it that has passed.</summary>
    const float PhaseTime = 0.5f;

    const float UnitsPerFlyTime = 250;
    const float SpringRate = 0.6f, FlightRate = 30;

    /// <summary>Shared by all bursts: the first to arrive calls what the latest asked for.</summary>
    static Action? flyComplete;

    /// <summary>The camera of the scene in which a source lies, and that of the counters. Both default to the main one.</summary>
    public Camera? sceneCamera, uiCamera;

    public required Curve mMoveSpeedCurve, mMoveCoinScaleCurve, mMoveCoinBombSpeedCurve;

    /// <summary>Pieces per pool. A pool never holds fewer than a burst launches.</summary>
    public int coinCount = PiecesPerBurst;

    public float bombRange = 5;

    readonly List<Coin> coins = [], gens = [];

    /// <summary>Experience often comes several times in a row, so its bursts take turns over three pools.</summary>
    readonly List<Coin> exp = [], exp1 = [], exp2 = [];

    int expCurCount;

    public static CoinsAnimation? Instance { get => field.Alive(); private set; }

    /// <summary>Returns the fly time. Every burst looks the same, whatever its count, rate and effect.</summary>
    public static float Play(fly_type type, Vector3 source, Vector3 target,
        int count = PiecesPerBurst, float rate = 15, Action? complete = null, bool withGeteffect = true)
    {
        if (Instance is not { } player)
            return 0;

        flyComplete = complete;
        return player.BeginAnimation(type, source, target);
    }

    public float BeginAnimation(fly_type type, Vector3 source, Vector3 target)
    {
        var flyTime = Vector3.Distance(source, target) / UnitsPerFlyTime;
        buildPools();
        StartRoutine(burst(type, source, target, flyTime));
        return flyTime;
    }

    protected override void OnFirstFrame()
    {
        Instance = this;
        sceneCamera ??= Camera.Main;
        uiCamera ??= Camera.Main;
        StartRoutine(DelayInvoke.start(buildPools, PoolDelay));
    }

    void buildPools()
    {
        var templates = XGlobal.instance;
        fill(coins, templates.coinsAnmationPrefab);
        fill(gens, templates.gemsAnimationPrefab);
        foreach (var pool in new[] { exp, exp1, exp2 })
            fill(pool, templates.expAnimationPrefab);

        void fill(List<Coin> pool, Node? template)
        {
            while (template != null && pool.Count < Math.Max(coinCount, PiecesPerBurst))
                pool.Add(new Coin(template.Clone(Node).Hidden()));
        }
    }

    IEnumerable<Wait> burst(fly_type type, Vector3 source, Vector3 target, float flyTime)
    {
        var sourceInScene = reproject(source, uiCamera, sceneCamera);
        var waiting = new Stack<Coin>(poolFor(type).Take(PiecesPerBurst));
        var flying = new List<Coin>();
        while (true)
        {
            var origin = reproject(sourceInScene, sceneCamera, uiCamera);
            if (waiting.TryPop(out var piece))
                flying.Add(launch(piece, origin));
            for (var i = flying.Count - 1; i >= 0; i--)
            {
                if (flying[i].BombTime < PhaseTime)
                    springOut(flying[i], origin);
                else if (flyAndArrive(flying[i], target, flyTime))
                    flying.RemoveAt(i);
            }
            if (flying.Count == 0)
                break;
            yield return Wait.Frame;
        }
        finish(type);
    }

    List<Coin> poolFor(fly_type type) => type switch
    {
        fly_type.Coin => coins,
        fly_type.Gem => gens,
        fly_type.exp => (expCurCount = (expCurCount + 1) % 3) switch { 1 => exp1, 2 => exp2, _ => exp },
        _ => [],
    };

    Coin launch(Coin piece, Vector3 origin)
    {
        piece.mTransform.Position = origin + new Vector3(Rng.Range(-bombRange, bombRange), Rng.Range(-bombRange, bombRange), 0);
        piece.mTransform.LocalScale = Vector3.One;
        piece.mTransform.Active = true;
        piece.mMoveTime = piece.BombTime = 0;
        return piece;
    }

    void springOut(Coin piece, Vector3 origin)
    {
        var position = piece.mTransform.Position;
        var share = Time.Delta * SpringRate * mMoveCoinBombSpeedCurve.Evaluate(piece.BombTime / PhaseTime);
        piece.mTransform.Position = Vector3.LerpClamped(position, position + (position - origin) * bombRange, share);
        piece.BombTime += Time.Delta;
    }

    bool flyAndArrive(Coin piece, Vector3 target, float flyTime)
    {
        var (icon, progress) = (piece.mTransform, piece.mMoveTime / PhaseTime);
        var share = Time.Delta * FlightRate * mMoveSpeedCurve.Evaluate(progress) * flyTime;
        icon.Position = Vector3.LerpClamped(icon.Position, target, share);
        icon.LocalScale = new Vector3(mMoveCoinScaleCurve.Evaluate(progress));
        piece.mMoveTime += Time.Delta;

        var arrived = piece.mMoveTime >= PhaseTime;
        if (arrived)
            icon.Active = false;
        return arrived;
    }

    static void finish(fly_type type)
    {
        var complete = flyComplete;
        flyComplete = null;
        complete?.Invoke();

        var sound = type switch
        {
            fly_type.Coin => "sfx_ui_coinfly_get",
            fly_type.Gem => "sfx_ui_gemfly_get",
            fly_type.exp => "sfx_ui_expfly_get",
            _ => null,
        };
        if (sound != null)
            AudioPlayer.Instance.playSound(sound);
    }

    /// <summary>The point that one camera sees where the other sees this one.</summary>
    static Vector3 reproject(Vector3 point, Camera? from, Camera? to) =>
        from == null || to == null || from == to ? point : to.ScreenToWorld(from.WorldToScreen(point));
}
