namespace Tarvibase.Quests;

/// <summary>
/// Holds the requirements of its data kind and reports occurrences; it never changes a count
/// itself, the quest system decides whether one counts.
/// </summary>
public abstract class BaseRequirementBehaviour<TData> : IRequirementBehaviour
    where TData : BaseRequirementData
{
    private readonly List<TData> _data = [];
    private readonly Dictionary<QuestRequirementWrapper, QuestWrapper> _quests = [];
    private readonly Dictionary<TData, QuestRequirementWrapper> _requirements = new(
        ReferenceEqualityComparer.Instance
    );

    public virtual event Action<QuestWrapper, QuestRequirementWrapper>? RepeatCountIncreased;

    public virtual void TrySubscribe(QuestWrapper quest, QuestRequirementWrapper requirement)
    {
        if (requirement.BaseRequirementData is not TData data)
            return;
        // Records are asset data shared by identity: one already held is not taken twice.
        if (_requirements.ContainsKey(data))
            return;
        _data.Add(data);
        _quests[requirement] = quest;
        _requirements[data] = requirement;
        InternalSubscribe(data, requirement);
    }

    public virtual void TryUnsubscribe(QuestRequirementWrapper requirement)
    {
        if (requirement.BaseRequirementData is not TData data || !_requirements.ContainsKey(data))
            return;
        // Records are compared by identity: two quests may hold equal records of one kind.
        _data.RemoveAt(_data.FindIndex(d => ReferenceEquals(d, data)));
        _quests.Remove(requirement);
        _requirements.Remove(data);
    }

    protected virtual void InternalSubscribe(TData data, QuestRequirementWrapper requirement) { }

    protected void TryIncreaseRepeatCount(
        Predicate<TData> test,
        TData data,
        QuestRequirementWrapper requirement
    )
    {
        if (!test(data) || !_quests.TryGetValue(requirement, out var quest))
            return;
        RepeatCountIncreased?.Invoke(quest, requirement);
    }

    /// <summary>Walks from the last held to the first, so a report may withdraw records as it goes.</summary>
    protected void TryIncreaseAllRepeatCount(Predicate<TData> test)
    {
        for (var i = _data.Count - 1; i >= 0; i--)
        {
            if (i >= _data.Count)
                continue;
            var data = _data[i];
            if (_requirements.TryGetValue(data, out var requirement))
                TryIncreaseRepeatCount(test, data, requirement);
        }
    }
}
