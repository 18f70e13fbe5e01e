/*
 * Counts through two paths: InternalSubscribe checks a new requirement against the current unlock
 * state, and OnUnlockStateChanged checks all of them when that state changes.
 */
using Cordon.Engine.Injection;
using Tarvibase.Quests;

namespace _project.Quests;

public sealed class QuestRequirementUnlockedBehaviour(QuestsUnlockLevelController unlockLevel)
    : BaseRequirementBehaviour<QuestRequirementUnlockedData>,
        IInitializable,
        IDisposable
{
    public void Initialize() => unlockLevel.QuestsUnlockStateChanged += OnUnlockStateChanged;

    public void Dispose() => unlockLevel.QuestsUnlockStateChanged -= OnUnlockStateChanged;

    protected override void InternalSubscribe(
        QuestRequirementUnlockedData data,
        QuestRequirementWrapper requirement
    ) => TryIncreaseRepeatCount(_ => unlockLevel.AreQuestsUnlocked, data, requirement);

    /// <summary>
    /// A change back to locked arrives as false and counts nothing.
    /// </summary>
    private void OnUnlockStateChanged(bool unlocked) => TryIncreaseAllRepeatCount(_ => unlocked);
}
