using Cordon.Engine.Storage.Json;

namespace Cordon.StandIns;

/// <summary>What devtodev remembers between runs (services/state/devtodev.json): the player level.</summary>
public sealed class DevToDevState
{
    public const string FILE = "devtodev.json";

    /// <summary>A new player is at level 1 until a level-up says otherwise.</summary>
    [Stored("level")]
    public int Level { get; set; } = 1;

    public static DevToDevState Load(string stateFolder) =>
        StateFile.Load<DevToDevState>(stateFolder, FILE);

    public void Save(string stateFolder) => StateFile.Save(stateFolder, FILE, this);
}
