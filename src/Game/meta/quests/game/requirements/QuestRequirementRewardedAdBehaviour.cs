/*
 * Hands each rewarded ad's outcome to the ad requirements. Initialize and Dispose hook and unhook
 * the advertisement service; it is optional, and without it no ad is counted here.
 */
using Cordon.Engine.Injection;
using Tarvibase.Quests;
using Tarvik.Advertisement;

namespace _project.Quests;

/// <summary>An ad counts only when it was watched to its reward.</summary>
public sealed class QuestRequirementRewardedAdBehaviour(Advertisement? advertisement = null)
    : BaseRequirementBehaviour<QuestRequirementRewardedAdData>,
        IInitializable,
        IDisposable
{
    public void Initialize()
    {
        if (advertisement is not null)
            advertisement.RewardedWatched += OnRewardedWatched;
    }

    public void Dispose()
    {
        if (advertisement is not null)
            advertisement.RewardedWatched -= OnRewardedWatched;
    }

    /// <summary>
    /// The event's own flag is the condition, so false turns down every requirement alike.
    /// </summary>
    private void OnRewardedWatched(bool success) => TryIncreaseAllRepeatCount(_ => success);
}
