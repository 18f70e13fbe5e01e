namespace Tarvibase.RemoteConfigs;

/// <summary>Reads the layer an earlier run saved for a consumer.</summary>
public interface IRemoteConfigsLoader
{
    RemoteConfigsStorage Load(string id, RemoteConfigsStorage defaultValue);
}

public interface IRemoteConfigsSaver
{
    void Save(string id, RemoteConfigsStorage value);

    void Clear(string id);
}
