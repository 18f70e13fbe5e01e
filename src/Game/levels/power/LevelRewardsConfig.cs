using Cordon.Engine.Objects;

namespace _project.Levels.Power;

/// <summary>How much watching an ad multiplies a win's and a loss's reward.</summary>
public sealed class LevelRewardsConfig : DataAsset
{
    public float MultiplierWinByAds { get; init; } = 3f;

    public float MultiplierLoseByAds { get; init; } = 1f;
}
