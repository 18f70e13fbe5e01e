/*
 * Asks billing to start the online services and keeps the first outcome it reports. Both callbacks
 * set the two result properties and then raise Initialized, which is not repeated for late
 * subscribers; they have to read IsInitialized as well, as StorePurchasesWrapper does.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Tarvik.IAP.Billing;

namespace Tarvik.IAP;

/// <summary>Starts the vendor's online services once; billing connects after, whatever the outcome.</summary>
public sealed class PurchasingServicesInitializer(IBillingService billing)
    : IInitializable,
        IDisposable
{
    public const string ENVIRONMENT = "production";
    private const string Name = nameof(PurchasingServicesInitializer);

    private bool _disposed;

    public bool IsInitialized { get; private set; }

    public bool IsInitializedSuccess { get; private set; }

    public event Action<bool>? Initialized;

    public void Initialize() => billing.StartServices(ENVIRONMENT, OnSuccess, OnError);

    public void Dispose() => _disposed = true;

    private void OnSuccess()
    {
        // Drops a second outcome and one that arrives after Dispose, so Initialized is raised at
        // most once.
        if (_disposed || IsInitialized)
            return;
        IsInitialized = true;
        IsInitializedSuccess = true;
        Log.Info($"{Name}->OnSuccess");
        Initialized?.Invoke(true);
    }

    private void OnError(Exception exception)
    {
        if (_disposed || IsInitialized)
            return;
        Log.Error($"{Name}->Initialize: {exception.Message}");
        Log.Exception(exception, $"{Name}->Initialize");
        // The properties change before the event, so a handler that reads them sees the failure it
        // is told about.
        IsInitialized = true;
        IsInitializedSuccess = false;
        Log.Error($"{Name}->OnError: {exception.Message}");
        Initialized?.Invoke(false);
    }
}
