/*
 * Passes on the quest's description term rather than finished text, leaving the wording to the
 * localized component.
 */
using Cordon.Engine.Localization;

namespace Tarvibase.Quests;

public sealed class QuestDescriptionWidget : BaseQuestWidget
{
    public required LocalizedText LocalizeComponent { get; init; }

    public override void UpdateContent(QuestData data) =>
        LocalizeComponent.Term = data.DescriptionTerm;
}
