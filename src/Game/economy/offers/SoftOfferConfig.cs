namespace _project.Offers;

/// <summary>Extra soft currency for a rewarded ad.</summary>
public sealed record SoftOfferConfig : OfferConfig, IAdOffer
{
    public float IntervalSeconds { get; init; } = 30f;

    public override float Interval => IntervalSeconds;
}
