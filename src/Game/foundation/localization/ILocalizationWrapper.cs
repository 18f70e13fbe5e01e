namespace Tarvibase.Localization;

/// <summary>What the language choice needs of the texts package, so it can be tried without one.</summary>
public interface ILocalizationWrapper
{
    IReadOnlyList<string> GetAllLanguages();

    string GetCurrentLanguage();

    void SetLanguage(string language);

    bool IsSupportedLanguage(string language);

    bool IsRtl();

    bool IsRtl(string language);
}
