using Cordon.Engine.Objects;

namespace _project.UI.Popups;

/// <summary>What the game's own popups show that a designer chooses.</summary>
public sealed class PopupsConfig : DataAsset
{
    public override string Name => "PopupsConfig";

    public required RewardPopupIconsData RewardPopupIcons { get; init; }

    public required IapErrorPopupData IapErrorPopup { get; init; }

    /// <summary>A copy, so a popup may change it freely.</summary>
    public RewardPopupIconsData RewardPopupIconsData => RewardPopupIcons.Copy();

    /// <summary>A copy, so a popup may change it freely.</summary>
    public IapErrorPopupData IapErrorPopupData => IapErrorPopup.Copy();
}
