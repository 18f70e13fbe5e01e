using System.Globalization;
using Cordon.Engine.Localization;
using Cordon.Engine.UI;

namespace _project.Game.Badges;

/// <summary>The multi-kill badge, which names how many fell together.</summary>
public sealed class UIMultikillBadge : UIBadge
{
    /// <summary>The term of the badge's word.</summary>
    public required string MultikillText { get; init; }

    public required Text BadgeText { get; init; }

    /// <summary>One placeholder, {0}, for the count.</summary>
    public string KillCounterFormat { get; init; } = "x{0}";

    public void SetKillCount(int count) =>
        BadgeText.Value =
            $"{Localizer.Current.Get(MultikillText)} {string.Format(CultureInfo.InvariantCulture, KillCounterFormat, count)}";
}
