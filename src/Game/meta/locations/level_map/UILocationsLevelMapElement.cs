/*
 * Shows one level on the map by holding a container per state and switching between them. Setup
 * fills the containers with the same number, icon and reward flag, then shows the one for the
 * given state. SetCurrentState swaps looks at once, while SetState runs the tweens of both looks
 * side by side and makes the new state current when they end. ResetSetup hides every container but
 * keeps the current state.
 */
using System.Globalization;
using System.Numerics;
using _project.Player.Actor;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Locations.LevelMap;

/// <summary>
/// A level on a location's map, in one look per state: completed, current or upcoming. Only a
/// tap on the current look is passed on; a change of state cross-fades the two looks while the
/// point, number and reward move from one's geometry to the other's.
/// </summary>
public sealed class UILocationsLevelMapElement : Component
{
    public enum EElementState
    {
        /// <summary>
        /// Not a look of its own: it stands for no state chosen yet, which GetCurrentContainer
        /// replaces with the first entry's state, and for a container that is not in the list.
        /// </summary>
        None = 0,
        Completed = 1,
        Current = 2,
        Upcoming = 3,
    }

    public sealed record ContainerState(
        EElementState State,
        UILocationsLevelMapElementContainer Container
    );

    private EElementState _currentState;

    /// <summary>What is placed on the map.</summary>
    public required RectTransform Root { get; init; }

    /// <summary>One look per state; every state ever set needs one.</summary>
    public required IReadOnlyList<ContainerState> Containers { get; init; }

    public event Action<UILocationsLevelMapElement>? CurrentContainerClicked;

    public EElementState CurrentState => _currentState;

    public Vector3 Position => Root.Position;

    protected override void OnCreate()
    {
        foreach (var entry in Containers)
            entry.Container.ContainerClicked += OnContainerClicked;
    }

    protected override void OnDestroy()
    {
        foreach (var entry in Containers)
        {
            if (entry.Container != null)
                entry.Container.ContainerClicked -= OnContainerClicked;
        }
    }

    public void Setup(
        LocationsLevelMapElementConfig config,
        LocationsLevelMapPointFxConfig fxConfig,
        EElementState state,
        int levelNumber,
        ELevelType levelType,
        float deltaX,
        float deltaY,
        bool hasReward
    )
    {
        SetLocalPosition(new Vector2(deltaX, deltaY));
        var icon = config.GetLevelTypeIcon(levelType);
        // Level numbers count from zero here, so level 0 is labelled "1".
        var labelText = (levelNumber + 1).ToString(CultureInfo.InvariantCulture);
        // Hidden looks are filled too, so a later change of state needs no level data.
        foreach (var entry in Containers)
            entry.Container.Setup(fxConfig, labelText, icon, hasReward);
        // Comes last because showing a container starts its pulse, which reads the config handed
        // over just above.
        SetCurrentState(state);
    }

    public void SetCurrentState(EElementState state)
    {
        // Both calls find their container through _currentState, so the assignment has to stand
        // between them. If the state stays the same, its look is hidden and shown again, which
        // restarts its pulse.
        GetCurrentContainer()?.SetActive(false, false);
        _currentState = state;
        GetCurrentContainer()?.SetActive(true, false);
    }

    /// <summary>Cross-fades to the look of <paramref name="state"/>, which becomes current when the tween ends.</summary>
    public Tween SetState(EElementState state, float duration)
    {
        // Needs a container for the new state and a non-empty list; otherwise the calls below fail
        // on null.
        var target = GetContainer(state)!;
        var current = GetCurrentContainer()!;
        // The reset restores the target's own geometry, which is read below as the end values. It
        // also sets alpha to 1, so SetAlpha(0) must follow it.
        target.ResetSetup();
        target.SetAlpha(0);
        target.SetActive(true, false);
        // Geometry is read before either tween is built, because building one moves its look to
        // the start values at once. With a current point 40 wide and a target 60 wide, both looks
        // go from 40 to 60; read after the first call, the target would already report 40.
        var (fromSize, toSize) = (current.PointSize, target.PointSize);
        var (fromLabel, toLabel) = (current.LabelPosition, target.LabelPosition);
        var (fromFont, toFont) = (current.LabelSize, target.LabelSize);
        var (fromReward, toReward) = (current.RewardPosition, target.RewardPosition);
        // Both looks follow the same path, so they stay on top of each other while one fades in
        // and the other out. Until the sequence completes, CurrentState still gives the old state
        // and the old look stays active.
        return Tweening
            .Sequence()
            .Append(
                target.GetTransformTween(
                    true,
                    fromSize,
                    toSize,
                    fromLabel,
                    toLabel,
                    fromFont,
                    toFont,
                    fromReward,
                    toReward,
                    duration
                )
            )
            .Join(
                current.GetTransformTween(
                    false,
                    fromSize,
                    toSize,
                    fromLabel,
                    toLabel,
                    fromFont,
                    toFont,
                    fromReward,
                    toReward,
                    duration
                )
            )
            .OnComplete(() => SetCurrentState(state));
    }

    public void SetActive(bool isActive) => GetCurrentContainer()?.SetActive(isActive, false);

    public void ResetSetup()
    {
        ResetLocalPosition();
        foreach (var entry in Containers)
        {
            entry.Container.ResetSetup();
            // Force makes no difference when hiding: the pulse stops either way.
            entry.Container.SetActive(false, true);
        }
    }

    public void SetLocalPosition(Vector2 position) => Root.AnchoredPosition = position;

    public void ResetLocalPosition() => Root.AnchoredPosition = Vector2.Zero;

    public UILocationsLevelMapElementContainer? GetCurrentContainer()
    {
        if (Containers.Count == 0)
            return null;
        // This lookup also writes: if the state is None, the first entry's state is stored, so
        // SetActive before any Setup acts on the first container. CurrentState alone does not do
        // this and can still return None.
        if (_currentState == EElementState.None)
            _currentState = Containers[0].State;
        return GetContainer(_currentState);
    }

    public UILocationsLevelMapElementContainer? GetContainer(EElementState state)
    {
        // The first entry wins if two share a state.
        foreach (var entry in Containers)
        {
            if (entry.State == state)
                return entry.Container;
        }
        return null;
    }

    public EElementState GetContainerState(UILocationsLevelMapElementContainer container)
    {
        foreach (var entry in Containers)
        {
            if (entry.Container == container)
                return entry.State;
        }
        return EElementState.None;
    }

    private void OnContainerClicked(UILocationsLevelMapElementContainer container)
    {
        // Goes by the state the tapped container is listed under, not by _currentState, so a tap
        // reported by the Current look in the middle of a cross-fade is still passed on.
        if (GetContainerState(container) == EElementState.Current)
            CurrentContainerClicked?.Invoke(this);
    }
}
