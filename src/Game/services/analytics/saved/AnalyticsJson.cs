using System.Text.Json;

namespace Tarvibase.Analytics;

/// <summary>
/// The stored form of saved records: their serialized fields by field name. Reading treats an
/// empty text and a bare "null" as no record, since a stored record is never legitimately null.
/// </summary>
public static class AnalyticsJson
{
    private static readonly JsonSerializerOptions options = new() { IncludeFields = true };

    public static string Write<T>(T value) =>
        JsonSerializer.Serialize(value, value!.GetType(), options);

    /// <summary>False for an empty or "null" text; throws on text that is not a <typeparamref name="T"/>.</summary>
    public static bool TryRead<T>(string text, out T? value)
        where T : class
    {
        value = string.IsNullOrWhiteSpace(text)
            ? null
            : JsonSerializer.Deserialize<T>(text, options);
        return value is not null;
    }
}
