using Cordon.Engine.Objects;

namespace Tarvibase.Tutorials;

/// <summary>How a menu element is named by a tutorial step: an identifier and an optional parameter.</summary>
public abstract class UIBaseTutorialButton : Component
{
    private string? _parameter;

    public required string Id { get; init; }

    public required HighlightData HighlightData { get; init; }

    /// <summary>Empty reads as none.</summary>
    public string? Parameter
    {
        get => string.IsNullOrEmpty(_parameter) ? null : _parameter;
        set => _parameter = value;
    }
}
