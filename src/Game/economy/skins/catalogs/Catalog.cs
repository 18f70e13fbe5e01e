using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;
using Cordon.Engine.Storage.Preferences;
using Tarvik.Prefs;

namespace Tarvik.SkinsSystem;

/// <summary>
/// A list of skins with one current skin, and each skin's ownership and custom tags, all kept in
/// the preference store under the catalogue's id. <see cref="Initialize"/> rebuilds the run-time
/// state, so one asset serves every start.
/// </summary>
public abstract class Catalog : DataAsset
{
    private readonly Dictionary<string, ISkin> _loadedSkins = new(StringComparer.Ordinal);
    private string _id = "";

    public event Action<Catalog, ISkin>? CurrentSkinChanged;

    public event Action<Catalog, ISkin>? SkinUpdated;

    public required string AssetName { get; init; }

    public override string Name => AssetName;

    public string DefaultSkin { get; init; } = "";

    public IReadOnlyList<string> FreeSkins { get; init; } = [];

    public bool IsOverrideId { get; init; }

    public string OverrideId { get; init; } = "";

    public string Id => _id.Length > 0 ? _id : IdFromConfig;

    public ISkin? Current { get; private set; }

    public abstract ISkin[] Skins { get; }

    private string IdFromConfig => IsOverrideId ? OverrideId : AssetName;

    private string CurrentKey => Id + "_current_skin";

    public void Initialize()
    {
        _id = IdFromConfig;
        _loadedSkins.Clear();
        foreach (var skin in Skins)
        {
            // The tag set outlives a run on a shared asset; the store is what holds them.
            skin.CustomTags.Clear();
            skin.AddTag(PrefsExtensions.GetStringArray(TagsKey(skin), []));
            if (!_loadedSkins.TryAdd(skin.Id, skin))
                Log.Warning(
                    $"[{GetType().Name}] Skin id '{skin.Id}' is repeated; the first one stays"
                );
        }
        if (_loadedSkins.Count == 0)
        {
            Log.Error($"[{GetType().Name}] Catalog '{Id}' has no skins");
            Current = null;
            return;
        }

        if (!TryGetDefaultSkin(out var defaultSkin))
        {
            Log.Warning(
                $"[{GetType().Name}] It seems like default skin setup incorrect. Just selected the first one"
            );
            defaultSkin = Skins[0];
        }
        var storedId = PreferenceStore.Current.GetString(CurrentKey, "");
        ISkin? stored = null;
        if (storedId.Length > 0 && !_loadedSkins.TryGetValue(storedId, out stored))
            Log.Warning(
                $"[{GetType().Name}] Skin with id '{storedId}' does not exist anymore. Setup default one"
            );
        var current = stored ?? defaultSkin;

        PreferenceStore.Current.SetString(CurrentKey, current.Id);
        Current = current;
        CurrentSkinChanged?.Invoke(this, current);
    }

    public bool IsSkinAvailable(ISkin skin) =>
        skin.IsIgnorePrefs
            ? skin.IsAvailableByDefault
            : PrefsExtensions.GetBool(AvailableKey(skin), skin.IsAvailableByDefault);

    /// <summary>The placement names the cause for callers ("DEFAULT", "DEV", a view's); it is not stored.</summary>
    public void SetAvailable(ISkin skin, bool isAvailable, string placement)
    {
        PrefsExtensions.SetBool(AvailableKey(skin), isAvailable);
        SkinUpdated?.Invoke(this, skin);
    }

    public bool IsSkinCurrent(ISkin skin) =>
        string.Equals(
            PreferenceStore.Current.GetString(CurrentKey, ""),
            skin.Id,
            StringComparison.Ordinal
        );

    public void SetCurrentSkin(ISkin skin, bool silent, bool force)
    {
        if (!force && IsSkinCurrent(skin))
            return;
        // A stranger as current would be stored and then dropped with a warning at the next start.
        if (!_loadedSkins.TryGetValue(skin.Id, out var own) || !ReferenceEquals(own, skin))
        {
            Log.Warning($"[{GetType().Name}] Skin '{skin.Id}' is not in catalog '{Id}'");
            return;
        }
        var previous = Current;
        PreferenceStore.Current.SetString(CurrentKey, skin.Id);
        Current = skin;
        if (silent)
            return;
        CurrentSkinChanged?.Invoke(this, skin);
        if (previous is not null)
            SkinUpdated?.Invoke(this, previous);
        SkinUpdated?.Invoke(this, skin);
    }

    public bool TryGetSkinById(string id, out ISkin skin) =>
        _loadedSkins.TryGetValue(id, out skin!);

    /// <summary>Whether a skin of that id is loaded here; the inventory and its badges ask by id.</summary>
    public bool IsSkinExistInCatalog(string skinId) => _loadedSkins.ContainsKey(skinId);

    public bool TryGetDefaultSkin(out ISkin skin) => TryGetSkinById(DefaultSkin, out skin);

    public IReadOnlyList<string> GetSkinsIds()
    {
        var skins = Skins;
        return _loadedSkins.Count == skins.Length
            ? [.. _loadedSkins.Keys]
            : [.. skins.Select(skin => skin.Id)];
    }

    public void AddTag(ISkin skin, string tag)
    {
        skin.AddTag(tag);
        PrefsExtensions.SetStringArray(TagsKey(skin), [.. skin.CustomTags]);
        SkinUpdated?.Invoke(this, skin);
    }

    private string AvailableKey(ISkin skin) => Id + "_a_skin__" + skin.Id;

    private string TagsKey(ISkin skin) => Id + "_tags_a_skin__" + skin.Id;
}
