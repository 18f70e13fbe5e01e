/*
 * Reports quest state changes to the tutorial steps. While subscribed, the handler passes the
 * changed quest's identifier, with its own trigger key, to the inherited ProceedIfStepEndsOn, and
 * the new state itself is not looked at.
 */
using Tarvibase.Quests;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

/// <summary>Ends a step on any change of the named quest's state.</summary>
public sealed class QuestCollectTutorialHandler(
    TutorialSystem tutorialSystem,
    TutorialStepSystem stepSystem,
    QuestsStateUpdater questsStateUpdater
) : BaseTutorialHandler(tutorialSystem, stepSystem)
{
    public static class TriggerKeys
    {
        public const string QUEST_COLLECT = "QUEST_COLLECT";
    }

    private bool _isSubscribed;

    protected override void SubscribeToTutorialEvents()
    {
        // A second subscription would make one state change get reported twice.
        if (_isSubscribed)
            return;
        questsStateUpdater.QuestStateChanged += OnQuestStateChanged;
        _isSubscribed = true;
    }

    protected override void UnsubscribeFromTutorialEvents()
    {
        // Needs no guard, since removing a handler that was never added does nothing.
        questsStateUpdater.QuestStateChanged -= OnQuestStateChanged;
        _isSubscribed = false;
    }

    private void OnQuestStateChanged(QuestWrapper quest) =>
        ProceedIfStepEndsOn(TriggerKeys.QUEST_COLLECT, quest.Id);
}
