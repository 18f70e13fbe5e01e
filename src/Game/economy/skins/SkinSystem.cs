/*
 * Looks up and filters skins across a fixed set of catalogues, and passes their change events on
 * as its own. The constructor subscribes to each catalogue and then initializes it; Dispose only
 * removes those subscriptions. The GetSkins overloads come down to one that joins the catalogues'
 * skins and drops those Matches rejects. Lookup by id or skin goes through the catalogues in order
 * and takes the first hit, so their order matters when a skin is in two of them.
 */
using Cordon.Engine.Diagnostics;
using Tarvik.SkinsSystem;

namespace Tarvik.SkinSystem;

/// <summary>
/// The skins catalogues of the game and their events in one place. Catalogues are shared assets,
/// so the subscriptions made here are removed again when the container goes.
/// </summary>
public sealed class SkinSystem : IDisposable
{
    private readonly Catalog[] _catalogs;

    public SkinSystem(Catalog[] catalogs)
    {
        _catalogs = catalogs;
        foreach (var catalog in _catalogs)
        {
            // Attached before Initialize, so events a catalogue raises during it reach these
            // handlers. Outside listeners cannot have subscribed yet, since the constructor is
            // still running.
            catalog.CurrentSkinChanged += OnCurrentSkinChanged;
            catalog.SkinUpdated += OnSkinUpdated;
            catalog.Initialize();
        }
    }

    public event Action<Catalog, ISkin>? ActiveSkinChanged;

    public event Action<Catalog, ISkin>? SkinUpdated;

    public IReadOnlyList<Catalog> Catalogs => _catalogs;

    public void Dispose()
    {
        foreach (var catalog in _catalogs)
        {
            catalog.CurrentSkinChanged -= OnCurrentSkinChanged;
            catalog.SkinUpdated -= OnSkinUpdated;
        }
    }

    /// <summary>
    /// Ids are compared ordinally, so case counts. An unknown id is logged as an error and gives
    /// null, which callers have to handle.
    /// </summary>
    public Catalog? GetCatalogFromId(string catalogId)
    {
        foreach (var catalog in _catalogs)
        {
            if (string.Equals(catalog.Id, catalogId, StringComparison.Ordinal))
                return catalog;
        }
        Log.Error($"[{nameof(SkinSystem)}] Catalog with id '{catalogId}' not found");
        return null;
    }

    public Catalog? GetCatalog(ISkin skin)
    {
        var catalog = FindCatalog(skin);
        if (catalog is null)
            Log.Error($"[{nameof(SkinSystem)}] Catalog fo skin id '{skin.Id}' not found");
        return catalog;
    }

    /// <summary>
    /// A skin found in no catalogue counts as not free, and GetCatalog logs an error for it.
    /// </summary>
    public bool IsSkinFree(ISkin skin) => GetCatalog(skin)?.FreeSkins.Contains(skin.Id) == true;

    public IReadOnlyList<ISkin> GetSkins(string catalogId) => GetSkins(catalogId, Availability.All);

    /// <summary>
    /// The id serves as a filter here, so an unknown one gives an empty list without the error that
    /// the overload taking filters logs.
    /// </summary>
    public IReadOnlyList<ISkin> GetSkins(string catalogId, Availability availability) =>
        GetSkins(
            _catalogs,
            [new Filter { Availability = availability, ContainsInCatalogs = [catalogId] }]
        );

    public IReadOnlyList<ISkin> GetSkins(Availability availability) =>
        GetSkins(_catalogs, [new Filter { Availability = availability }]);

    public IReadOnlyList<ISkin> GetSkins(Filter[] filters) => GetSkins(_catalogs, filters);

    public IReadOnlyList<ISkin> GetSkins(string catalogId, Filter[] filters) =>
        GetCatalogFromId(catalogId) is { } catalog ? GetSkins(catalog, filters) : [];

    public IReadOnlyList<ISkin> GetSkins(Catalog catalog, Filter[] filters) =>
        GetSkins([catalog], filters);

    /// <summary>Every skin of the listed catalogues in their order, less those that match no filter.</summary>
    public IReadOnlyList<ISkin> GetSkins(IReadOnlyList<Catalog> catalogs, Filter[]? filters)
    {
        var skins = new List<ISkin>();
        foreach (var catalog in catalogs)
            skins.AddRange(catalog.Skins);
        // Null or empty filters keep every skin. With several filters, matching one is enough;
        // within a filter, all its conditions must hold.
        if (filters is { Length: > 0 })
            skins.RemoveAll(skin => !filters.Any(filter => Matches(skin, filter)));
        return skins;
    }

    /// <summary>
    /// The silent lookup: Matches runs it for each skin and filter, and a miss there is an ordinary
    /// non-match.
    /// </summary>
    private Catalog? FindCatalog(ISkin skin)
    {
        foreach (var catalog in _catalogs)
        {
            if (Array.IndexOf(catalog.Skins, skin) >= 0)
                return catalog;
        }
        return null;
    }

    private bool Matches(ISkin skin, Filter filter)
    {
        // Searches this system's own catalogues, not the list given to GetSkins, so a skin from a
        // catalogue it does not hold is dropped as soon as a filter applies.
        var catalog = FindCatalog(skin);
        if (catalog is null)
            return false;
        var available = catalog.IsSkinAvailable(skin);
        var availabilityMatches = filter.Availability switch
        {
            Availability.Available => available,
            Availability.NotAvailable => !available,
            _ => true,
        };
        if (!availabilityMatches)
            return false;
        // An empty list sets no condition; the same holds for both tag lists below.
        if (filter.ContainsInCatalogs.Count > 0 && !filter.ContainsInCatalogs.Contains(catalog.Id))
            return false;
        var tags = skin.Tags;
        if (filter.IncludeTags.Count > 0)
        {
            // For a skin tagged a and b and the wanted tags a and c, Or accepts it, while any
            // other operator needs both and rejects it.
            var included =
                filter.IncludeTagsOperator == Operator.Or
                    ? filter.IncludeTags.Any(tags.Contains)
                    : filter.IncludeTags.All(tags.Contains);
            if (!included)
                return false;
        }
        if (filter.ExcludeTags.Count > 0)
        {
            // The same skin with a and c excluded is dropped under Or, but kept otherwise, because
            // it does not carry both.
            var excluded =
                filter.ExcludeTagsOperator == Operator.Or
                    ? filter.ExcludeTags.Any(tags.Contains)
                    : filter.ExcludeTags.All(tags.Contains);
            if (excluded)
                return false;
        }
        return true;
    }

    private void OnCurrentSkinChanged(Catalog catalog, ISkin skin) =>
        ActiveSkinChanged?.Invoke(catalog, skin);

    private void OnSkinUpdated(Catalog catalog, ISkin skin) => SkinUpdated?.Invoke(catalog, skin);
}
