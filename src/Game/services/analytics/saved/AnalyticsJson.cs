using Cordon.Engine.Storage.Json;

namespace Tarvibase.Analytics;

/// <summary>
/// The stored form of saved records: the engine's JSON of their stored fields. Reading treats an
/// empty text and a bare "null" as no record, since a stored record is never legitimately null.
/// </summary>
public static class AnalyticsJson
{
    public static string Write<T>(T value) => Json.ToJson(value);

    /// <summary>False for an empty or "null" text; throws on text that is not a <typeparamref name="T"/>.</summary>
    public static bool TryRead<T>(string text, out T? value)
        where T : class
    {
        value = string.IsNullOrWhiteSpace(text) ? null : Json.FromJson<T?>(text);
        return value is not null;
    }
}
