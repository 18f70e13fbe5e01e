/*
 * Shows one location inside its parent rectangle and moves it between three places: the centre,
 * one height above and one height below. Setup has to come first, then UpdateLocationData, which
 * fills the title, the game type points and the background. Show and Hide jump there through
 * Place, while MoveCenter and MoveDown animate through Move. Both routes first drop a move still
 * running, so at most one sequence drives the container.
 */
using System.Numerics;
using _project.Game;
using _project.Levels.Configs;
using _project.Levels.Progression;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Locations;

/// <summary>
/// One location's map: its picture, its title and a point for each game type. It is placed by
/// its anchors in units of the screen, so "above" and "below" are one screen height away.
/// </summary>
public sealed class UILocationView : Component
{
    /// <summary>
    /// Anchors are fractions of the parent, so a Y span of 1 to 2 lies exactly one parent height
    /// above the 0 to 1 span, and −1 to 0 lies one height below it.
    /// </summary>
    private static readonly Vector2 CentreMin = new(0, 0);
    private static readonly Vector2 CentreMax = new(1, 1);
    private static readonly Vector2 AboveMin = new(0, 1);
    private static readonly Vector2 AboveMax = new(1, 2);
    private static readonly Vector2 BelowMin = new(0, -1);
    private static readonly Vector2 BelowMax = new(1, 0);

    /// <summary>
    /// These three stay null until Setup, and UpdateLocationData relies on them without a check.
    /// </summary>
    private LocationMapConfigsContainer? _locationMapConfigsContainer;
    private ProgressionLevelsSystem? _levelsSystem;
    private LocationsController? _locationsController;
    private Sequence? _sequence;

    public required RectTransform Container { get; init; }

    public required Image BackgroundImage { get; init; }

    public required AspectRatioFitter BackgroundAspectRatioFitter { get; init; }

    public required IReadOnlyList<UIGameTypeElement> GameTypeElements { get; init; }

    public required UILocationTitle Title { get; init; }

    /// <summary>
    /// Views are pooled, so a subscriber has to detach before handing the view back, or the reused
    /// view would call it again.
    /// </summary>
    public event Action<EGameType>? GameTypeElementClicked;

    /// <summary>The location shown, or −1 before the first set-up.</summary>
    public int LocationIndex { get; private set; } = -1;

    public bool IsAnimating => _sequence is { IsActive: true };

    protected override void OnCreate()
    {
        foreach (var element in GameTypeElements)
            element.Clicked += OnElementClicked;
    }

    protected override void OnDestroy()
    {
        StopAnimations(false);
        foreach (var element in GameTypeElements)
        {
            if (element != null)
                element.Clicked -= OnElementClicked;
        }
    }

    public void Setup(
        LocationMapConfigsContainer locationMapConfigsContainer,
        ProgressionLevelsSystem levelsSystem,
        LocationsController locationsController
    )
    {
        _locationMapConfigsContainer = locationMapConfigsContainer;
        _levelsSystem = levelsSystem;
        _locationsController = locationsController;
    }

    public void UpdateLocationData(int levelNumber, LocationData data)
    {
        LocationIndex = data.LocationIndex;
        Title.Setup(data);
        foreach (var element in GameTypeElements)
            element.Setup(ElementData(element.GameType, levelNumber, data));
        var background = _locationMapConfigsContainer!
            .GetLocationMapConfig(data.LocationMapId)
            .GetBackground(data.LocationIndex);
        BackgroundImage.Sprite = background;
        BackgroundAspectRatioFitter.AspectRatio = background.Width / background.Height;
    }

    /// <summary>
    /// A type that no element carries leaves all the points deselected.
    /// </summary>
    public void UpdateGameType(EGameType gameType)
    {
        foreach (var element in GameTypeElements)
            element.SetSelected(gameType == element.GameType);
    }

    public void ResetGameTypeElements()
    {
        foreach (var element in GameTypeElements)
            element.ResetState();
    }

    public void Show() => Place(CentreMin, CentreMax);

    public void Hide() => Place(AboveMin, AboveMax);

    /// <summary>
    /// Slides from wherever the container stands now: after Hide that is the place above, so the
    /// map comes down into view.
    /// </summary>
    public void MoveCenter(float duration, float delay, Action? callback) =>
        Move(CentreMin, CentreMax, duration, delay, callback);

    public void MoveDown(float duration, float delay, Action? callback) =>
        Move(BelowMin, BelowMax, duration, delay, callback);

    /// <summary>Completing runs the move's callback, so a cut-short move still finishes its work.</summary>
    public void StopAnimations(bool complete)
    {
        if (_sequence is not { IsActive: true } sequence)
            return;
        // Cleared before the kill because completing runs the callback, and code there may stop or
        // start a move on this view: it must find no active sequence, and one it starts must not
        // be wiped afterwards.
        _sequence = null;
        sequence.Kill(complete);
    }

    private GameTypeElementData ElementData(EGameType gameType, int levelNumber, LocationData data)
    {
        if (!_levelsSystem!.TryGetLevelsStrategyByType(gameType, out var strategy))
            throw new InvalidOperationException(
                $"UILocationView->UpdateLocationData: no levels strategy for {gameType}"
            );
        var isAvailable = strategy.IsAvailableAtLevel(levelNumber, out var unlockLevel);
        var isLooping = strategy.IsLooping;
        // These counts belong to the strategy as it stands now, not to the location in the data. A
        // location with index 2, while the player is in 3, is therefore completed even at 0 of 10
        // levels; in location 3 itself it takes 10 of 10. A looping mode is never completed.
        var current = strategy.LocalLevelNumber;
        var max = strategy.LevelsCount;
        // Every mode of a location left behind counts as played through.
        var isCompleted =
            !isLooping
            && (data.LocationIndex < _locationsController!.CurrentLocationIndex || current >= max);
        return new GameTypeElementData(
            isAvailable,
            unlockLevel,
            isLooping,
            isCompleted,
            current,
            max,
            data.GetGameTypeData(gameType).Position
        );
    }

    private void Place(Vector2 anchorMin, Vector2 anchorMax)
    {
        StopAnimations(false);
        Container.AnchorMin = anchorMin;
        Container.AnchorMax = anchorMax;
        Container.AnchoredPosition = Vector2.Zero;
    }

    private void Move(
        Vector2 anchorMin,
        Vector2 anchorMax,
        float duration,
        float delay,
        Action? callback
    )
    {
        // The replaced move is not completed, so its callback is dropped.
        StopAnimations(false);
        // Without a duration the delay is ignored too, and the callback runs before this method
        // returns.
        if (duration <= 0)
        {
            Place(anchorMin, anchorMax);
            callback?.Invoke();
            return;
        }
        // The joined tweens run beside the first one once the interval is over: a delay of 0.5 and
        // a duration of 1 end at 1.5. Both anchors travel together, so the map keeps its height on
        // the way.
        var sequence = Tweening
            .Sequence()
            .AppendInterval(delay)
            .Append(AnchorTweens.AnchorMinTo(Container, anchorMin, duration))
            .Join(AnchorTweens.AnchorMaxTo(Container, anchorMax, duration))
            .Join(AnchorTweens.AnchoredPositionTo(Container, Vector2.Zero, duration))
            .SetTarget(this);
        if (callback is not null)
            sequence.OnComplete(callback);
        _sequence = sequence;
    }

    private void OnElementClicked(UIGameTypeElement element) =>
        GameTypeElementClicked?.Invoke(element.GameType);
}
