using Cordon.Engine.Diagnostics;
using Cordon.Engine.Storage.Json;

namespace Cordon.StandIns;

/// <summary>
/// One stand-in's memory between runs: a JSON file under services/state/. A file that cannot be read
/// starts the service afresh, as a reinstalled one would; a write replaces the file whole, so a game
/// killed mid-write leaves the last good copy.
/// </summary>
public static class StateFile
{
    public static T Load<T>(string stateFolder, string file)
        where T : new()
    {
        var path = Path.Combine(stateFolder, file);
        try
        {
            return File.Exists(path) ? Json.FromJson<T>(File.ReadAllText(path)) : new T();
        }
        catch (Exception exception)
        {
            Log.Warning(
                $"{typeof(T).Name}->Load: {path} unreadable, starting afresh ({exception.Message})"
            );
            return new T();
        }
    }

    /// <param name="flushToDisk">Waits until the disk holds it, for what must outlive a power cut.</param>
    public static void Save<T>(string stateFolder, string file, T state, bool flushToDisk = false)
    {
        try
        {
            Directory.CreateDirectory(stateFolder);
            var path = Path.Combine(stateFolder, file);
            using (var stream = new FileStream(path + ".tmp", FileMode.Create, FileAccess.Write))
            {
                using var writer = new StreamWriter(stream);
                writer.Write(Json.ToJson(state));
                writer.Flush();
                if (flushToDisk)
                    stream.Flush(flushToDisk: true);
            }
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{typeof(T).Name}->Save: {exception.Message}");
        }
    }
}
