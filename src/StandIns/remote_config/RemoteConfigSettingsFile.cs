/*
 * Reads one object out of the settings file and hands back only that object, falling back to a
 * fresh RemoteConfigBehaviour whenever the file gives none. Load does not return null or let a
 * read or parse failure out, so callers need no check of their own.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Storage.Json;

namespace Cordon.StandIns;

/// <summary>The part of services/settings.json that the remote-configuration stand-in reads.</summary>
public sealed class RemoteConfigSettingsFile
{
    public const string FILE = "settings.json";

    [Stored("remoteConfig")]
    public RemoteConfigBehaviour RemoteConfig { get; set; } = new();

    /// <summary>A missing, empty or broken file gives the defaults, so the game always starts.</summary>
    public static RemoteConfigBehaviour Load(string servicesFolder)
    {
        var path = Path.Combine(servicesFolder, FILE);
        try
        {
            if (!File.Exists(path))
                return new RemoteConfigBehaviour();
            var text = File.ReadAllText(path);
            if (string.IsNullOrWhiteSpace(text))
                return new RemoteConfigBehaviour();
            // Text that parses can still leave this property null, which the fallback turns into
            // defaults.
            return Json.FromJson<RemoteConfigSettingsFile>(text).RemoteConfig
                ?? new RemoteConfigBehaviour();
        }
        catch (Exception exception)
        {
            Log.Warning(
                $"RemoteConfigSettingsFile->Load: {path} unreadable, using defaults ({exception.Message})"
            );
            return new RemoteConfigBehaviour();
        }
    }
}
