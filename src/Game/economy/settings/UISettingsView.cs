/*
 * Connects the settings controls to optional services. Clicks ask a service for a change, and the
 * services' change events bring the new state back to the toggles and the language text. Construct
 * should come before OnCreate, which subscribes only to the services it finds. Each time the view
 * starts to show, the toggles are read again and the optional buttons are shown or hidden by what
 * the services support.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.Consents;
using Tarvibase.Localization;
using Tarvibase.Sounds;
using Tarvik.IAP;
using Tarvik.Vibrations;

namespace _project.Settings;

/// <summary>
/// The settings screen of the menu and the paused run: sound, vibration where the device has it,
/// the language, and the privacy buttons the consent provider supports. Restoring purchases is
/// wired but never shown.
/// </summary>
public sealed class UISettingsView : Component
{
    public static class AnalyticsKeys
    {
        public const string settings_view = "settings_view";
    }

    private VibrationsController? _vibrations;
    private SFXManager? _sfx;
    private IAPManager? _iapManager;
    private IConsentProvider? _consent;
    private Tarvik.RateUs.RateUs? _rateUs;
    private LocalizationController? _localization;

    public required UIView View { get; init; }

    public IReadOnlyList<Button> CloseButtons { get; init; } = [];

    public required UISettingToggle SoundSetting { get; init; }

    public required UISettingToggle VibroSettings { get; init; }

    public Button? LanguageButton { get; init; }

    public Text? LanguageText { get; init; }

    public Button? RestorePurchasesButton { get; init; }

    public Button? GdprButton { get; init; }

    public Button? ConsentButton { get; init; }

    /// <summary>Asks for a rating at once, past the rules and the cool-down.</summary>
    public Button? RateButton { get; init; }

    /// <summary>
    /// Any service may be left out: its clicks then do nothing. Vibration, language, consent and
    /// rating controls are also hidden when the view comes up without their service.
    /// </summary>
    public void Construct(
        VibrationsController? vibrations = null,
        SFXManager? sfx = null,
        IAPManager? iapManager = null,
        IConsentProvider? consent = null,
        LocalizationController? localization = null,
        Tarvik.RateUs.RateUs? rateUs = null
    )
    {
        _rateUs = rateUs;
        _vibrations = vibrations;
        _sfx = sfx;
        _iapManager = iapManager;
        _consent = consent;
        _localization = localization;
    }

    /// <summary>
    /// Copies the services' present state into the controls without changing any setting. Without a
    /// sound service the sound switch keeps the look it had.
    /// </summary>
    public void UpdateToggles()
    {
        if (_sfx is not null)
            SoundSetting.SetActive(_sfx.IsSoundsEnabled);
        var vibrationSupported = _vibrations is { IsSupport: true };
        // Hides the whole row on a device without vibration; its on/off look is then left alone,
        // which also makes the null-forgiving access below valid.
        VibroSettings.Owner.SetActive(vibrationSupported);
        if (vibrationSupported)
            VibroSettings.SetActive(_vibrations!.IsEnabled);
        UpdateLanguage();
    }

    protected override void OnCreate()
    {
        foreach (var button in CloseButtons)
            button.Clicked += Close;
        SoundSetting.Clicked += OnSoundClicked;
        VibroSettings.Clicked += OnVibrationClicked;
        Subscribe(LanguageButton, OnLanguageClicked);
        Subscribe(RestorePurchasesButton, OnRestoreClicked);
        Subscribe(GdprButton, OnGdprClicked);
        Subscribe(ConsentButton, OnConsentClicked);
        Subscribe(RateButton, OnRateClicked);
        // The toggle's own SetActive is the handler, so the value carried by the event goes
        // straight to the switch, also when the setting is changed from elsewhere.
        if (_vibrations is not null)
            _vibrations.VibrationEnabledChanged += VibroSettings.SetActive;
        if (_sfx is not null)
            _sfx.SoundsEnabledChanged += SoundSetting.SetActive;
        if (_localization is not null)
            _localization.LanguageChanged += OnLanguageChanged;
        View.ShowStarted += OnShowStarted;
    }

    /// <summary>
    /// Mirrors the guards of OnCreate. Delegates made from the same object and method compare
    /// equal, so these removals find the handlers added there.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_vibrations is not null)
            _vibrations.VibrationEnabledChanged -= VibroSettings.SetActive;
        if (_sfx is not null)
            _sfx.SoundsEnabledChanged -= SoundSetting.SetActive;
        if (_localization is not null)
            _localization.LanguageChanged -= OnLanguageChanged;
        if (View != null)
            View.ShowStarted -= OnShowStarted;
    }

    // The view's object stays alive while hidden, so its state is read each time it comes up.
    private void OnShowStarted()
    {
        UpdateToggles();
        RestorePurchasesButton?.Owner.SetActive(false);
        // The property patterns are false for a missing service as well as for an unsupported
        // feature, so one test hides the button in both cases.
        GdprButton?.Owner.SetActive(_consent is { IsGdprSupported: true });
        ConsentButton?.Owner.SetActive(_consent is { IsConsentSupported: true });
        RateButton?.Owner.SetActive(_rateUs is { CanShow: true });
    }

    private void OnRateClicked() => _rateUs?.Request(AnalyticsKeys.settings_view);

    // By name, so whoever heard the view asked for (the run's pause) hears it go as well.
    public void Close() => UIViews.Of(Owner.Runtime).Hide(View.Category, View.ViewName);

    /// <summary>
    /// Asks for the opposite of what the switch shows. The switch itself moves only when the
    /// service reports the change, so a refused request leaves it as it was.
    /// </summary>
    private void OnSoundClicked() => _sfx?.SetSoundsEnabled(!SoundSetting.IsActive);

    private void OnVibrationClicked() => _vibrations?.SetVibrationEnabled(!VibroSettings.IsActive);

    private void OnRestoreClicked() =>
        _iapManager?.TryRestorePurchases(AnalyticsKeys.settings_view);

    private void OnGdprClicked() => _consent?.ShowGdprForExistsUser();

    private void OnConsentClicked() => _consent?.ShowConsentForExistsUser();

    // The next language in the list, round to the first again.
    private void OnLanguageClicked()
    {
        if (_localization is null)
            return;
        var languages = _localization.GetAllLanguages();
        // An empty list has to stop here, as the remainder by its count further down would divide
        // by zero.
        if (languages.Count == 0)
            return;
        var current = _localization.GetCurrentLanguage();
        // Stays 0 when the current language is not in the list, so the click then moves on to the
        // second entry, or to the only one.
        var index = 0;
        for (var i = 0; i < languages.Count; i++)
        {
            if (languages[i] == current)
                index = i;
        }
        // With 3 languages and the last one current, (2 + 1) % 3 gives 0, the first. The text is
        // not set here; it follows from LanguageChanged.
        _localization.TrySetLanguage(languages[(index + 1) % languages.Count], save: true);
    }

    private void OnLanguageChanged(string language) => UpdateLanguage();

    /// <summary>
    /// Hides the button when there is no localization service. The text is the value
    /// GetCurrentLanguage returns, shown as it is.
    /// </summary>
    private void UpdateLanguage()
    {
        LanguageButton?.Owner.SetActive(_localization is not null);
        if (LanguageText is not null && _localization is not null)
            LanguageText.Value = _localization.GetCurrentLanguage();
    }

    /// <summary>
    /// Lets OnCreate wire buttons that a layout may leave out, without a null check at each call.
    /// </summary>
    private static void Subscribe(Button? button, Action click)
    {
        if (button is not null)
            button.Clicked += click;
    }
}
