using Cordon.Content.Levels;

namespace Cordon.Workbench.Check;

/// <summary>
/// Two lessons on one level fight for the menu's queue, and one at a location's change meets a
/// player who is watching the map slide to the next place.
/// </summary>
public sealed class TutorialsOnTheirOwnLevels : ICheckRule
{
    public string Name => "tutorials-on-their-own-levels";

    public IEnumerable<string> Problems(CheckRun run) =>
        Problems(TutorialLevels.Lessons(), LevelsSetup.Make());

    public static IEnumerable<string> Problems(
        IReadOnlyList<(string What, int Level)> lessons,
        LevelsSetup setup
    )
    {
        foreach (var group in lessons.GroupBy(l => l.Level).Where(g => g.Count() > 1))
            yield return $"{string.Join(" and ", group.Select(l => l.What))} all fall on level {group.Key}";
        var changes = TutorialLevels.LocationChanges(setup).ToHashSet();
        foreach (var (what, level) in lessons)
            if (changes.Contains(level))
                yield return $"{what} falls on level {level}, where the player moves to the next location";
    }
}
