namespace Tarvibase.RemoteConfigs;

/// <summary>One keyed value of a layer, settable from the text a server sends.</summary>
public interface IKeyElement
{
    string Key { get; }

    bool TrySetValue(string text);
}

public interface IKeyValueElement<T> : IKeyElement
{
    T Value { get; }

    void SetValue(T value);
}
