/*
 * Holds the template from which UITooltipView spawns its bubbles.
 */
using Cordon.Engine.Objects;

namespace Tarvibase.Tooltips;

public sealed class TooltipsConfig : DataAsset
{
    /// <summary>Builds a <see cref="UITooltipWidget"/>.</summary>
    public required Template TooltipTemplate { get; init; }
}
