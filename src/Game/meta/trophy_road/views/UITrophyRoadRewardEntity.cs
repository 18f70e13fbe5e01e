/*
 * Draws one reward in a given state and relays presses on its button with itself as the argument.
 * It does not know its reward: Setup hands it the values to show, and listeners find the reward
 * through the container. Pooled instances are set up anew for each use.
 */
using System.Globalization;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvibase.Quests;

/// <summary>One reward on the track: a locked, available or claimed look and its threshold.</summary>
public sealed class UITrophyRoadRewardEntity : UIComponent
{
    public required Button Button { get; init; }

    public required SceneObject LockedContainer { get; init; }

    public required SceneObject AvailableContainer { get; init; }

    public required SceneObject ClaimedContainer { get; init; }

    public IReadOnlyList<Text> PointsTexts { get; init; } = [];

    /// <summary>
    /// Turns true in Construct and stays so through pooling, which tells the item spawner that
    /// injection is done.
    /// </summary>
    public bool IsInjected { get; private set; }

    /// <summary>The state it shows now, which may run ahead of the reward's own (the fake points).</summary>
    public ETrophyRewardState ShownState { get; private set; }

    public event Action<UITrophyRoadRewardEntity>? Clicked;

    public event Action<string, ETrophyRewardState>? TrophyRewardDataUpdated;

    public void Construct() => IsInjected = true;

    /// <summary>
    /// Changes the look only, never the reward. The three comparisons leave one container active
    /// for a locked, available or claimed state, whichever was shown before.
    /// </summary>
    public void Setup(string id, ETrophyRewardState state, int pointsToClaim)
    {
        ShownState = state;
        LockedContainer.SetActive(state == ETrophyRewardState.LOCKED);
        AvailableContainer.SetActive(state == ETrophyRewardState.AVAILABLE);
        ClaimedContainer.SetActive(state == ETrophyRewardState.CLAIMED);
        var text = pointsToClaim.ToString(Localizer.Current.Numbers);
        foreach (var label in PointsTexts)
            label.Value = text;
        // Raised once the look is complete, and on every call, even when the state is the same as
        // before.
        TrophyRewardDataUpdated?.Invoke(id, state);
    }

    protected override void OnCreate() => Button.Clicked += OnClicked;

    protected override void OnDestroy()
    {
        if (Button != null)
            Button.Clicked -= OnClicked;
    }

    /// <summary>
    /// Relayed in every state; whether a press claims anything is decided by the listener.
    /// </summary>
    private void OnClicked() => Clicked?.Invoke(this);
}
