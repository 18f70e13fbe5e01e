using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Cordon.Engine.Storage;

/// <summary>A rotating file of one compact JSON object a line, such as the services' journal.</summary>
public sealed class JsonLinesFile(string path, long maxBytes, Action<string>? reportError = null)
    : IDisposable
{
    private readonly RotatingLineFile file = new(path, maxBytes, reportError);

    public RotatingLineFile File => file;

    /// <summary>One record, as <see cref="Json.Json.ToJson{T}"/> writes it.</summary>
    public void Write<T>(T record) => file.WriteLine(Json.Json.ToJson(record));

    /// <summary>One object written by hand, for lines whose members vary (a call's arguments).</summary>
    public void Write(Action<Utf8JsonWriter> writeObject)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, Json.Json.WriterOptions))
            writeObject(writer);
        file.WriteLine(Encoding.UTF8.GetString(buffer.WrittenSpan));
    }

    public Task Flush() => file.Flush();

    public void Dispose() => file.Dispose();
}
