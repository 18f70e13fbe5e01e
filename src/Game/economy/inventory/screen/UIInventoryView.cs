/*
 * Binds the view's show and hide events to the screen's content and to the skin and selection
 * events. As the show starts it subscribes and then has the subclass fill its content; as the hide
 * starts it unsubscribes, and the content goes only when the hide has finished. Subclasses supply
 * the content through the abstract methods and reach the skin services through the wrappers here.
 * Construct must run before the first show, since the services are null until then.
 */
using _project.Levels.Configs;
using Cordon.Engine.Objects;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Flow;
using Tarvik.SkinsSystem;

namespace _project.Economy.Inventory;

using Tarvik.SkinSystem;

/// <summary>
/// The inventory screen's life: it follows the skins and the selection only while shown, fills its
/// content as the show starts and empties it once hidden.
/// </summary>
public abstract class UIInventoryView : Component
{
    private ViewEventsHandler? _viewEvents;
    private bool _isListening;

    protected Inventory Inventory { get; private set; } = null!;

    protected SkinSystem SkinSystem { get; private set; } = null!;

    protected SkinState SkinState { get; private set; } = null!;

    protected LocationsController LocationsController { get; private set; } = null!;

    public required UIView View { get; init; }

    public void Construct(
        Inventory inventory,
        SkinSystem skinSystem,
        SkinState skinState,
        LocationsController locationsController
    )
    {
        Inventory = inventory;
        SkinSystem = skinSystem;
        SkinState = skinState;
        LocationsController = locationsController;
    }

    public Catalog? GetSkinsCatalog(string catalogId) => SkinSystem.GetCatalogFromId(catalogId);

    public List<SkinData> GetSkins(Catalog catalog) => [.. catalog.Skins.Select(CreateSkinData)];

    public void SetSkinAsSelected(ISkin skin) => Inventory.SelectSkin(skin);

    public ISkin? GetSelectedSkin() => Inventory.SelectedSkin;

    public void SetSkinAsCurrent(ISkin skin) => SkinState.SetCurrent(skin, true, force: false);

    public bool IsSkinAvailable(ISkin skin) => SkinState.IsAvailable(skin);

    public bool IsSkinCurrent(ISkin skin) => SkinState.IsCurrent(skin);

    /// <summary>
    /// Depends on the current location as well as the skin, so the answer is worked out on each
    /// call and can change as the player moves on.
    /// </summary>
    public bool IsSkinUnlocked(ISkin skin) =>
        SkinState.IsUnlocked(skin, LocationsController.CurrentLocationIndex);

    public bool IsViewVisible() => View.State == ViewState.Shown;

    /// <summary>The catalogue's current skin when owned, else the first owned one, else the first.</summary>
    public static ISkin? GetCurrentSkin(Catalog catalog, IReadOnlyList<SkinData> skins)
    {
        // Ownership is checked because a catalogue may name a current skin the player does not
        // own. With that one unowned and a list of A unowned, B owned, C owned, the result is B.
        if (catalog.Current is { } current && catalog.IsSkinAvailable(current))
            return current;
        foreach (var data in skins)
            if (data.IsAvailable)
                return data.Skin;
        // With nothing owned the first skin is returned although it is unowned; only an empty list
        // gives null.
        return skins.Count > 0 ? skins[0].Skin : null;
    }

    protected abstract void ShowTabContent();

    protected abstract void HideTabContent();

    protected abstract void TryCreateOrUpdateSkinItem(ISkin skin);

    protected abstract void TrySetSelectedSkinItem(ISkin skin);

    protected abstract void Initialize();

    protected abstract void Deinitialize();

    public abstract SkinData CreateSkinData(ISkin skin);

    protected override void OnCreate()
    {
        _viewEvents = new ViewEventsHandler(View);
        _viewEvents.ShowStarted += OnShowStarted;
        _viewEvents.HideStarted += OnHideStarted;
        _viewEvents.HideFinished += OnHideFinished;
        Initialize();
    }

    /// <summary>
    /// The screen can be destroyed while shown, so listening is stopped here too; after a normal
    /// hide that call does nothing.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_viewEvents is not null)
        {
            _viewEvents.ShowStarted -= OnShowStarted;
            _viewEvents.HideStarted -= OnHideStarted;
            _viewEvents.HideFinished -= OnHideFinished;
            _viewEvents.Dispose();
        }
        StopListening();
        Deinitialize();
    }

    private void OnShowStarted()
    {
        // Subscribing comes before filling, because filling may itself set the current and
        // selected skin and those events must reach the new items. The flag keeps a repeated show
        // start from subscribing twice.
        if (!_isListening)
        {
            SkinState.Changed += TryCreateOrUpdateSkinItem;
            SkinSystem.SkinUpdated += OnCatalogSkin;
            SkinSystem.ActiveSkinChanged += OnCatalogSkin;
            Inventory.SelectedChanged += TrySetSelectedSkinItem;
            _isListening = true;
        }
        ShowTabContent();
    }

    private void OnHideStarted() => StopListening();

    /// <summary>
    /// Waits for the end of the hide so that the content stays in place while the view is still
    /// going away.
    /// </summary>
    private void OnHideFinished() => HideTabContent();

    private void StopListening()
    {
        if (!_isListening)
            return;
        SkinState.Changed -= TryCreateOrUpdateSkinItem;
        SkinSystem.SkinUpdated -= OnCatalogSkin;
        SkinSystem.ActiveSkinChanged -= OnCatalogSkin;
        Inventory.SelectedChanged -= TrySetSelectedSkinItem;
        _isListening = false;
    }

    /// <summary>
    /// Drops the catalogue so that both catalogue events can share the one-skin handler; a named
    /// method also lets them be unsubscribed.
    /// </summary>
    private void OnCatalogSkin(Catalog _, ISkin skin) => TryCreateOrUpdateSkinItem(skin);
}
