/*
 * Names a match by chapter and place, both counted from 0, and asks the game for its stars, lock
 * and car rules at each call.
 */
using static Kerbside.Game.XGameConfigs;

namespace Kerbside.Tools;

/// <summary>A match by its place in the career.</summary>
readonly record struct Fixture(int Chapter, int Place)
{
    public static IEnumerable<Fixture> All => Career.chapters.SelectMany(
        (chapter, number) => chapter.matches.Select((_, place) => new Fixture(number, place)));

    public Match Match => Career.matchAt(Chapter, Place);
    public int Stars => LocalDB.getSubLevelStar(Chapter, Place);
    public bool IsOpen => Career.isMatchOpen(Chapter, Place);
    public bool LendsCar => Match.type == XGameConfigs.MatchType.TestDrive;

    /// <summary>
    /// A match that names its car, by an index of 0 or more, ignores the range.
    /// </summary>
    public bool Admits(int car) => Match.needCarIdx >= 0
        ? Match.needCarIdx == car
        : Match.needCarRange == CarRange.None || Match.needCarRange == XGameConfigs.instance.cars[car].carRangeId;

    /// <summary>
    /// Counts from 1, so chapter 1, place 2 reads 2-03. Diary uses this text as its key.
    /// </summary>
    public override string ToString() => $"{Chapter + 1}-{Place + 1:00}";
}
