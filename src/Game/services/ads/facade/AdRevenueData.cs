namespace Tarvik.Advertisement;

/// <summary>One paid impression, copied by value from the adapter to every listener.</summary>
public readonly record struct AdRevenueData(
    string Mediator,
    string AdUnitIdentifier,
    string NetworkName,
    string NetworkPlacement,
    EAdType AdFormat,
    string Placement,
    decimal Revenue,
    string Currency,
    string Location
);
