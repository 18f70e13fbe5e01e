/*
 * Answers for the devtodev SDK, turning each call into a flat journal entry. Initialize marks the
 * service started after its delay, and from then on Call can be set to refuse events. The player
 * level is the one thing that outlives a run: LevelUp writes it to the state folder and
 * GetCurrentLevel reads it back. Currency amounts go through Resources, which makes one argument
 * of each.
 */
using Tarvibase.Analytics.DevToDev;

namespace Cordon.StandIns;

/// <summary>devtodev on this machine: typed custom events in the journal.</summary>
public sealed class DevToDevStandIn(StandInServices services) : IDevToDevSdk
{
    private const string SERVICE = "devtodev";
    private readonly ServiceBehaviour behaviour = services.Settings.DevToDev;
    /// <summary>
    /// Set only by a successful Initialize, and needed before FailCalls has any effect.
    /// </summary>
    private bool started;

    /// <summary>
    /// Goes to the journal directly, so it is not refused even when FailCalls is set.
    /// </summary>
    public void SetUserCardProperty(string key, string value) =>
        Journal("SetUserCardProperty", key, [new("value", value)]);

    /// <summary>
    /// The app id is not written to the journal; the log level and tracking flag are.
    /// </summary>
    public void Initialize(string appId, DevToDevSdkConfig config, Action completed)
    {
        Journal(
            "Initialize",
            null,
            [new("logLevel", config.LogLevel), new("tracking", config.TrackingAvailable)]
        );
        // devtodev reports only completion: a failed start never answers.
        if (behaviour.FailStart)
            return;
        services.Later(
            behaviour.StartDelaySeconds,
            () =>
            {
                // Comes before the callback, so events sent from inside it are already subject to
                // FailCalls.
                started = true;
                completed();
            }
        );
    }

    /// <summary>
    /// Null parameters are allowed and give an entry without arguments. Values are passed on as
    /// they are, not turned into text.
    /// </summary>
    public void CustomEvent(string name, DevToDevParameters? parameters) =>
        Call(
            "CustomEvent",
            name,
            parameters is null
                ? []
                :
                [
                    .. parameters.Values.Select(p => new KeyValuePair<string, object?>(
                        p.Key,
                        p.Value
                    )),
                ]
        );

    /// <summary>
    /// The entry has no name, so the placement and unit are found only among its arguments.
    /// </summary>
    public void AdImpression(string network, double revenue, string placement, string unit) =>
        Call(
            "AdImpression",
            null,
            [
                new("network", network),
                new("revenue", revenue),
                new("placement", placement),
                new("unit", unit),
            ]
        );

    // The order id is the store's; only the product and price are kept.
    public void RealCurrencyPayment(
        string orderId,
        double price,
        string productId,
        string currencyCode
    ) =>
        Call(
            "RealCurrencyPayment",
            productId,
            [new("price", price), new("currency", currencyCode)]
        );

    public void SendBufferedEvents() => Call("SendBufferedEvents", null, []);

    /// <summary>
    /// The currency is the entry's name here, and the accrual type is written as its enum name
    /// rather than a number.
    /// </summary>
    public void CurrencyAccrual(
        string currencyName,
        int amount,
        string source,
        DevToDevAccrualType type
    ) =>
        Call(
            "CurrencyAccrual",
            currencyName,
            [new("amount", amount), new("source", source), new("type", type.ToString())]
        );

    /// <summary>
    /// The purchase id becomes the entry's name; amount and price are journalled as given, with no
    /// multiplying of one by the other.
    /// </summary>
    public void VirtualCurrencyPayment(
        string purchaseId,
        string purchaseType,
        int purchaseAmount,
        int purchasePrice,
        string purchaseCurrency
    ) =>
        Call(
            "VirtualCurrencyPayment",
            purchaseId,
            [
                new("type", purchaseType),
                new("amount", purchaseAmount),
                new("price", purchasePrice),
                new("currency", purchaseCurrency),
            ]
        );

    /// <summary>
    /// A balance of 120 coins and 5 gems becomes the two arguments coins=120 and gems=5.
    /// </summary>
    public void CurrentBalance(IReadOnlyDictionary<string, long> balance) =>
        Call("CurrentBalance", null, Resources(balance));

    public void StartProgressionEvent(
        string eventName,
        DevToDevStartProgressionParameters parameters
    ) =>
        Call(
            "StartProgressionEvent",
            eventName,
            [new("difficulty", parameters.Difficulty), new("source", parameters.Source)]
        );

    /// <summary>
    /// The prefixes keep a resource that is both spent and earned apart: 50 coins spent and 80
    /// earned give spent_coins=50 and earned_coins=80. Either dictionary may be null and then adds
    /// nothing.
    /// </summary>
    public void FinishProgressionEvent(
        string eventName,
        DevToDevFinishProgressionParameters parameters
    ) =>
        Call(
            "FinishProgressionEvent",
            eventName,
            [
                new("successful", parameters.SuccessfulCompletion),
                new("duration", parameters.Duration),
                .. Resources("spent_", parameters.Spent),
                .. Resources("earned_", parameters.Earned),
            ]
        );

    // The player level is kept in services/state/devtodev.json, so a level is reported once
    // across starts, as the service itself would.
    public void GetCurrentLevel(Action<int> answer)
    {
        Journal("GetCurrentLevel", null, []);
        // The file is read when the delay ends, not when the question is asked, so a level saved
        // in between is in the answer. The answer comes even with FailStart set, since it does not
        // depend on started.
        services.Later(
            behaviour.StartDelaySeconds,
            () => answer(DevToDevState.Load(services.StateFolder).Level)
        );
    }

    public void LevelUp(int level, IReadOnlyDictionary<string, long> balance)
    {
        // Must stay ahead of the save: when Call refuses, the exception skips the next line and
        // the stored level remains as it was.
        Call("LevelUp", null, [new("level", level), .. Resources(balance)]);
        // Writes a fresh state holding the given level, without reading the earlier one first.
        new DevToDevState { Level = level }.Save(services.StateFolder);
    }

    /// <summary>
    /// The empty prefix leaves the resource names unchanged, as balances need no spent or earned
    /// mark.
    /// </summary>
    private static KeyValuePair<string, object?>[] Resources(
        IReadOnlyDictionary<string, long> resources
    ) => Resources("", resources);

    // The journal keeps flat arguments only, so each resource is an argument of its own.
    private static KeyValuePair<string, object?>[] Resources(
        string prefix,
        IReadOnlyDictionary<string, long>? resources
    ) =>
        resources is null
            ? []
            :
            [
                .. resources.Select(r => new KeyValuePair<string, object?>(
                    prefix + r.Key,
                    r.Value
                )),
            ];

    private void Call(string call, string? name, KeyValuePair<string, object?>[] args)
    {
        // A refusal needs both a finished start and FailCalls, so early events are journalled
        // normally. It throws before the write, and LevelUp relies on that exception to leave its
        // file untouched.
        if (started && behaviour.FailCalls)
            throw new InvalidOperationException($"{SERVICE} refused {call}");
        Journal(call, name, args);
    }

    private void Journal(string call, string? name, KeyValuePair<string, object?>[] args) =>
        services.Journal.Write(SERVICE, call, name, args);
}
