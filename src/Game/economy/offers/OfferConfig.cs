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
