namespace Tarvik.SkinSystem;

public enum Availability
{
    All = 0,
    Available = 1,
    NotAvailable = 2,
}

public enum Operator
{
    And = 0,
    Or = 1,
}

/// <summary>Which skins a query keeps: by ownership, tags and catalogue; empty lists ask nothing.</summary>
public sealed record Filter
{
    public Availability Availability { get; init; } = Availability.All;

    public Operator IncludeTagsOperator { get; init; } = Operator.And;

    public IReadOnlyList<string> IncludeTags { get; init; } = [];

    public Operator ExcludeTagsOperator { get; init; } = Operator.Or;

    public IReadOnlyList<string> ExcludeTags { get; init; } = [];

    /// <summary>Catalogue ids; empty means any.</summary>
    public IReadOnlyList<string> ContainsInCatalogs { get; init; } = [];
}
