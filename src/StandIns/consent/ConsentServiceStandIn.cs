/*
 * Simulates consent collection with one yes or no that applies to the whole list of services.
 * Initialize reads the saved answer and tells the game whether it still has to ask. ShowFirstLayer
 * then gets an answer from BannerView, or from the settings when no view is plugged in, saves it
 * and returns it as records. With the Delay setting the headless banner waits in heldBanner until
 * Answer completes it.
 */
using System.Text.Json;
using Cordon.Engine.Storage.Json;
using Tarvibase.Consents.Flow;

namespace Cordon.StandIns;

/// <summary>
/// The consent-management service on this machine. It places the player in the configured
/// country and remembers the banner's answer in services/state/consent.json.
/// </summary>
public sealed class ConsentServiceStandIn(StandInServices services) : IConsentManagementSdk
{
    private const string SERVICE = "consent";
    private const string STATE_FILE = "consent.json";

    /// <summary>
    /// Both the view and the returned records use this list, so a service added here is shown and
    /// answered along with the rest.
    /// </summary>
    private static readonly string[] consentServices =
    [
        "firebase",
        "appmetrica",
        "appsflyer",
        "devtodev",
        "facebook",
    ];

    private readonly ConsentBehaviour behaviour = services.Settings.Consent;
    /// <summary>
    /// Set only by the headless Delay path and cleared by Answer.
    /// </summary>
    private TaskCompletionSource<IReadOnlyList<ConsentRecord>>? heldBanner;

    /// <summary>Plugged in by the UI; null answers headless.</summary>
    public IConsentBannerView? BannerView { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>True while a banner is open that nobody has answered.</summary>
    public bool IsBannerOpen => heldBanner is not null;

    public void Initialize(
        string settingsId,
        ConsentManagementOptions options,
        Action<ConsentReadyStatus> ready,
        Action<string> error
    )
    {
        services.Journal.Write(SERVICE, "Initialize", null, [new("settingsId", settingsId)]);
        services.Later(
            behaviour.StartDelaySeconds,
            () =>
            {
                // When unreachable, only error is called: ready does not run and IsInitialized
                // stays false.
                if (!behaviour.Reachable)
                {
                    error("the consent service cannot be reached");
                    return;
                }
                // Three cases: null means no answer is known, so the game should ask and the
                // records say refused meanwhile; false gives the same records without asking; true
                // gives granted records without asking.
                var stored = LoadAnswer();
                IsInitialized = true;
                ready(
                    new ConsentReadyStatus(
                        ShouldCollectConsent: stored is null,
                        Consents: Records(stored ?? false),
                        GeolocationRuleset: "default",
                        CountryCode: behaviour.Country,
                        RegionCode: behaviour.Region
                    )
                );
            }
        );
    }

    public async Task<IReadOnlyList<ConsentRecord>> ShowFirstLayer()
    {
        services.Journal.Write(
            SERVICE,
            "ShowFirstLayer",
            null,
            [new("view", BannerView is null ? "headless" : "window")]
        );
        bool accepted;
        if (BannerView is not null)
            accepted = await BannerView.Show(consentServices);
        else
            accepted = await Headless();
        // Saved before the records go back, whichever way the answer came, so the next Initialize
        // finds it and does not ask again.
        SaveAnswer(accepted);
        services.Journal.Write(SERVICE, "BannerAnswered", null, [new("accepted", accepted)]);
        return Records(accepted);
    }

    /// <summary>Answers a banner held open by the "delay" setting, as a player finally would.</summary>
    public void Answer(bool accepted)
    {
        var held = heldBanner;
        // Cleared before the result is set, because the waiting code may resume inside SetResult
        // and should then see the banner closed. With no banner held, the call does nothing.
        heldBanner = null;
        held?.SetResult(Records(accepted));
    }

    private async Task<bool> Headless()
    {
        if (behaviour.Banner == BannerAnswer.Delay)
        {
            heldBanner = new TaskCompletionSource<IReadOnlyList<ConsentRecord>>();
            var answer = await heldBanner.Task;
            // Records gives each service the same status, so this recovers the very value passed
            // to Answer.
            return answer.All(r => r.Status);
        }
        var done = new TaskCompletionSource<bool>();
        // Only Accept and Refuse get here, so anything but Accept is a refusal.
        services.Later(
            behaviour.BannerDelaySeconds,
            () => done.SetResult(behaviour.Banner == BannerAnswer.Accept)
        );
        return await done.Task;
    }

    private static ConsentRecord[] Records(bool granted) =>
        [.. consentServices.Select(s => new ConsentRecord(s, s, granted))];

    private string StatePath => Path.Combine(services.StateFolder, STATE_FILE);

    private bool? LoadAnswer()
    {
        try
        {
            if (!File.Exists(StatePath))
                return null;
            // A null state also counts as no answer, which keeps it apart from a stored refusal.
            return Json.FromJson<ConsentState?>(File.ReadAllText(StatePath))?.Accepted;
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            // A damaged memory of the answer means the banner asks again.
            return null;
        }
    }

    private void SaveAnswer(bool accepted)
    {
        try
        {
            Directory.CreateDirectory(services.StateFolder);
            File.WriteAllText(StatePath, Json.ToJson(new ConsentState(accepted)));
        }
        catch (IOException exception)
        {
            // A failed write costs only the memory: ShowFirstLayer still returns the player's
            // answer for this run.
            Cordon.Engine.Diagnostics.Log.Warning(
                $"ConsentServiceStandIn->SaveAnswer: {exception.Message}"
            );
        }
    }

    private sealed record ConsentState(bool Accepted);
}
