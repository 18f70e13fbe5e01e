using Cordon.Engine.UI;

namespace _project.UI.Popups;

/// <summary>The icon a soft-currency reward shows from an amount on.</summary>
public sealed record RewardPopupSoftIconData(Sprite Icon, float SoftAmount);

/// <summary>The reward popups' icons: one for the removal of ads, and soft icons by rising amount.</summary>
public sealed record RewardPopupIconsData
{
    public required Sprite NoAdsIcon { get; init; }

    /// <summary>Ascending by amount, at least one.</summary>
    public required IReadOnlyList<RewardPopupSoftIconData> SoftIcons { get; init; }

    /// <summary>The icon of the last threshold the amount reaches; the first one below them all.</summary>
    public Sprite GetSoftIcon(float amount)
    {
        if (SoftIcons.Count == 0)
            throw new InvalidOperationException(
                "RewardPopupIconsData->GetSoftIcon: the reward popups have no soft icons"
            );
        var index = 0;
        while (index + 1 < SoftIcons.Count && amount >= SoftIcons[index + 1].SoftAmount)
            index++;
        return SoftIcons[index].Icon;
    }

    public Sprite GetNoAdsIcon() => NoAdsIcon;

    public RewardPopupIconsData Copy() => this with { SoftIcons = [.. SoftIcons] };
}
