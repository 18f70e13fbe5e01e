using Cordon.Engine.Diagnostics;
using Cordon.Engine.Storage.Json;

namespace Cordon.StandIns;

/// <summary>What devtodev remembers between runs (services/state/devtodev.json): the player level.</summary>
public sealed class DevToDevState
{
    public const string FILE = "devtodev.json";

    /// <summary>A new player is at level 1 until a level-up says otherwise.</summary>
    [Stored("level")]
    public int Level { get; set; } = 1;

    public static DevToDevState Load(string stateFolder)
    {
        var path = Path.Combine(stateFolder, FILE);
        try
        {
            return File.Exists(path)
                ? Json.FromJson<DevToDevState>(File.ReadAllText(path))
                : new DevToDevState();
        }
        catch (Exception exception)
        {
            Log.Warning(
                $"DevToDevState->Load: {path} unreadable, starting afresh ({exception.Message})"
            );
            return new DevToDevState();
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
            Log.Warning($"DevToDevState->Save: {exception.Message}");
        }
    }
}
