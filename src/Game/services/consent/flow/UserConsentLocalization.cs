using Cordon.Engine.Objects;

namespace Tarvibase.Consents.Flow;

/// <summary>The privacy window's texts per language, chosen by the device's language.</summary>
public sealed class UserConsentLocalization : DataAsset
{
    /// <summary>The language of a device whose own one has no texts.</summary>
    public const string FALLBACK_LANGUAGE = "en-US";

    public static UserConsentTexts English { get; } =
        new(
            FALLBACK_LANGUAGE,
            "Your privacy",
            "{0} uses your data to improve the game.",
            "Terms",
            "Privacy",
            "Accept"
        );

    public IReadOnlyList<UserConsentTexts> Languages { get; init; } = [English];

    /// <summary>
    /// The exact language, else another of the same language ("de-AT" finds "de-DE"), else
    /// <see cref="FALLBACK_LANGUAGE"/>, else the first there is.
    /// </summary>
    public UserConsentTexts GetTexts(string? languageCode)
    {
        if (!string.IsNullOrEmpty(languageCode))
        {
            if (Find(t => Same(t.LanguageCode, languageCode)) is { } exact)
                return exact;
            var language = LanguagePart(languageCode);
            if (Find(t => Same(LanguagePart(t.LanguageCode), language)) is { } near)
                return near;
        }
        return Find(t => Same(t.LanguageCode, FALLBACK_LANGUAGE))
            ?? (Languages.Count > 0 ? Languages[0] : English);
    }

    private UserConsentTexts? Find(Func<UserConsentTexts, bool> match)
    {
        foreach (var texts in Languages)
        {
            if (match(texts))
                return texts;
        }
        return null;
    }

    private static string LanguagePart(string code)
    {
        var cut = code.IndexOfAny(['-', '_']);
        return cut < 0 ? code : code[..cut];
    }

    private static bool Same(string a, string b) =>
        string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}

/// <summary>The privacy window's texts in one language; the description takes the company's name.</summary>
public sealed record UserConsentTexts(
    string LanguageCode,
    string Header,
    string Description,
    string TermsButton,
    string PrivacyButton,
    string AcceptButton
);
