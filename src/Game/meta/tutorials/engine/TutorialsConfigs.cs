using Cordon.Engine.Objects;

namespace Tarvibase.Tutorials;

/// <summary>Every tutorial of the game.</summary>
public sealed class TutorialsConfigs : DataAsset
{
    public required IReadOnlyList<TutorialConfig> Configs { get; init; }

    /// <summary>The first config whose identifier matches, letter case ignored.</summary>
    /// <exception cref="ArgumentException">No config has the identifier; the message is the identifier.</exception>
    public TutorialConfig GetTutorialConfig(string tutorialId)
    {
        foreach (var config in Configs)
            if (string.Equals(config.Id, tutorialId, StringComparison.OrdinalIgnoreCase))
                return config;
        throw new ArgumentException(tutorialId);
    }

    public bool HasTutorialConfig(string tutorialId)
    {
        foreach (var config in Configs)
            if (string.Equals(config.Id, tutorialId, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }
}
