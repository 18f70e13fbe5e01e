using Cordon.Engine.Diagnostics;

namespace Tarvik.SkinsSystem;

/// <summary>An item that can be owned, equipped and seen; its id is unique inside its catalogue.</summary>
public interface ISkin
{
    string Id { get; }

    /// <summary>Owned while nothing is stored.</summary>
    bool IsAvailableByDefault { get; }

    /// <summary>Availability is always the default; stored data does not count.</summary>
    bool IsIgnorePrefs { get; }

    /// <summary>A new set each read: the custom tags together with the persistent ones.</summary>
    IReadOnlySet<string> Tags
    {
        get
        {
            var tags = new HashSet<string>(CustomTags, StringComparer.Ordinal);
            tags.UnionWith(PersistentTags);
            return tags;
        }
    }

    IReadOnlyList<string> PersistentTags { get; }

    ISet<string> CustomTags { get; }

    void AddTag(params string[] tags)
    {
        foreach (var tag in tags)
        {
            if (PersistentTags.Contains(tag))
                Log.Warning(
                    $"[{GetType().Name}] custom tag '{tag}' on '{Id}' skin contains in persistent tags list"
                );
            else if (!CustomTags.Add(tag))
                Log.Warning($"[{GetType().Name}] custom tag '{tag}' on '{Id}' skin already exist");
        }
    }

    void RemoveTag(params string[] tags)
    {
        foreach (var tag in tags)
        {
            if (PersistentTags.Contains(tag))
                Log.Warning(
                    $"[{GetType().Name}] custom tag '{tag}' on '{Id}' skin contains in persistent tags list and can not be removed"
                );
            else if (!CustomTags.Remove(tag))
                Log.Warning($"[{GetType().Name}] Can not be found tag '{tag}' on '{Id}' skin");
        }
    }

    T? Cast<T>()
        where T : class => this as T;
}
