/*
 * Turns a press of the button into a request to the TooltipSystem, from OnCreate until OnDestroy.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvibase.Tooltips;

/// <summary>Opens the element's tooltip when its button is tapped.</summary>
public sealed class UITooltipButtonListener : Component
{
    private TooltipSystem? _tooltipSystem;

    public required Button Button { get; init; }

    public required UITooltipParams UITooltipParams { get; init; }

    /// <summary>
    /// The system is optional, so the element also works where no tooltips are installed; a press
    /// then does nothing.
    /// </summary>
    public void Construct([Inject(Optional = true)] TooltipSystem? tooltipSystem) =>
        _tooltipSystem = tooltipSystem;

    protected override void OnCreate() => Button.Clicked += OnClicked;

    protected override void OnDestroy()
    {
        if (Button != null)
            Button.Clicked -= OnClicked;
    }

    /// <summary>
    /// Parameters are built per press, so each showing uses the element's current values.
    /// </summary>
    private void OnClicked() => _tooltipSystem?.ShowTooltip(new TooltipParams(UITooltipParams));
}
