using Cordon.Engine.UI;
using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>Soft currency worth a multiple of the campaign's current win reward.</summary>
public sealed record LevelTrophyRewardData : BaseRewardData
{
    public int LevelRewardMultiplier { get; init; } = 1;

    /// <summary>Shown by the tooltip of a locked reward.</summary>
    public Sprite? Icon { get; init; }
}
