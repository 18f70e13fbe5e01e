/*
 * Ties the money panel to its view: it starts following on ShowStarted and stops only on
 * HideFinished, so the balance stays live while the view is hiding.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Flow;

namespace _project.Economy.Money;

/// <summary>The menu's balance: its panel follows the currency while the view is up.</summary>
public sealed class UIMoneyView : Component
{
    private ViewEventsHandler? _viewEvents;

    public required UIView View { get; init; }

    public required UIMoneyPanel MoneyPanel { get; init; }

    protected override void OnCreate()
    {
        _viewEvents = new ViewEventsHandler(View);
        _viewEvents.ShowStarted += MoneyPanel.SetupOnShow;
        _viewEvents.HideFinished += MoneyPanel.SetupOnHide;
    }

    protected override void OnDestroy()
    {
        // Null means OnCreate never ran, so there is nothing to unsubscribe.
        if (_viewEvents is null)
            return;
        _viewEvents.ShowStarted -= MoneyPanel.SetupOnShow;
        _viewEvents.HideFinished -= MoneyPanel.SetupOnHide;
        _viewEvents.Dispose();
    }
}
