/*
 * Runs one test, level >= RequiredLevel, along two paths: InternalSubscribe applies it to a single
 * new requirement, OnLevelChanged to all of them. The event is followed from Initialize to
 * Dispose.
 */
using _project.Levels.Progression;
using Cordon.Engine.Injection;
using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>Reports while the player's level reaches the requirement's: at subscription, at its start and at each level change.</summary>
public sealed class QuestRequirementPlayerLevelBehaviour(ProgressionLevelsSystem progression)
    : BaseRequirementBehaviour<QuestRequirementPlayerLevelData>,
        IInitializable,
        IDisposable
{
    public void Initialize()
    {
        progression.ProgressionLevelNumberChanged += OnLevelChanged;
        // The event tells only of changes, so the level already held is checked by hand: at level
        // 5, a requirement of 5 passes and one of 6 does not.
        OnLevelChanged(progression.ProgressionLevelNumber);
    }

    public void Dispose() => progression.ProgressionLevelNumberChanged -= OnLevelChanged;

    /// <summary>
    /// Reads the level as it is now, since a requirement offered after its level was reached would
    /// otherwise wait for the next change.
    /// </summary>
    protected override void InternalSubscribe(
        QuestRequirementPlayerLevelData data,
        QuestRequirementWrapper requirement
    ) =>
        TryIncreaseRepeatCount(
            d => progression.ProgressionLevelNumber >= d.RequiredLevel,
            data,
            requirement
        );

    private void OnLevelChanged(int level) =>
        TryIncreaseAllRepeatCount(data => level >= data.RequiredLevel);
}
