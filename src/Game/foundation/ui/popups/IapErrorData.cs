namespace _project.UI.Popups;

/// <summary>The title and message terms shown for one reason a purchase failed.</summary>
/// <param name="Reason">The billing service's failure reason, by name.</param>
public sealed record IapErrorData(string Reason, string TitleTerm, string MessageTerm);

/// <summary>The purchase-error entries in the order a designer gave, and the one for any other reason.</summary>
public sealed record IapErrorPopupData
{
    public IReadOnlyList<IapErrorData> ErrorsData { get; init; } = [];

    public required IapErrorData DefaultErrorData { get; init; }

    public IapErrorData GetErrorData(string reason)
    {
        foreach (var data in ErrorsData)
        {
            if (string.Equals(data.Reason, reason, StringComparison.Ordinal))
                return data;
        }
        return DefaultErrorData;
    }

    public IapErrorPopupData Copy() => this with { ErrorsData = [.. ErrorsData] };
}
