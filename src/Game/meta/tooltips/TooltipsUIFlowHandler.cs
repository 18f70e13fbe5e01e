/*
 * Hides the current tooltip on every NodeExited event between Initialize and Dispose.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Flow;

namespace Tarvibase.Tooltips;

/// <summary>Leaving any screen takes its tooltip away with it.</summary>
public sealed class TooltipsUIFlowHandler(TooltipSystem tooltipSystem, UIFlowHandler flowHandler)
    : IInitializable,
        IDisposable
{
    public void Initialize() => flowHandler.NodeExited += OnNodeExited;

    public void Dispose() => flowHandler.NodeExited -= OnNodeExited;

    /// <summary>
    /// Which node was left does not matter, as only one tooltip is up at a time.
    /// </summary>
    private void OnNodeExited(UINode node) => tooltipSystem.HideTooltip();
}
