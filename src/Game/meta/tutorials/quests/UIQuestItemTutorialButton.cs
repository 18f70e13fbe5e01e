/*
 * Keeps a tutorial button's entry in line with the quest its row shows: each data update passes
 * the quest's identifier to SetEntry.
 */
using Tarvibase.Quests;

namespace _project.Tutorials;

/// <summary>A tutorial button on a quest row, named by the quest the row shows.</summary>
public sealed class UIQuestItemTutorialButton : UILateBoundTutorialButton
{
    public required UIQuestItem InventoryItem { get; init; }

    protected override void OnCreate() => InventoryItem.QuestDataUpdated += OnQuestDataUpdated;

    protected override void OnDestroy() => InventoryItem.QuestDataUpdated -= OnQuestDataUpdated;

    protected override void HighlightElementIfNeeded()
    {
        // Without a parameter there is no quest to match, and the null test must come before the
        // call on TutorialSystem.
        if (Parameter is null || TutorialSystem is null || !TutorialSystem.IsTutorialActive())
            return;
        if (IsNeeded(out var animationIds))
            Highlight(animationIds);
    }

    private void OnQuestDataUpdated(QuestData data) => SetEntry(data.Id, skipWhenSame: true);
}
