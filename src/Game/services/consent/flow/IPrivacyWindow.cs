namespace Tarvibase.Consents.Flow;

/// <summary>
/// Where the privacy window is drawn. It has no decline: the task completes when the player
/// accepts, and never before.
/// </summary>
public interface IPrivacyWindow
{
    Task ShowAsync(PrivacyWindowTexts texts, bool fromSettings);
}

public sealed record PrivacyWindowTexts(
    string Header,
    string Description,
    string TermsButton,
    string PrivacyButton,
    string AcceptButton,
    string TermsLink,
    string PrivacyLink
);
