/*
 * Holds one keyed value for each supported type, both in a layer and in its saved form. Keys are
 * fixed but values change in place, so a layer is built from clones and overlaying it leaves the
 * defaults untouched. TrySetValue parses server text and keeps the old value when that fails, so a
 * bad text leaves the layer with what it had before.
 */
using System.Globalization;
using Cordon.Engine.Storage.Json;

namespace Tarvibase.RemoteConfigs;

// Server values are parsed in the invariant culture: a player's phone language must not turn
// "1.5" into fifteen or refuse it.

public sealed class BoolElement(string key, bool value) : IKeyValueElement<bool>
{
    [Stored("_key")]
    public string Key { get; } = key;

    [Stored("_value")]
    public bool Value { get; private set; } = value;

    public void SetValue(bool value) => Value = value;

    public bool TrySetValue(string text)
    {
        // Accepts true and false in any letter case with blanks around them; "1" and "0" are
        // refused.
        if (!bool.TryParse(text.Trim(), out var parsed))
            return false;
        Value = parsed;
        return true;
    }

    public BoolElement Clone() => new(Key, Value);
}

public sealed class IntElement(string key, int value) : IKeyValueElement<int>
{
    [Stored("_key")]
    public string Key { get; } = key;

    [Stored("_value")]
    public int Value { get; private set; } = value;

    public void SetValue(int value) => Value = value;

    public bool TrySetValue(string text)
    {
        // A sign and outer blanks are allowed, so " -5 " passes, while "1.0" or a number beyond 32
        // bits is refused.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed))
            return false;
        Value = parsed;
        return true;
    }

    public IntElement Clone() => new(Key, Value);
}

public sealed class FloatElement(string key, float value) : IKeyValueElement<float>
{
    [Stored("_key")]
    public string Key { get; } = key;

    [Stored("_value")]
    public float Value { get; private set; } = value;

    public void SetValue(float value) => Value = value;

    public bool TrySetValue(string text)
    {
        // A comma is a group separator here and not a decimal point: "1,500" gives 1500. Exponents
        // such as "1e3" are accepted too.
        if (
            !float.TryParse(
                text,
                NumberStyles.Float | NumberStyles.AllowThousands,
                CultureInfo.InvariantCulture,
                out var parsed
            )
        )
            return false;
        Value = parsed;
        return true;
    }

    public FloatElement Clone() => new(Key, Value);
}

public sealed class StringElement(string key, string value) : IKeyValueElement<string>
{
    [Stored("_key")]
    public string Key { get; } = key;

    [Stored("_value")]
    public string Value { get; private set; } = value;

    public void SetValue(string value) => Value = value;

    /// <summary>
    /// Any text is taken as it is, blanks included, so this one cannot fail.
    /// </summary>
    public bool TrySetValue(string text)
    {
        Value = text;
        return true;
    }

    public StringElement Clone() => new(Key, Value);
}
