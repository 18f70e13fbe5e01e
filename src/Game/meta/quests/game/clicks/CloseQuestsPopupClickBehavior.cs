/*
 * Hides the quest view for a CloseQuestsPopupData click; the data holds nothing to read.
 */
using Tarvibase.Quests;

namespace _project.Quests;

public sealed class CloseQuestsPopupClickBehavior(QuestViewController viewController)
    : BaseQuestClickBehaviour<CloseQuestsPopupData>
{
    protected override void Execute(CloseQuestsPopupData data) => viewController.Hide();
}
