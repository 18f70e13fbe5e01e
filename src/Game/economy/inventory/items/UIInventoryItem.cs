/*
 * Turns a SkinData record into the look of one grid cell. SetSkinData stores the record, raises
 * SkinDataUpdated and lets Apply switch the marks, panels, colour and button; selection is
 * separate and here toggles just the back panel. The zone label depends on the language, so its
 * number is kept and the text is rebuilt both on binding and on a language change. Both setters
 * are virtual, which lets the gun item add its asset loading to them.
 */
using System.Globalization;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;
using Tarvibase.Localization;

namespace _project.Economy.Inventory;

/// <summary>
/// One item of the inventory's grid, taken from the pool and bound to a skin at a time. An open gun
/// (owned, or unlocked at this location) shows its marks and power; a later location's gun is
/// greyed behind a lock, names its zone and cannot be clicked.
/// </summary>
public class UIInventoryItem : Component
{
    public static class LocalizationKeys
    {
        public const string POWER_LEVEL_INDEX = "IND";
    }

    private LocalizationController? _localization;
    private SkinData? _skinData;
    /// <summary>
    /// Counted from 1 for a gun; -1 until the first binding, which keeps FormatZone from writing a
    /// label for an unbound item.
    /// </summary>
    private int _currentZoneNumber = -1;
    /// <summary>
    /// Set when OnStart has subscribed, so that OnDestroy undoes a subscription that was really
    /// made. An item destroyed before its start, or one without a localization, has none.
    /// </summary>
    private bool _listensToLanguage;

    public event Action<UIInventoryItem>? SkinDataUpdated;

    public event Action<UIInventoryItem>? Clicked;

    public bool IsAvailable { get; private set; }

    public bool IsCurrent { get; private set; }

    public required Image Icon { get; init; }

    public required SceneObject MarkerPanel { get; init; }

    public required SceneObject LockedMark { get; init; }

    public required SceneObject UnlockedMark { get; init; }

    public required SceneObject CurrentMark { get; init; }

    public required SceneObject SelectedBackPanel { get; init; }

    public required SceneObject LockedBackPanel { get; init; }

    public required SceneObject LockPanel { get; init; }

    public required SceneObject ZonePanel { get; init; }

    public required Text ZoneText { get; init; }

    /// <summary>The term put before the zone's number.</summary>
    public required string ZoneLocalizedString { get; init; }

    public required SceneObject PowerLevelPanel { get; init; }

    /// <summary>The power label, whose "IND" parameter gets the upgrade index counted from 1.</summary>
    public required LocalizedText PowerLevelParams { get; init; }

    public required Button Button { get; init; }

    public Color NormalIconColor { get; init; } = Color.White;

    public Color LockedIconColor { get; init; } = new(0.2f, 0.2f, 0.2f, 0.8f);

    public SkinData? SkinData => _skinData;

    public Sprite IconSprite => Icon.Sprite;

    public void Construct(LocalizationController? localization = null) =>
        _localization = localization;

    public void Setup(SkinData data)
    {
        SetSelectedState(false);
        SetSkinData(data);
    }

    public virtual void SetSelectedState(bool isSelected) =>
        SelectedBackPanel.SetActive(isSelected);

    public virtual void SetSkinData(SkinData data)
    {
        _skinData = data;
        // Raised before Apply, so a handler reads the new SkinData while IsAvailable, IsCurrent
        // and the visuals still belong to the previous binding.
        SkinDataUpdated?.Invoke(this);
        Apply(data);
    }

    public void ChangeIconSprite(Sprite sprite) => Icon.Sprite = sprite;

    protected override void OnCreate() => Button.Clicked += OnButtonClicked;

    protected override void OnStart()
    {
        if (_localization is null)
            return;
        _localization.LanguageChanged += OnLanguageChanged;
        _listensToLanguage = true;
    }

    protected override void OnDisable() => Tweening.Kill(this);

    protected override void OnDestroy()
    {
        if (Button != null)
            Button.Clicked -= OnButtonClicked;
        if (_listensToLanguage)
            _localization!.LanguageChanged -= OnLanguageChanged;
    }

    private void OnButtonClicked() => Clicked?.Invoke(this);

    private void OnLanguageChanged(string _) => FormatZone();

    private void Apply(SkinData data)
    {
        IsAvailable = data.IsAvailable;
        IsCurrent = data.IsCurrent;
        // Exactly one of the three marks is switched on. Current wins over the rest; otherwise
        // ownership picks the unlocked or the locked mark.
        UnlockedMark.SetActive(data.IsAvailable && !data.IsCurrent);
        LockedMark.SetActive(!data.IsAvailable && !data.IsCurrent);
        CurrentMark.SetActive(data.IsCurrent);
        // Open is wider than owned: a gun that is unlocked but not owned has a clickable button
        // and its marker panel on, with the locked mark in use, and no lock or zone panel.
        var open = data.IsOpen;
        MarkerPanel.SetActive(open);
        PowerLevelPanel.SetActive(open);
        Button.Interactable = open;
        Icon.Color = open ? NormalIconColor : LockedIconColor;
        LockedBackPanel.SetActive(!open);
        LockPanel.SetActive(!open);
        ZonePanel.SetActive(!open);
        // The location index counts from 0, so index 2 reads as zone 3. The -1 of a skin that is
        // no gun becomes 0.
        _currentZoneNumber = data.LocationNumber + 1;
        PowerLevelParams.SetParameters(
            (
                LocalizationKeys.POWER_LEVEL_INDEX,
                (data.PowerLevel + 1).ToString(CultureInfo.InvariantCulture)
            )
        );
        FormatZone();
    }

    private void FormatZone()
    {
        // A language change can arrive before the item was ever bound; there is no number to show
        // then.
        if (_currentZoneNumber < 0)
            return;
        ZoneText.Value = string.Format(
            CultureInfo.InvariantCulture,
            "{0} {1}",
            Localizer.Of(Runtime).Get(ZoneLocalizedString),
            _currentZoneNumber
        );
    }
}
