/*
 * Shows the fake points in a text label, formatted for the current locale, from the component's
 * start until it is destroyed.
 */
using System.Globalization;
using Cordon.Engine.Localization;
using Cordon.Engine.UI;

namespace Tarvibase.Quests;

/// <summary>The road's points label, which climbs with the reward flight.</summary>
public sealed class UIFakeTrophyRoadPointsUpdater : UIComponent
{
    private TrophyRoadPointsService? _points;

    public required Text PointsText { get; init; }

    public void Construct(TrophyRoadPointsService points) => _points = points;

    protected override void OnStart()
    {
        if (_points is null)
            return;
        _points.FakePointsAmountChanged += Show;
        // The event reports only later changes, so the current amount has to be drawn once here.
        Show(_points.FakePoints);
    }

    protected override void OnDestroy()
    {
        if (_points is not null)
            _points.FakePointsAmountChanged -= Show;
    }

    private void Show(int points) => PointsText.Value = points.ToString(Localizer.Current.Numbers);
}
