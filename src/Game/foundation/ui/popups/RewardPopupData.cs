using Cordon.Engine.UI;

namespace _project.UI.Popups;

/// <summary>What one reward popup shows.</summary>
public readonly record struct RewardPopupData(
    ERewardPopupType RewardType,
    Sprite? Icon,
    float SoftAmount
);
