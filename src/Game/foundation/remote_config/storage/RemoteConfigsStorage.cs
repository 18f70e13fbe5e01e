using Cordon.Engine.Diagnostics;
using Cordon.Engine.Storage.Json;

namespace Tarvibase.RemoteConfigs;

/// <summary>
/// One layer of remote values: four typed arrays, each its own key space. Copies share their
/// arrays; <see cref="Clone"/> is the deep copy every stored layer starts from.
/// </summary>
public readonly struct RemoteConfigsStorage
{
    public RemoteConfigsStorage() { }

    [Stored("_boolElements")]
    public BoolElement[] BoolElements { get; init; } = [];

    [Stored("_intElements")]
    public IntElement[] IntElements { get; init; } = [];

    [Stored("_floatElements")]
    public FloatElement[] FloatElements { get; init; } = [];

    [Stored("_stringElements")]
    public StringElement[] StringElements { get; init; } = [];

    public static RemoteConfigsStorage Empty => new();

    public bool HasBool(string key) => Find(BoolElements, key) is not null;

    public bool HasInt(string key) => Find(IntElements, key) is not null;

    public bool HasFloat(string key) => Find(FloatElements, key) is not null;

    public bool HasString(string key) => Find(StringElements, key) is not null;

    public bool GetBool(string key, bool defaultValue) =>
        Find(BoolElements, key) is { } e ? e.Value : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        Find(IntElements, key) is { } e ? e.Value : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        Find(FloatElements, key) is { } e ? e.Value : defaultValue;

    public string? GetString(string key, string? defaultValue) =>
        Find(StringElements, key) is { } e ? e.Value : defaultValue;

    /// <summary>Parses the texts of the keys this layer has; unknown keys are ignored.</summary>
    public void SetValues(IReadOnlyDictionary<string, string> values)
    {
        SetFromText(BoolElements, values, " to bool failed");
        SetFromText(IntElements, values, " to int failed");
        SetFromText(FloatElements, values, " to float failed");
        SetFromText(StringElements, values, " to string failed");
    }

    /// <summary>Takes the values of the keys both layers have.</summary>
    public void SetValues(RemoteConfigsStorage other)
    {
        CopyFrom(BoolElements, other.BoolElements);
        CopyFrom(IntElements, other.IntElements);
        CopyFrom(FloatElements, other.FloatElements);
        CopyFrom(StringElements, other.StringElements);
    }

    /// <summary>
    /// Adds every element. A key that is already in the map is a mistake of the configuration: it
    /// is reported and the first one kept, so the other values still reach the service.
    /// </summary>
    public void GetValues(IDictionary<string, object> values)
    {
        foreach (var e in BoolElements)
            Add(values, e.Key, e.Value);
        foreach (var e in IntElements)
            Add(values, e.Key, e.Value);
        foreach (var e in FloatElements)
            Add(values, e.Key, e.Value);
        foreach (var e in StringElements)
            Add(values, e.Key, e.Value);
    }

    private static void Add(IDictionary<string, object> values, string key, object value)
    {
        if (!values.TryAdd(key, value))
            Log.Error($"RemoteConfigsStorage->GetValues: the key '{key}' is defined twice");
    }

    public RemoteConfigsStorage Clone() =>
        new()
        {
            BoolElements = [.. BoolElements.Select(e => e.Clone())],
            IntElements = [.. IntElements.Select(e => e.Clone())],
            FloatElements = [.. FloatElements.Select(e => e.Clone())],
            StringElements = [.. StringElements.Select(e => e.Clone())],
        };

    // Linear on purpose: layers are small and a lookup every frame must not allocate.
    private static T? Find<T>(T[] elements, string key)
        where T : class, IKeyElement
    {
        foreach (var element in elements)
        {
            if (string.Equals(element.Key, key, StringComparison.Ordinal))
                return element;
        }
        return null;
    }

    private static void SetFromText<T>(
        T[] elements,
        IReadOnlyDictionary<string, string> values,
        string failedText
    )
        where T : IKeyElement
    {
        foreach (var element in elements)
        {
            if (!values.TryGetValue(element.Key, out var text) || text is null)
                continue;
            if (element.TrySetValue(text))
                continue;
            Log.Warning("Parsing " + text + failedText);
            Log.Warning($"Failed to set {element.Key}. Incorrect value {text}");
        }
    }

    private static void CopyFrom<TValue>(
        IKeyValueElement<TValue>[] target,
        IKeyValueElement<TValue>[] source
    )
    {
        foreach (var from in source)
        {
            foreach (var to in target)
            {
                if (string.Equals(to.Key, from.Key, StringComparison.Ordinal))
                {
                    to.SetValue(from.Value);
                    break;
                }
            }
        }
    }
}
