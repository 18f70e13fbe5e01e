namespace Tarvibase.Quests;

/// <summary>Shows its object exactly in one state (the collect part only while COMPLETED, say).</summary>
public sealed class QuestEnableByStateWidget : BaseQuestWidget
{
    public required EQuestState StateToEnable { get; init; }

    public override void UpdateContent(QuestData data) =>
        Owner.SetActive(data.QuestState == StateToEnable);
}
