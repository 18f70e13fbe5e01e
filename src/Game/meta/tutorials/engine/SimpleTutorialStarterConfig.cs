using Cordon.Engine.Objects;

namespace Tarvibase.Tutorials;

/// <summary>Which tutorial a starter runs and whether it may; the base of the game's starter configs.</summary>
public class SimpleTutorialStarterConfig : DataAsset
{
    public bool IsEnabled { get; init; } = true;

    public required string TutorialId { get; init; }
}
