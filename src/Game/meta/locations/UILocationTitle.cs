using System.Globalization;
using _project.Levels.Configs;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvibase.Localization;

namespace _project.Locations;

/// <summary>
/// The map's heading: the zone word in the player's language and the location's number from 1,
/// and beneath it, where there is a line for it, the location's own name.
/// </summary>
public sealed class UILocationTitle : Component
{
    private LocalizationController? _localizationController;
    private int _currentLocationNumber = -1;
    private string _nameTerm = "";

    public required Text Text { get; init; }

    /// <summary>The zone word shown before the number.</summary>
    public required string Term { get; init; }

    /// <summary>Holds the location's name; left empty for a location without one.</summary>
    public Text? NameText { get; init; }

    public int CurrentLocationNumber => _currentLocationNumber;

    public void Construct(LocalizationController? localizationController) =>
        _localizationController = localizationController;

    protected override void OnStart()
    {
        if (_localizationController is not null)
            _localizationController.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnDestroy()
    {
        if (_localizationController is not null)
            _localizationController.LanguageChanged -= OnLanguageChanged;
    }

    public void Setup(LocationData data)
    {
        _currentLocationNumber = data.LocationIndex + 1;
        _nameTerm = data.NameTerm;
        Render();
    }

    private void OnLanguageChanged(string _) => Render();

    private void Render()
    {
        var texts = Localizer.Of(Runtime);
        Text.Value = string.Format(
            CultureInfo.InvariantCulture,
            "{0} {1}",
            texts.Get(Term),
            _currentLocationNumber
        );
        if (NameText is not null)
            NameText.Value = _nameTerm.Length == 0 ? "" : texts.Get(_nameTerm);
    }
}
