namespace _project.Offers;

/// <summary>One timed offer, named by its type.</summary>
public abstract record OfferConfig
{
    public required string Type { get; init; }

    /// <summary>A clicked button of this offer is removed the next time the buttons are shown.</summary>
    public bool IsExpiriable { get; init; }

    public int StartShowAfterLevel { get; init; }

    /// <summary>Seconds from the screen's opening to the button's appearance.</summary>
    public virtual float Interval => 0f;
}

/// <summary>Paid with a rewarded ad.</summary>
public interface IAdOffer;

/// <summary>Extra soft currency for a rewarded ad.</summary>
public sealed record SoftOfferConfig : OfferConfig, IAdOffer
{
    public float IntervalSeconds { get; init; } = 30f;

    public override float Interval => IntervalSeconds;
}
