using Cordon.Engine.Injection;
using Cordon.Engine.Storage.Preferences;

namespace Tarvibase.Localization;

/// <summary>
/// The interface language: the stored choice applied at start-up, new choices applied and stored,
/// and the views told of every change.
/// </summary>
public sealed class LocalizationController(
    ILocalizationWrapper wrapper,
    PreferenceStore? prefs = null
) : IInitializable
{
    public static class PrefsKeys
    {
        public const string localization_language = "localization_language";
    }

    private readonly ILocalizationWrapper _wrapper = wrapper;
    private readonly PreferenceStore _prefs = prefs ?? PreferenceStore.Current;

    public event Action<string>? LanguageChanged;

    public event Action<string>? LanguageChangedAndSaved;

    public void Initialize() => TryLoad(out _);

    /// <returns>True when a stored choice was applied as it stood.</returns>
    public bool TryLoad(out string currentLanguage)
    {
        currentLanguage = _wrapper.GetCurrentLanguage();
        var hadKey = _prefs.HasKey(PrefsKeys.localization_language);
        var stored = hadKey ? _prefs.GetString(PrefsKeys.localization_language) : currentLanguage;
        if (_wrapper.IsSupportedLanguage(stored))
        {
            TrySetLanguage(stored, save: !hadKey);
            return hadKey;
        }
        // A language the package no longer has gives way to the package's own.
        TrySetLanguage(currentLanguage, save: true);
        return false;
    }

    public bool TrySetLanguage(string language, bool save)
    {
        if (!_wrapper.IsSupportedLanguage(language))
            return false;
        _wrapper.SetLanguage(language);
        if (save)
        {
            Save();
            LanguageChangedAndSaved?.Invoke(language);
        }
        LanguageChanged?.Invoke(language);
        return true;
    }

    public void Save() =>
        _prefs.SetString(PrefsKeys.localization_language, _wrapper.GetCurrentLanguage());

    public IReadOnlyList<string> GetAllLanguages() => _wrapper.GetAllLanguages();

    public string GetCurrentLanguage() => _wrapper.GetCurrentLanguage();

    public bool IsRtl() => _wrapper.IsRtl();

    public bool IsRtl(string language) => _wrapper.IsRtl(language);
}
