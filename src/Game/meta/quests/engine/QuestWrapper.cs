/*
 * Holds one quest's progress beside its config. Load builds the requirements and reads the
 * collected flag, but leaves the state alone until ChangeState is called. ChangeState is where the
 * flag is stored, while Reset only clears it in memory and relies on the next state change to
 * write it.
 */
namespace Tarvibase.Quests;

/// <summary>A quest in play: its requirements with their counts, its collected flag and its state.</summary>
public sealed class QuestWrapper(QuestConfig config)
{
    private readonly List<QuestRequirementWrapper> _toUnlock = [];
    private readonly List<QuestRequirementWrapper> _toComplete = [];

    public QuestConfig QuestConfig { get; } = config;

    public IReadOnlyList<BaseQuestClickData> QuestClickData { get; } =
    [.. config.QuestClickBehaviours];

    public IReadOnlyList<QuestRequirementWrapper> QuestRequirementsToUnlock => _toUnlock;

    public IReadOnlyList<QuestRequirementWrapper> QuestRequirementsToComplete => _toComplete;

    public bool IsCollected { get; private set; }

    public EQuestState QuestState { get; private set; } = EQuestState.NONE;

    public string Id => QuestConfig.Id;

    public int TrophyRewardAmount => QuestConfig.TrophyRewardAmount;

    public string LocalizedDescription => QuestConfig.LocalizedDescription;

    public void Load()
    {
        // The lists are rebuilt with new wrappers, so Load belongs before the requirements are
        // offered: IsToComplete looks a requirement up in the current list.
        _toUnlock.Clear();
        _toComplete.Clear();
        foreach (var data in QuestConfig.RequirementsToUnlock)
            _toUnlock.Add(new QuestRequirementWrapper(data, Id));
        foreach (var data in QuestConfig.RequirementsToComplete)
            _toComplete.Add(new QuestRequirementWrapper(data, Id));
        // A missing or unreadable entry counts as not collected.
        IsCollected = QuestsDataSaver.TryLoadCollectedState(Id, out var collected) && collected;
    }

    public void ChangeState(EQuestState state)
    {
        QuestState = state;
        // The flag follows the state, so leaving COLLECTED also clears the stored flag; the last
        // argument flushes the store at once.
        IsCollected = state == EQuestState.COLLECTED;
        QuestsDataSaver.TrySaveCollectedState(Id, IsCollected, true);
    }

    /// <summary>The daily reset: counts to 0 and saved; the flag is stored by the state that follows.</summary>
    public void Reset()
    {
        foreach (var requirement in _toUnlock)
            requirement.Reset();
        foreach (var requirement in _toComplete)
            requirement.Reset();
        IsCollected = false;
        // NONE makes the next computed state count as a change: a quest that was AVAILABLE and is
        // AVAILABLE again is still stored and announced.
        QuestState = EQuestState.NONE;
    }

    public bool IsToComplete(QuestRequirementWrapper requirement) =>
        _toComplete.Contains(requirement);
}
