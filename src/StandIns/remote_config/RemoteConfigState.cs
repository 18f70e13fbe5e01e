using Cordon.Engine.Storage.Json;

namespace Cordon.StandIns;

/// <summary>
/// What the remote-configuration service remembers between runs (services/state/remote-config.json):
/// the last set fetched and the set activated. A fetch that was never activated waits for the next start.
/// </summary>
public sealed class RemoteConfigState
{
    public const string FILE = "remote-config.json";

    [Stored("fetched")]
    public List<RemoteConfigEntry> Fetched { get; set; } = [];

    [Stored("activated")]
    public List<RemoteConfigEntry> Activated { get; set; } = [];

    public static RemoteConfigState Load(string stateFolder) =>
        StateFile.Load<RemoteConfigState>(stateFolder, FILE);

    public void Save(string stateFolder) => StateFile.Save(stateFolder, FILE, this);
}

public sealed class RemoteConfigEntry
{
    [Stored("key")]
    public string Key { get; set; } = "";

    [Stored("value")]
    public string Value { get; set; } = "";
}
