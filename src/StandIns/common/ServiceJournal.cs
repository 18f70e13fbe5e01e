using System.Text;
using System.Text.Json;
using Cordon.Engine.Diagnostics;

namespace Cordon.StandIns;

/// <summary>
/// services/journal.jsonl: a line for each call that reached a stand-in. Callers pass only what a
/// service may keep: never keys, receipts or order tokens. Rotated at a bounded size.
/// </summary>
public sealed class ServiceJournal(string servicesFolder)
{
    public const string FILE = "journal.jsonl";
    public const long MAX_BYTES = 4 * 1024 * 1024;

    private static readonly JsonWriterOptions writerOptions = new() { Indented = false };

    public string Path { get; } = System.IO.Path.Combine(servicesFolder, FILE);

    public void Write(
        string service,
        string call,
        string? name = null,
        IEnumerable<KeyValuePair<string, object?>>? args = null
    )
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            RotateIfFull();
            File.AppendAllText(Path, Line(service, call, name, args) + "\n", Encoding.UTF8);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The journal is a record for developers; a full disk must not stop the game.
            Log.Warning($"ServiceJournal->Write: {exception.Message}");
        }
    }

    public static string Line(
        string service,
        string call,
        string? name,
        IEnumerable<KeyValuePair<string, object?>>? args
    )
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, writerOptions))
        {
            json.WriteStartObject();
            json.WriteString("service", service);
            json.WriteString("call", call);
            if (name is not null)
                json.WriteString("name", name);
            json.WriteStartObject("args");
            foreach (var (key, value) in args ?? [])
            {
                json.WritePropertyName(key);
                JsonSerializer.Serialize(json, value, value?.GetType() ?? typeof(object));
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void RotateIfFull()
    {
        var file = new FileInfo(Path);
        if (file.Exists && file.Length >= MAX_BYTES)
            File.Move(Path, Path + ".1", overwrite: true);
    }
}
