/*
 * Wraps an array in an object to write it and unwraps it after reading, so FromJson expects the
 * shape ToJson produces. Pretty printing is a second pass that parses the compact text and writes
 * it again indented.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Cordon.Engine.Storage.Json;

namespace Tarvik.Extensions;

/// <summary>JSON of a bare array, carried as the one member "Items" of an object.</summary>
public static class JsonExtensions
{
    public sealed class Wrapper<T>
    {
        public T[] Items = [];
    }

    public static string ToJson<T>(T[] array) => ToJson(array, false);

    public static string ToJson<T>(T[] array, bool prettyPrint)
    {
        var compact = Json.ToJson(new Wrapper<T> { Items = array });
        return prettyPrint ? Indent(compact) : compact;
    }

    public static T[] FromJson<T>(string json) => Json.FromJson<Wrapper<T>>(json).Items;

    private static string Indent(string compact)
    {
        using var document = JsonDocument.Parse(compact);
        var buffer = new ArrayBufferWriter<byte>();
        // The inner block disposes the writer, flushing its pending bytes before the buffer is
        // read.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            document.WriteTo(writer);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
