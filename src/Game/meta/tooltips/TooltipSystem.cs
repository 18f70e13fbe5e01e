/*
 * Passes show and hide requests to the one view; the short overload turns the parameters' own term
 * into a single entry.
 */
namespace Tarvibase.Tooltips;

/// <summary>Shows one short-lived tooltip at a time next to an element.</summary>
public sealed class TooltipSystem(UITooltipView view)
{
    private readonly UITooltipView _view = view;

    public void ShowTooltip(TooltipParams parameters) =>
        ShowTooltip(
            parameters,
            [
                new TooltipData
                {
                    Term = parameters.TooltipLocalizedString,
                    TermParameters = parameters.LocalizationParams,
                },
            ]
        );

    /// <summary>
    /// Here the content comes from the entries alone; the term and map inside the parameters are
    /// not read.
    /// </summary>
    public void ShowTooltip(TooltipParams parameters, IReadOnlyList<TooltipData> entries) =>
        _view.ShowTooltip(parameters, entries);

    public void HideTooltip() => _view.HideTooltip();
}
