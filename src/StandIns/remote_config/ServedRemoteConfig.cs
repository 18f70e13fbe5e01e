using System.Text.Json;
using Cordon.Engine.Diagnostics;

namespace Cordon.StandIns;

/// <summary>services/remote-config.json: what the server would send, a flat object of key to text.</summary>
public static class ServedRemoteConfig
{
    public const string FILE = "remote-config.json";

    /// <summary>
    /// Nothing, when the file is missing or broken: the server then simply has no values. Numbers
    /// and booleans are taken as the text they are written as, as the real service would.
    /// </summary>
    public static Dictionary<string, string> Load(string servicesFolder)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var path = Path.Combine(servicesFolder, FILE);
        if (!File.Exists(path))
            return values;
        try
        {
            // A map of free keys is not a record, so it is read here rather than by the record serializer.
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var member in document.RootElement.EnumerateObject())
            {
                values[member.Name] =
                    member.Value.ValueKind == JsonValueKind.String
                        ? member.Value.GetString() ?? ""
                        : member.Value.GetRawText();
            }
        }
        catch (Exception exception)
        {
            Log.Warning(
                $"ServedRemoteConfig->Load: {path} unreadable, serving nothing ({exception.Message})"
            );
            values.Clear();
        }
        return values;
    }
}
