using Cordon.Engine.UI;

namespace Tarvibase.Tooltips;

/// <summary>One entry of a tooltip: a localized term with parameters, else a plain text; and maybe an icon.</summary>
public sealed record TooltipData
{
    public string Term { get; init; } = "";

    public IReadOnlyDictionary<string, string> TermParameters { get; init; } =
        new Dictionary<string, string>();

    public string Text { get; init; } = "";

    public Sprite? Icon { get; init; }
}
