namespace Tarvibase.Quests;

/// <summary>
/// A requirement in play: the asset's data, the owning quest and its count. Two requirements of one
/// kind in a quest share a stored key, so the last to write wins at the next start.
/// </summary>
public sealed class QuestRequirementWrapper
{
    private readonly string _questId;
    private readonly QuestRequirementDataWrapper _record;

    public QuestRequirementWrapper(BaseRequirementData data, string questId)
    {
        BaseRequirementData = data;
        _questId = questId;
        _record = QuestsDataSaver.TryLoadQuestData(
            questId,
            data.GetSerializationKey(),
            out var stored
        )
            ? stored!
            : new QuestRequirementDataWrapper();
    }

    public BaseRequirementData BaseRequirementData { get; }

    public string QuestId => _questId;

    public int CurrentRepeatCount => _record.CurrentRepeatCount;

    public int TargetRepeatCount => BaseRequirementData.TargetRepeatCount;

    public bool IsCompleted => CurrentRepeatCount >= TargetRepeatCount;

    public void IncrementRepeatCount()
    {
        _record.CurrentRepeatCount++;
        Save();
    }

    public void Reset()
    {
        _record.CurrentRepeatCount = 0;
        Save();
    }

    public void Save() =>
        QuestsDataSaver.TrySaveQuestData(
            _questId,
            BaseRequirementData.GetSerializationKey(),
            _record,
            true
        );
}
