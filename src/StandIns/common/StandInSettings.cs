using System.Text.Json;
using System.Text.Json.Serialization;
using Cordon.Engine.Diagnostics;

namespace Cordon.StandIns;

/// <summary>
/// How the stand-ins behave, read from services/settings.json. Every field is optional; a missing,
/// empty or broken file gives the defaults, so the game always starts.
/// </summary>
public sealed record StandInSettings
{
    public const string FILE = "settings.json";

    private static readonly JsonSerializerOptions options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    public ServiceBehaviour AppMetrica { get; init; } = new();
    public ServiceBehaviour AppsFlyer { get; init; } = new();
    public ServiceBehaviour Firebase { get; init; } = new();
    public ServiceBehaviour DevToDev { get; init; } = new();
    public ServiceBehaviour Facebook { get; init; } = new();
    public ConsentBehaviour Consent { get; init; } = new();
    public DeviceBehaviour Device { get; init; } = new();
    public RemoteConfigBehaviour RemoteConfig { get; init; } = new();
    public AdsBehaviour Ads { get; init; } = new();
    public BillingBehaviour Billing { get; init; } = new();

    public static StandInSettings Load(string servicesFolder)
    {
        var path = Path.Combine(servicesFolder, FILE);
        try
        {
            if (!File.Exists(path))
                return new StandInSettings();
            var text = File.ReadAllText(path);
            return string.IsNullOrWhiteSpace(text)
                ? new StandInSettings()
                : JsonSerializer.Deserialize<StandInSettings>(text, options)
                    ?? new StandInSettings();
        }
        catch (Exception exception)
            when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning(
                $"StandInSettings->Load: {path} unreadable, using defaults ({exception.Message})"
            );
            return new StandInSettings();
        }
    }
}

/// <summary>One analytics service: how long its start takes and whether it fails.</summary>
public sealed record ServiceBehaviour
{
    /// <summary>Real seconds before the service answers its start; it always answers in a later frame.</summary>
    public float StartDelaySeconds { get; init; } = 0.1f;

    /// <summary>The start fails (or, for services that have no failure report, never answers).</summary>
    public bool FailStart { get; init; }

    /// <summary>Every call after the start throws, as a broken service would.</summary>
    public bool FailCalls { get; init; }
}

public enum BannerAnswer
{
    Accept,
    Refuse,

    /// <summary>The banner stays open until a view or a test answers it.</summary>
    Delay,
}

public enum PrivacyWindowAnswer
{
    Accept,

    /// <summary>The window stays open: the player never accepts.</summary>
    Hold,
}

public sealed record ConsentBehaviour
{
    /// <summary>Lower-case country code the consent service places the player in.</summary>
    public string Country { get; init; } = "de";
    public string Region { get; init; } = "";

    /// <summary>False: the consent service cannot be reached and reports an error on start.</summary>
    public bool Reachable { get; init; } = true;

    public float StartDelaySeconds { get; init; } = 0.2f;
    public BannerAnswer Banner { get; init; } = BannerAnswer.Accept;
    public float BannerDelaySeconds { get; init; } = 0.5f;
    public PrivacyWindowAnswer PrivacyWindow { get; init; } = PrivacyWindowAnswer.Accept;
    public float PrivacyWindowDelaySeconds { get; init; } = 0.5f;
}

public sealed record DeviceBehaviour
{
    public bool PowerSave { get; init; }

    /// <summary>0 or below: the platform has no SDK level.</summary>
    public int SdkLevel { get; init; }

    public bool HapticsEnabled { get; init; } = true;
}
