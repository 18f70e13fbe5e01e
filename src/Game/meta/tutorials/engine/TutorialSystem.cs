using Tarvik.Prefs;

namespace Tarvibase.Tutorials;

/// <summary>
/// Runs one tutorial at a time by identifier and keeps a finished flag for each. The flag is keyed
/// by the identifier as the starter passed it, while the config is found ignoring letter case.
/// </summary>
public sealed class TutorialSystem(TutorialsConfigs configs, TutorialStepSystem tutorialStepSystem)
{
    public static class PrefsKeys
    {
        public const string TUTORIAL = "tutorial";
    }

    public static class DefaultValues
    {
        public const bool FINISHED = false;
    }

    private readonly TutorialsConfigs _configs = configs;
    private readonly TutorialStepSystem _tutorialStepSystem = tutorialStepSystem;
    private TutorialConfig? _config;

    public event Action<TutorialConfig>? TutorialStarted;

    /// <summary>Raised for completed and stopped tutorials alike, while the tutorial still counts as running.</summary>
    public event Action<TutorialConfig>? TutorialFinished;

    public event Action<string, string>? TutorialStartFailed;

    /// <summary>The running tutorial, or null.</summary>
    public TutorialConfig? CurrentTutorial => _config;

    /// <exception cref="ArgumentException">No config has the identifier; nothing changes.</exception>
    public bool TryStart(string id)
    {
        if (_config is not null)
        {
            TutorialStartFailed?.Invoke(id, _config.Id);
            return false;
        }
        var config = _configs.GetTutorialConfig(id);
        _config = config;
        TutorialStarted?.Invoke(config);
        _tutorialStepSystem.Activate(config, completed => TryFinish(id, completed));
        return true;
    }

    public bool IsTutorialActive() => _config is not null;

    /// <summary>Whether some config has the identifier, letter case ignored, as a start would find it.</summary>
    public bool HasTutorial(string id) => _configs.HasTutorialConfig(id);

    public bool IsTutorialFinished(string id) =>
        PrefsExtensions.GetBool(FinishedKey(id), DefaultValues.FINISHED);

    /// <summary>Ends the running tutorial as not completed; its flag stays as it was.</summary>
    public void StopTutorial()
    {
        if (_config is null)
            return;
        _tutorialStepSystem.Deactivate();
    }

    public bool TryFinish(string id, bool markAsCompleted)
    {
        if (_config is null || !string.Equals(_config.Id, id, StringComparison.OrdinalIgnoreCase))
            return false;
        TutorialFinished?.Invoke(_configs.GetTutorialConfig(id));
        if (markAsCompleted)
            MarkTutorialAsFinished(id);
        _config = null;
        return true;
    }

    public static void MarkTutorialAsFinished(string id) =>
        PrefsExtensions.SetBool(FinishedKey(id), true);

    private static string FinishedKey(string id) => PrefsKeys.TUTORIAL + "_" + id + "_finished";
}
