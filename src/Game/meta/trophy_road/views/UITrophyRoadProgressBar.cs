/*
 * Drives a Progressor from the road's points while the popup is shown. Showing the popup reads the
 * top threshold, subscribes to the fake points and sets the bar; hiding it or destroying the
 * component ends the subscription.
 */
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace Tarvibase.Quests;

/// <summary>The road's bar: set to the real points on opening, then played after the shown points.</summary>
public sealed class UITrophyRoadProgressBar : UIComponent
{
    private TrophyRoadConfig? _config;
    private TrophyRoadPointsService? _points;
    private int _maxPoints;
    /// <summary>
    /// True while subscribed to the fake points, so that repeated show or hide events neither add a
    /// second handler nor remove a missing one.
    /// </summary>
    private bool _isListening;

    public required UIView Popup { get; init; }

    public required Progressor Progressor { get; init; }

    public void Construct(TrophyRoadConfig config, TrophyRoadPointsService points)
    {
        _config = config;
        _points = points;
    }

    /// <summary>A road whose top is 0 points reads as full once anything is reached, never NaN.</summary>
    public float GetFillAmount(int points) =>
        _maxPoints <= 0 ? (points > 0 ? 1f : 0f) : Math.Clamp((float)points / _maxPoints, 0f, 1f);

    protected override void OnCreate()
    {
        Popup.ShowStarted += OnShowStarted;
        Popup.HideStarted += OnHideStarted;
    }

    protected override void OnDestroy()
    {
        if (Popup != null)
        {
            Popup.ShowStarted -= OnShowStarted;
            Popup.HideStarted -= OnHideStarted;
        }
        // Covers destruction while the popup is still open, when no hide event would end the
        // points subscription.
        OnHideStarted();
    }

    private void OnShowStarted()
    {
        if (_config is null || _points is null)
            return;
        // Must be read before any fill is computed, since GetFillAmount divides by it: with a top
        // of 200, 50 points give 0.25 and 250 are clamped to 1.
        _maxPoints = _config.MaxPoints;
        if (!_isListening)
            _points.FakePointsAmountChanged += OnPointsAmountChanged;
        _isListening = true;
        Progressor.SetValue(GetFillAmount(_points.Points), animate: false);
    }

    private void OnHideStarted()
    {
        if (_isListening)
            _points!.FakePointsAmountChanged -= OnPointsAmountChanged;
        _isListening = false;
    }

    private void OnPointsAmountChanged(int points) => Progressor.SetValue(GetFillAmount(points));
}
