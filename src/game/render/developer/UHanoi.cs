/*
 * Plays the puzzle wholly through debug drawing: draw shows one of three screens, chosen by
 * bGameOver and bStarting, and also handles the clicks. Start calls DoInit to lay out towers and
 * sizes and DoStart to reset the round. A click on a tower goes through clickTower, which checks
 * the move, to DoMoveFloor, which carries it out and detects the win. The level is kept in the
 * preferences, and each level adds a disc.
 */
namespace Kerbside.Game;

/// <summary>A Tower of Hanoi that exercises the debug interface.</summary>
public class UHanoi : Component
{
    const string LevelKey = "HanoiLevel";

    /// <summary>A disc's width for each step of its size, as a share of <see cref="floorWidth"/>.</summary>
    const float DiscStep = 0.15f;
    const float PoleWidth = 10;

    /// <summary>
    /// Must not change during a game: lTowers gets its size from it at Start, while draw counts up
    /// to it each time.
    /// </summary>
    public int towerCount = 3;
    public float btnWidth = 200;
    public float btnHeight = 100;

    float towerWidth;
    float towerHeight;

    /// <summary>Each tower's disc sizes, from the bottom up.</summary>
    List<List<int>> lTowers = [];
    bool bStarting;
    float floorWidth;
    float floorHeight;
    int? selectedTower;
    int ioperationCount;
    bool bGameOver;

    /// <summary>
    /// Stored one lower than it reads, so a stored 0 is level 1, which has three discs.
    /// </summary>
    public int CurLevel
    {
        get => Prefs.GetInt(LevelKey) + 1;
        set => Prefs.SetInt(LevelKey, value - 1);
    }

    public int floorCount => CurLevel + 2;

    protected override void OnEnable() => DebugGui.Drawing += draw;

    protected override void OnDisable() => DebugGui.Drawing -= draw;

    void DoInit()
    {
        lTowers = [.. Enumerable.Range(0, towerCount).Select(_ => new List<int>())];
        lTowers[0].AddRange(Enumerable.Range(1, floorCount).Reverse());
        floorWidth = Screen.Width / (towerCount + 1);
        floorHeight = Screen.Height * 0.5f / (CurLevel + 3);
        towerWidth = floorWidth * 1.2f;
        // One floor for the base, one for each of the CurLevel + 2 discs and one to spare: five
        // floors at level 1.
        towerHeight = floorHeight * (CurLevel + 4);
    }

    void DoStart() => (ioperationCount, bStarting, bGameOver, selectedTower) = (0, true, false, null);

    /// <summary>
    /// Does not compare disc sizes; clickTower has to do that first.
    /// </summary>
    void DoMoveFloor(int moveToTower)
    {
        if (selectedTower is not { } source)
            return;

        lTowers[moveToTower].Add(lTowers[source][^1]);
        lTowers[source].RemoveAt(lTowers[source].Count - 1);
        selectedTower = null;
        ioperationCount++;
        if (moveToTower != 0 && lTowers[moveToTower].Count == floorCount)
        {
            bGameOver = true;
            // Raises floorCount too, so it must follow the comparison above. The new level is
            // saved here, before "Next" is pressed.
            CurLevel++;
        }
    }

    /// <summary>
    /// The first click picks a tower that has discs, and a second on the same tower drops the
    /// choice. A move onto a smaller disc is ignored and the choice stays.
    /// </summary>
    void clickTower(int tower)
    {
        var discs = lTowers[tower];
        if (selectedTower is not { } source)
            selectedTower = discs.Count > 0 ? tower : null;
        else if (source == tower)
            selectedTower = null;
        else if (discs.Count == 0 || discs[^1] > lTowers[source][^1])
            DoMoveFloor(tower);
    }

    void draw()
    {
        DebugGui.Label(new Rect(10, 10, 1000, 20), "Level:" + CurLevel);
        var button = new Rect(Screen.Width / 2 - btnWidth, Screen.Height / 2 - btnHeight, btnWidth, btnHeight);
        // Asked before bStarting, which is still true after a win.
        if (bGameOver)
        {
            DebugGui.Label(new Rect(button.X, button.Y - 30, 1000, 20), "Success! You spend " + ioperationCount + " operations");
            if (DebugGui.Button(button, "Next"))
                bStarting = bGameOver = false;
        }
        else if (bStarting)
        {
            for (var tower = 0; tower < towerCount; tower++)
                drawTower(tower);
        }
        else if (DebugGui.Button(button, "Start"))
        {
            DoInit();
            DoStart();
        }
    }

    void drawTower(int tower)
    {
        var middle = Screen.Width * (tower + 0.5f) / towerCount;
        var ground = (Screen.Height + towerHeight) / 2;
        // Measures up from the ground, while screen coordinates run down, so both the lift and the
        // height are subtracted.
        Rect standing(float width, float height, float raised = 0) =>
            new(middle - width / 2, ground - raised - height, width, height);

        // Ten pixels larger and sunk by five, which leaves a rim of five on all sides of the
        // tower.
        if (selectedTower == tower)
            DebugGui.Box(standing(towerWidth + PoleWidth, towerHeight + PoleWidth, -PoleWidth / 2));
        if (DebugGui.Button(standing(towerWidth, towerHeight), ""))
            clickTower(tower);

        DebugGui.Box(standing(floorWidth, floorHeight));
        DebugGui.Box(standing(PoleWidth, towerHeight - floorHeight, floorHeight));
        // Disc i rests on the base and i discs, hence i + 1 floors up; the 2 pixels taken off its
        // height and added below leave a gap between discs.
        for (var i = 0; i < lTowers[tower].Count; i++)
            DebugGui.Box(standing(floorWidth * lTowers[tower][i] * DiscStep, floorHeight - 2, floorHeight * (i + 1) + 2));
    }
}
