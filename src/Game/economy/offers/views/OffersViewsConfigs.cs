using Cordon.Engine.Objects;

namespace _project.Offers;

/// <summary>The tuning of the offer views.</summary>
public sealed class OffersViewsConfigs : DataAsset
{
    public SoftOfferViewConfig SoftOfferViewConfig { get; init; } = new();
}

/// <param name="RewardLevelMoneyMultiplier">The offer pays this many times the current level's win reward.</param>
/// <param name="MoneyUpdateDuration">Seconds the money counter takes to catch up before the view closes.</param>
public sealed record SoftOfferViewConfig(
    float RewardLevelMoneyMultiplier = 2.5f,
    float MoneyUpdateDuration = 1.2f
);
