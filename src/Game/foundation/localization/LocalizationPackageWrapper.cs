using Cordon.Engine.Localization;

namespace Tarvibase.Localization;

/// <summary>The language choice over the engine's texts.</summary>
public sealed class LocalizationPackageWrapper(Localizer? localizer = null) : ILocalizationWrapper
{
    private readonly Localizer _localizer = localizer ?? Localizer.Current;

    /// <summary>The languages offered to the player; disabled ones stay known but are not listed.</summary>
    public IReadOnlyList<string> GetAllLanguages() =>
        [.. _localizer.EnabledLanguages.Select(language => language.Name)];

    public string GetCurrentLanguage() => _localizer.CurrentLanguage?.Name ?? "";

    public void SetLanguage(string language) => _localizer.SetLanguage(language);

    // Exactly the name the package would pick, so a near miss ("german", "de") is not taken as a choice.
    public bool IsSupportedLanguage(string language) =>
        string.Equals(
            _localizer.BestMatch(language, includeDisabled: true),
            language,
            StringComparison.Ordinal
        );

    public bool IsRtl() => _localizer.IsRightToLeft();

    public bool IsRtl(string language) => _localizer.IsRightToLeft(language);
}
