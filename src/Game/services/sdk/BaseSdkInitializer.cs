using System.Collections;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Tarvibase.Consents;

namespace Tarvibase.Sdk;

/// <summary>
/// The consent-aware start of one SDK: it may wait for a decision, may stay down after a refusal
/// made while the game runs, starts at most once after its delay and then reports.
/// </summary>
public abstract class BaseSdkInitializer<TConfig>(
    TConfig config,
    IConsentProvider? consentProvider,
    SDKRoutinesRunner runner
) : ISdkInitializer, IInitializable, IDisposable
    where TConfig : BaseSdkConfig
{
    private readonly IConsentProvider? _consentProvider = consentProvider;
    private bool _isInitializing;
    private bool _isInitialized;
    private bool _isInitializedSucceed;
    private bool _isConsentAccepted;

    public event Action<bool>? Initialized;

    protected TConfig Config { get; } = config;

    protected SDKRoutinesRunner Runner { get; } = runner;

    public bool IsConsentAccepted => _isConsentAccepted;

    public virtual bool IsInitialized => _isInitialized;

    public virtual bool IsInitializedSuccess => _isInitializedSucceed;

    public virtual bool MustBeInitialized => Config.MustBeInitialized;

    public virtual bool MustBeInitializedSuccess => Config.MustBeInitializedSuccess;

    /// <summary>True while the delay or the SDK's own start runs.</summary>
    public bool IsInitializing => _isInitializing;

    /// <summary>True while a refusal of consent keeps the start from running; a later consent clears it.</summary>
    public bool IsHeldBack { get; private set; }

    /// <summary>Raised when a refusal of consent starts holding the start back.</summary>
    public event Action? HeldBack;

    public virtual void Initialize()
    {
        if (_consentProvider is not null)
        {
            _consentProvider.UserConsentChanged += OnUserConsentChanged;
            if (_consentProvider.HasUserConsentDecision)
                SetConsentDecision(_consentProvider.HasUserConsent);
            else if (Config.WaitConsentDecision)
                return;
        }
        // A refusal that already exists at start-up does not hold the start back.
        StartController();
    }

    public virtual void Dispose()
    {
        if (_consentProvider is not null)
            _consentProvider.UserConsentChanged -= OnUserConsentChanged;
    }

    /// <summary>The SDK's start: waits <paramref name="delay"/> game seconds, then calls back once.</summary>
    protected abstract IEnumerator InitControllerRoutine(float delay, Action<bool> callback);

    protected virtual void MarkAsInitialized(bool isSuccess)
    {
        _isInitializedSucceed = isSuccess;
        _isInitialized = true;
        Initialized?.Invoke(isSuccess);
    }

    protected virtual void SetConsentDecision(bool isAccepted) => _isConsentAccepted = isAccepted;

    private void OnUserConsentChanged(bool isAccepted)
    {
        SetConsentDecision(isAccepted);
        if (_isInitialized || _isInitializing)
            return;
        if (!isAccepted && Config.InitOnlyIfConsentAccepted)
        {
            if (IsHeldBack)
                return;
            IsHeldBack = true;
            HeldBack?.Invoke();
            return;
        }
        IsHeldBack = false;
        StartController();
    }

    private void StartController()
    {
        if (_isInitializing || _isInitializedSucceed)
            return;
        _isInitializing = true;
        Log.Info($"{GetType().Name}->InitController");
        Runner.RunRoutine(InitControllerRoutine(Config.InitDelay, OnInitialized));
    }

    private void OnInitialized(bool success)
    {
        _isInitializing = false;
        MarkAsInitialized(success);
    }
}
