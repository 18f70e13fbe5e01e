using System.Globalization;
using System.Numerics;
using _project.Game;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvibase.Tooltips;

namespace _project.Locations;

/// <summary>
/// One game type's point on a location's map: open or locked, its progress through the
/// location's levels, finished, and whether it is the mode the next run plays. Only an open,
/// unfinished mode that is not already chosen can be tapped.
/// </summary>
public sealed class UIGameTypeElement : Component
{
    public static class LocalizationKeys
    {
        public const string LEVEL_NUMBER = "LEVEL_NUMBER";
    }

    private bool _coldBeSelected;

    public required EGameType GameType { get; init; }

    /// <summary>Placed by its anchors: a map position is a fraction of the area the points stand in.</summary>
    public required RectTransform Container { get; init; }

    public required Button UiButton { get; init; }

    /// <summary>The invisible catch area, on only while the element can be tapped.</summary>
    public SceneObject? NonDrawingGraphic { get; init; }

    public required SceneObject UnlockedContainer { get; init; }

    public SceneObject? SelectedContainer { get; init; }

    public SceneObject? CompletedImage { get; init; }

    public required SceneObject LockedContainer { get; init; }

    public SceneObject? SliderContainer { get; init; }

    public Image? SliderFillImage { get; init; }

    public Text? SliderText { get; init; }

    public string SliderTextFormat { get; init; } = "{0}/{1}";

    /// <summary>What a tap on the locked mode says: the level it opens at.</summary>
    public UITooltipParams? UiLockedTooltipParams { get; init; }

    /// <summary>Says on the map itself which level a locked mode opens at.</summary>
    public LocalizedText? LockedLevelText { get; init; }

    public event Action<UIGameTypeElement>? Clicked;

    public bool CanBeSelected => _coldBeSelected;

    public bool IsSelected => SelectedContainer?.ActiveSelf ?? false;

    protected override void OnCreate() => UiButton.Clicked += OnButtonClicked;

    protected override void OnDestroy()
    {
        if (UiButton != null)
            UiButton.Clicked -= OnButtonClicked;
    }

    public void Setup(GameTypeElementData data)
    {
        SetPosition(data.Position);
        _coldBeSelected = data.IsAvailable && !data.IsCompleted;
        SetInteractable(_coldBeSelected);
        SetAvailable(data.IsAvailable);
        if (data.IsAvailable)
        {
            SetCompleted(data.IsCompleted);
            SetProgress(data);
        }
        else
            SetLockedData(data.UnlockLevel);
    }

    public void ResetState()
    {
        _coldBeSelected = false;
        UnlockedContainer.SetActive(true);
        LockedContainer.SetActive(false);
        SetCompleted(false);
        SetInteractable(false);
        SetSelected(false);
    }

    public void SetAvailable(bool isAvailable)
    {
        UnlockedContainer.SetActive(isAvailable);
        LockedContainer.SetActive(!isAvailable);
    }

    public void SetCompleted(bool isCompleted) => SetCompletedMarkActive(isCompleted);

    public void SetCompletedMarkActive(bool isActive) => CompletedImage?.SetActive(isActive);

    public void SetInteractable(bool isInteractable)
    {
        UiButton.Interactable = isInteractable;
        NonDrawingGraphic?.SetActive(isInteractable);
    }

    /// <remarks>The chosen mode cannot be tapped again; a mode that could never be chosen stays shut.</remarks>
    public void SetSelected(bool isSelected)
    {
        SelectedContainer?.SetActive(isSelected);
        if (_coldBeSelected)
            SetInteractable(!isSelected);
    }

    // A map position is a fraction of the map, so the point keeps its spot on the picture at
    // whatever size the map is laid out.
    public void SetPosition(Vector2 position)
    {
        Container.AnchorMin = position;
        Container.AnchorMax = position;
        Container.AnchoredPosition = Vector2.Zero;
    }

    public void SetProgress(GameTypeElementData data) =>
        SetProgress(data.IsLooping, data.IsCompleted, data.CurrentValue, data.MaxValue);

    /// <summary>A looping mode has no bar; a finished one shows its whole count.</summary>
    public void SetProgress(bool isLooping, bool isModeCompleted, int currentValue, int maxValue)
    {
        SetSliderContainerEnabled(!isLooping);
        if (!isLooping)
            SetSliderValue(isModeCompleted ? maxValue : currentValue, maxValue);
    }

    public void SetSliderContainerEnabled(bool isEnabled) => SliderContainer?.SetActive(isEnabled);

    public void SetSliderValue(int value, int maxValue)
    {
        if (SliderText is not null)
            SliderText.Value = string.Format(
                CultureInfo.InvariantCulture,
                SliderTextFormat,
                value,
                maxValue
            );
        if (SliderFillImage is not null)
            SliderFillImage.FillAmount = Fill(value, maxValue);
    }

    /// <summary>A mode with no levels here has nothing left to play: its bar is full, never NaN.</summary>
    public static float Fill(int value, int maxValue) =>
        maxValue <= 0 ? 1f : Math.Clamp(value / (float)maxValue, 0f, 1f);

    public void SetLockedData(int level) => SetTooltipLockedLevelText(level);

    /// <summary>The tooltip names the level the player reaches it at, counted from 1.</summary>
    public void SetTooltipLockedLevelText(int level)
    {
        LockedLevelNumber = level + 1;
        LockedLevelText?.SetParameters((LocalizationKeys.LEVEL_NUMBER, LockedLevelNumber));
        UiLockedTooltipParams?.SetLocalizedParameter(
            LocalizationKeys.LEVEL_NUMBER,
            LockedLevelNumber
        );
    }

    /// <summary>The level, counted from 1, that a locked element opens at; its tooltip shows it.</summary>
    public int LockedLevelNumber { get; private set; }

    private void OnButtonClicked() => Clicked?.Invoke(this);
}
