using Cordon.Engine.Objects;

namespace Tarvibase.Consents.Flow;

/// <summary>The consent flow's authored data: where the banner is shown and in which order the steps run.</summary>
public sealed class UserConsentSettings : DataAsset
{
    /// <summary>Never empty by default: an empty id makes the banner step wait out its full time-out.</summary>
    public string UsercentricsId { get; init; } = "cordon-consent";
    public string TermsLink { get; init; } = "";
    public string PrivacyLink { get; init; } = "";
    public bool IsUsingFirebaseAnalytics { get; init; } = true;
    public string CompanyName { get; init; } = "";
    public IReadOnlyList<string> SupportedCountryCodes { get; init; } = [];
    public BaseStep InitStep { get; init; } = new InitStep();

    /// <summary>The tracking-permission request made ahead of the flow; as the plain one, never due here.</summary>
    public BaseStep PrewarmedAttStep { get; init; } = new PrewarmedAttStep();
    public BaseStep SettingsCmpStep { get; init; } = new SettingsCmpStep();
    public IReadOnlyList<BaseStep> Steps { get; init; } =
    [new GdprStep(), new CmpStep(), new AttStep()];

    public bool IsCmpCountry(string? code) =>
        code is not null && SupportedCountryCodes.Contains(code.ToLowerInvariant());
}
