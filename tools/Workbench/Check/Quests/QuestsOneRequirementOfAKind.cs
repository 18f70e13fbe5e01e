using Cordon.Content.Meta.Quests;
using Tarvibase.Quests;

namespace Cordon.Workbench.Check;

/// <summary>
/// A quest's counts are stored by its id and the requirement's kind, so two of one kind in a quest,
/// in either list, write over each other's count.
/// </summary>
public sealed class QuestsOneRequirementOfAKind : ICheckRule
{
    public string Name => "quests-one-requirement-of-a-kind";

    public IEnumerable<string> Problems(CheckRun run) => Problems(QuestsContent.Collection());

    public static IEnumerable<string> Problems(QuestsCollection collection)
    {
        foreach (var quest in collection.Quests)
        foreach (
            var kind in quest
                .RequirementsToUnlock.Concat(quest.RequirementsToComplete)
                .GroupBy(r => r.GetSerializationKey())
                .Where(g => g.Count() > 1)
        )
            yield return $"{quest.Id}: {kind.Count()} requirements of the kind '{kind.Key}'";
    }
}
