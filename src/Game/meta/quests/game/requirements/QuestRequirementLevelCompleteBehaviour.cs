/*
 * Listens to the optional level finisher between Initialize and Dispose. At each finished level,
 * OnFinished looks up the level's type and lets Counts judge it against each requirement's mask.
 */
using _project.Game;
using _project.Levels.Segments;
using _project.Player.Actor;
using Cordon.Engine.Injection;
using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>A won level counts for every requirement whose mask holds its type; type None fits any mask.</summary>
public sealed class QuestRequirementLevelCompleteBehaviour(
    LevelsSegmentsController segments,
    GameLevelFinisherController? finisher = null
) : BaseRequirementBehaviour<QuestRequirementLevelCompleteData>, IInitializable, IDisposable
{
    public void Initialize()
    {
        if (finisher is not null)
            finisher.Finished += OnFinished;
    }

    public void Dispose()
    {
        if (finisher is not null)
            finisher.Finished -= OnFinished;
    }

    /// <summary>
    /// Clearing the mask's bits from the type leaves the bits the mask lacks, and those must be
    /// none. Type 3 against mask 1 leaves 2 and fails; against mask 3 it leaves 0 and passes.
    /// </summary>
    public static bool Counts(
        GameLevelDataController.StateId state,
        ELevelType levelType,
        ELevelType mask
    ) => state == GameLevelDataController.StateId.Win && (levelType & ~mask) == 0;

    private void OnFinished(GameLevelDataController.StateId state)
    {
        // Without a current level config the type falls back to None, so a win then fits every
        // mask.
        var levelType = segments.CurrentLevelConfig?.LevelType ?? ELevelType.None;
        TryIncreaseAllRepeatCount(data => Counts(state, levelType, data.LevelTypes));
    }
}
