using Cordon.Engine.Injection;
using Tarvibase.Sdk;

namespace Tarvibase.Analytics;

/// <summary>
/// A back end that follows its SDK's initialiser: it is up once the initialiser reports, and
/// replays its queues only on a successful start (a failed one keeps them, unsent, for good).
/// </summary>
public abstract class SdkAnalyticsWrapper(ISdkInitializer initializer)
    : BaseAnalyticsWrapper,
        IInitializable,
        IDisposable
{
    protected ISdkInitializer Initializer { get; } = initializer;

    public override bool IsInitialized => Initializer.IsInitialized;

    public override bool IsInitializedSuccess => IsInitialized && Initializer.IsInitializedSuccess;

    public virtual void Initialize() => Initializer.Initialized += OnInitialized;

    public virtual void Dispose() => Initializer.Initialized -= OnInitialized;

    private void OnInitialized(bool success)
    {
        if (success)
            InvokeAllCachedEvents();
    }
}
