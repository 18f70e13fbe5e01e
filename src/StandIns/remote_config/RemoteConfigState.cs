using Cordon.Engine.Diagnostics;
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

    public static RemoteConfigState Load(string stateFolder)
    {
        var path = Path.Combine(stateFolder, FILE);
        try
        {
            return File.Exists(path)
                ? Json.FromJson<RemoteConfigState>(File.ReadAllText(path))
                : new RemoteConfigState();
        }
        catch (Exception exception)
        {
            Log.Warning(
                $"RemoteConfigState->Load: {path} unreadable, starting afresh ({exception.Message})"
            );
            return new RemoteConfigState();
        }
    }

    public void Save(string stateFolder)
    {
        try
        {
            Directory.CreateDirectory(stateFolder);
            var path = Path.Combine(stateFolder, FILE);
            File.WriteAllText(path + ".tmp", Json.ToJson(this));
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"RemoteConfigState->Save: {exception.Message}");
        }
    }
}

public sealed class RemoteConfigEntry
{
    [Stored("key")]
    public string Key { get; set; } = "";

    [Stored("value")]
    public string Value { get; set; } = "";
}
