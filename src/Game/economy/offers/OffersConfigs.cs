/*
 * Finds an offer's config by its type; the first match wins, and an unknown type throws instead of
 * giving null, also through GetInterval.
 */
namespace _project.Offers;

public sealed record OffersConfigs
{
    public IReadOnlyList<OfferConfig> Configs { get; init; } = [];

    public OfferConfig GetConfig(string type) =>
        Configs.FirstOrDefault(c => c.Type == type)
        ?? throw new ArgumentNullException(
            nameof(OffersConfigs),
            "Config for offer type " + type + " doesn't exist"
        );

    public float GetInterval(string type) => GetConfig(type).Interval;
}
