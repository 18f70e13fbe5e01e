/*
 * Ties the spawning of reward entities to the popup's events: they are made when showing starts
 * and returned to the pool when hiding starts.
 */
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace Tarvibase.Quests;

/// <summary>The road's entities exist only while the quests popup is shown.</summary>
public sealed class UITrophyRoadRewardsController : UIComponent
{
    private TrophyRoadRewardsContainer? _rewards;

    public required UIView Popup { get; init; }

    public required UITrophyRoadItemsSpawner ItemsSpawner { get; init; }

    public void Construct(TrophyRoadRewardsContainer rewards) => _rewards = rewards;

    public void DespawnTrophyRoadRewards() => ItemsSpawner.DespawnItems();

    protected override void OnCreate()
    {
        Popup.ShowStarted += OnShowStarted;
        Popup.HideStarted += DespawnTrophyRoadRewards;
    }

    protected override void OnDestroy()
    {
        // The popup may already be gone when this is destroyed, and then there is nothing to
        // detach from.
        if (Popup == null)
            return;
        Popup.ShowStarted -= OnShowStarted;
        Popup.HideStarted -= DespawnTrophyRoadRewards;
    }

    private void OnShowStarted()
    {
        // Without an injected container the popup opens with no rewards. The wrappers carry their
        // current states, so each opening draws the road afresh.
        if (_rewards is not null)
            ItemsSpawner.SpawnItems(_rewards.RewardWrappers);
    }
}
