/*
 * Shows one TooltipData on a line whose three parts, localized text, plain text and icon, are
 * switched on as the data needs them. UITooltipWidget spawns the line and calls SetData before it
 * lays out the grid.
 */
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvibase.Tooltips;

/// <summary>One pooled line of a tooltip: a term, else a text, and an icon when there is one.</summary>
public sealed class UITooltipEntity : Component
{
    public required LocalizedText LocalizeComponent { get; init; }

    public required Text SimpleText { get; init; }

    public required Image IconImage { get; init; }

    public void SetData(TooltipData data)
    {
        // A pooled line may still show parts from its last use, so all three are hidden before the
        // needed ones come back.
        LocalizeComponent.Owner.SetActive(false);
        SimpleText.Owner.SetActive(false);
        IconImage.Owner.SetActive(false);
        if (data.Term.Length > 0)
        {
            LocalizeComponent.Owner.SetActive(true);
            LocalizeComponent.SetParameters([
                .. data.TermParameters.Select(p => (p.Key, (object?)p.Value)),
            ]);
            LocalizeComponent.Term = data.Term;
        }
        else if (data.Text.Length > 0)
        {
            SimpleText.Owner.SetActive(true);
            SimpleText.Value = data.Text;
        }
        if (data.Icon is not null)
            SetIcon(data.Icon);
    }

    /// <summary>
    /// Only writes the value: a text hidden by SetData stays hidden, whereas SetIcon also switches
    /// its object on.
    /// </summary>
    public void SetText(string text) => SimpleText.Value = text;

    public void SetIcon(Sprite sprite)
    {
        IconImage.Owner.SetActive(true);
        IconImage.Sprite = sprite;
    }
}
