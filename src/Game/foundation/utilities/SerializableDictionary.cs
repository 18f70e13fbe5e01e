using Cordon.Engine.Diagnostics;
using Cordon.Engine.Storage.Json;

namespace Tarvik.Extensions;

/// <summary>
/// A dictionary stored as two parallel lists, entry i of each belonging together. Store it through
/// <see cref="ToJson"/> and <see cref="FromJson"/>, which fill and read the lists around the JSON.
/// </summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    [Stored]
    private List<TKey> _keys = [];

    [Stored]
    private List<TValue> _values = [];

    public void OnBeforeSerialize()
    {
        _keys.Clear();
        _values.Clear();
        foreach (var (key, value) in this)
        {
            _keys.Add(key);
            _values.Add(value);
        }
    }

    /// <summary>Lists of unequal length leave the dictionary empty; a repeated key throws.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        if (_keys.Count != _values.Count)
        {
            Log.Error(
                $"there are {_keys.Count} _keys and {_values.Count} _values after deserialization. Make sure that both key and value types are serializable."
            );
            return;
        }
        for (var i = 0; i < _keys.Count; i++)
            Add(_keys[i], _values[i]);
    }

    public string ToJson()
    {
        OnBeforeSerialize();
        return Json.ToJson(this);
    }

    public static TDictionary FromJson<TDictionary>(string json)
        where TDictionary : SerializableDictionary<TKey, TValue>
    {
        var dictionary = Json.FromJson<TDictionary>(json);
        dictionary.OnAfterDeserialize();
        return dictionary;
    }
}
