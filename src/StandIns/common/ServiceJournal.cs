using System.Buffers;
using System.Text;
using System.Text.Json;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Storage;
using Cordon.Engine.Storage.Json;

namespace Cordon.StandIns;

/// <summary>
/// services/journal.jsonl: a line for each call that reached a stand-in, written in the
/// background and rotated at a bounded size. Callers pass only what a service may keep: never
/// keys, receipts or order ids.
/// </summary>
public sealed class ServiceJournal(string servicesFolder) : IDisposable
{
    public const string FILE = "journal.jsonl";
    public const long MAX_BYTES = 4 * 1024 * 1024;

    private readonly JsonLinesFile file = new(
        System.IO.Path.Combine(servicesFolder, FILE),
        MAX_BYTES,
        problem => Log.Warning($"ServiceJournal->Write: {problem}")
    );

    public string Path => file.File.Path;

    public void Write(
        string service,
        string call,
        string? name = null,
        IEnumerable<KeyValuePair<string, object?>>? args = null
    ) => file.Write(writer => WriteCall(writer, service, call, name, args));

    /// <summary>Completes once every line written so far is in the file.</summary>
    public Task Flush() => file.Flush();

    public void Dispose() => file.Dispose();

    /// <summary>The line one call makes, as the journal holds it.</summary>
    public static string Line(
        string service,
        string call,
        string? name,
        IEnumerable<KeyValuePair<string, object?>>? args
    )
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer))
            WriteCall(writer, service, call, name, args);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteCall(
        Utf8JsonWriter writer,
        string service,
        string call,
        string? name,
        IEnumerable<KeyValuePair<string, object?>>? args
    )
    {
        writer.WriteStartObject();
        writer.WriteString("service", service);
        writer.WriteString("call", call);
        if (name is not null)
            writer.WriteString("name", name);
        writer.WriteStartObject("args");
        foreach (var (key, value) in args ?? [])
        {
            writer.WritePropertyName(key);
            if (value is null)
                writer.WriteNullValue();
            else
                Json.Write(writer, value);
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }
}
