/*
 * Draws a clear button and a row of add buttons for the soft currency, which is looked up once
 * when the tool is built.
 */
using Cordon.Engine.UI.Immediate;
using Tarvik.Currency;
using Tarvik.DevTools;

namespace _project.Economy.Money;

/// <summary>The GAME tab's page that clears the soft balance or adds to it.</summary>
public sealed class SoftCurrencyDevTool(
    DevToolController? devToolController,
    CurrenciesController currencies
) : BaseDevToolHandler(devToolController, DevToolTabs.GAME, "SOFT:")
{
    private static readonly int[] Amounts = [10, 100, 1000, 100000];
    /// <summary>
    /// Index i here and in Amounts is the same button. Amounts must stay declared first, because
    /// static initializers run in the order they are written.
    /// </summary>
    private static readonly string[] Labels = [.. Amounts.Select(a => "+" + a)];

    private readonly CurrencyController? _currency = currencies.GetCurrency(
        CurrenciesKeys.Soft,
        true
    );

    protected override void DrawGUI(ImmediateGui gui)
    {
        // With no soft currency found, the page stays empty.
        if (_currency is null)
            return;
        if (gui.Button("Clear"))
            _currency.Set(0, save: true);
        gui.BeginHorizontal();
        for (var i = 0; i < Amounts.Length; i++)
        {
            if (gui.Button(Labels[i]))
                _currency.TryEarn(Amounts[i], updateVisual: true);
        }
        gui.EndHorizontal();
    }
}
