/*
 * Drives the start-up fetch of remote values as a chain of service calls, each continued on the
 * main thread through Call. The initializer's report leads to RunFetchingData, which applies the
 * time-out and enters LoadRemote; from there the chain runs through defaults, fetch, status check
 * and activation to UpdateRemote and OnDataLoaded. A timer runs beside the chain and may declare
 * the provider ready first. IsReadyToUse is therefore tested again at several steps: it decides
 * whether fetched values are used now, saved for later or left unactivated. Initialize must run on
 * a thread with a synchronization context.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;

namespace Tarvibase.RemoteConfigs.Firebase;

/// <summary>
/// Fetches the Remote layer once the outside services have started: hands over the defaults,
/// fetches, activates, validates, then makes the values current and saves them. Ready when that
/// ends, when the fallback timer runs out first, or when the services cannot start at all.
/// </summary>
public sealed class FirebaseRemoteConfigsProvider(
    RemoteConfigsStateProvider stateProvider,
    IRemoteConfigsLoader loader,
    IRemoteConfigsSaver saver,
    RemoteConfigStorageManager[] configs,
    IFirebaseInitializer firebaseInitializer,
    FirebaseRemoteConfigProviderConfigs providerConfigs,
    IRemoteConfigService service
) : BaseRemoteConfigsProvider(stateProvider, loader, saver, configs), IInitializable, IDisposable
{
    private readonly IFirebaseInitializer _firebaseInitializer = firebaseInitializer;
    private readonly FirebaseRemoteConfigProviderConfigs _providerConfigs = providerConfigs;
    private readonly IRemoteConfigService _service = service;
    private bool _isDefaultSet;
    /// <summary>
    /// True only while base.Initialize runs; LoadRemote answers false during that time.
    /// </summary>
    private bool _isStarting;
    /// <summary>
    /// Set once and not cleared, so repeated success reports start a single fetch.
    /// </summary>
    private bool _isFetchStarted;

    /// <summary>
    /// Forwards to the override, so a call through the interface and a call through the base class
    /// run the same start-up.
    /// </summary>
    void IInitializable.Initialize() => Initialize();

    public override void Initialize()
    {
        IsNecessaryToWait = _providerConfigs.IsNecessaryToWait;
        // Subscribing comes before the state check at the end of this method. A report that
        // arrives in between may then be seen twice, which _isFetchStarted absorbs, but it cannot
        // be missed.
        _firebaseInitializer.Initialized += OnFirebaseInitialized;
        _firebaseInitializer.HeldBack += OnFirebaseHeldBack;
        _isStarting = true;
        try
        {
            base.Initialize();
        }
        finally
        {
            // Cleared in a finally block because a flag left set would make LoadRemote refuse for
            // the rest of this object's life.
            _isStarting = false;
        }
        // A start-up that reported before we subscribed never raises its event again.
        if (_firebaseInitializer.IsInitialized)
            OnFirebaseInitialized(_firebaseInitializer.IsInitializedSuccess);
        else if (_firebaseInitializer.IsHeldBack)
            OnFirebaseHeldBack();
    }

    /// <summary>
    /// Removes both handlers, as the initializer's events would otherwise keep this provider
    /// reachable and go on calling it.
    /// </summary>
    public void Dispose()
    {
        _firebaseInitializer.Initialized -= OnFirebaseInitialized;
        _firebaseInitializer.HeldBack -= OnFirebaseHeldBack;
    }

    /// <summary>
    /// Refuses with an immediate false while starting, once the provider is ready, or before the
    /// services report. The callback still runs in those cases, so a caller is not left waiting.
    /// Otherwise the defaults go to the service before the first fetch, and later calls go straight
    /// to FetchData.
    /// </summary>
    protected override void LoadRemote(Action<bool>? callback)
    {
        // The start-up fetch begins from the initializer's report, with its fallback timer.
        if (_isStarting || IsReadyToUse || !_firebaseInitializer.IsInitialized)
        {
            callback?.Invoke(false);
            return;
        }
        if (_isDefaultSet)
        {
            FetchData(callback);
            return;
        }
        InitializeDefaultValues(success =>
        {
            _isDefaultSet = success;
            FetchData(callback);
        });
    }

    /// <summary>
    /// Failed services end the wait at once, since no fetch can follow and the timer, which only
    /// RunFetchingData starts, is not running yet.
    /// </summary>
    private void OnFirebaseInitialized(bool success)
    {
        if (!success)
        {
            SetReadyToUse(true, false);
            return;
        }
        if (_isFetchStarted)
            return;
        _isFetchStarted = true;
        RunFetchingData();
    }

    // A refused consent would otherwise keep loading waiting for a start-up that never comes.
    private void OnFirebaseHeldBack()
    {
        Log.Warning(
            "FirebaseRemoteConfigsProvider->OnFirebaseHeldBack: the services wait for consent; going on with the stored values"
        );
        SetReadyToUse(true, false);
    }

    private void RunFetchingData()
    {
        // Widening to long keeps Math.Abs from throwing on int.MinValue, whose absolute value does
        // not fit in an int. A setting of -2500 gives 2500 ms here and 2.5 s for the timer below.
        var wait = (ulong)Math.Abs((long)_providerConfigs.MaxFetchWaitTime);
        // The with expression changes only the fetch time-out and keeps the other settings. The
        // outcome is ignored, so loading goes on even if the settings call failed.
        Call(
            () =>
                _service.SetConfigSettingsAsync(
                    _service.ConfigSettings with
                    {
                        FetchTimeoutInMilliseconds = wait,
                    }
                ),
            _ =>
            {
                Log.Info("FirebaseRemoteConfigsProvider->RunFetchingData->OnConfigSet");
                LoadRemote(OnDataLoaded);
            }
        );
        // Started right after the settings call is issued, not when it completes, so this one
        // period covers settings, defaults, fetch and activation together.
        RealTimeDelay.Start(wait / 1000.0, OnTimeout);
    }

    private void OnTimeout()
    {
        // The timer is not stopped when loading finishes first, so it still fires then and must do
        // nothing.
        if (IsReadyToUse)
            return;
        Log.Warning("FirebaseRemoteConfigsProvider->RunTimeoutTimer: time out");
        SetReadyToUse(true, false);
    }

    /// <summary>
    /// Success only affects the log line: loading ends here either way, with the remote values if
    /// UpdateRemote made them current and with the earlier ones if not.
    /// </summary>
    private void OnDataLoaded(bool success)
    {
        Log.Info(
            $"FirebaseRemoteConfigsProvider->RunFetchingData->OnDataLoaded: success='{(success ? "True" : "False")}'"
        );
        SetReadyToUse(true, false);
    }

    private void InitializeDefaultValues(Action<bool> done)
    {
        // GetValues fills this dictionary from the Default layer; ordinal comparison keeps keys
        // that differ only in case apart.
        var defaults = new Dictionary<string, object>(StringComparer.Ordinal);
        GetValues(EStoragesState.Default, defaults);
        Call(
            () => _service.SetDefaultsAsync(defaults),
            _ =>
            {
                Log.Info(
                    "FirebaseRemoteConfigsProvider->InitializeDefaultValues->Default values are ready"
                );
                done(true);
            }
        );
    }

    private void FetchData(Action<bool>? callback)
    {
        Log.Info("FirebaseRemoteConfigsProvider->FetchData");
        var expiry = TimeSpan.FromHours(_providerConfigs.CacheExpiredTime);
        Call(
            () => _service.FetchAsync(expiry),
            task =>
            {
                Log.Info(
                    $"FirebaseRemoteConfigsProvider->FetchData->OnFetched: status='{task.Status}'"
                );
                CheckFetchResult(
                    task,
                    success =>
                    {
                        // Success normally arrives while the game still waits, and the values are
                        // taken at once. ActivateFetchedData turns back when the provider is
                        // already ready, so the second branch is reached when the timer ran out
                        // while activation was under way.
                        if (success && !IsReadyToUse)
                            UpdateRemote();
                        else if (success)
                            SaveLateValues();
                        callback?.Invoke(success);
                    }
                );
            }
        );
    }

    /// <summary>
    /// Looks at the task's own outcome before the service's status, because after a cancelled or
    /// failed call that status need not describe this fetch. IsFaulted also covers a FetchAsync
    /// that threw before returning a task, as Call wraps that exception.
    /// </summary>
    private void CheckFetchResult(Task fetch, Action<bool> done)
    {
        if (fetch.IsCanceled)
        {
            Log.Warning("FirebaseRemoteConfigsProvider->CheckFetchResult: Fetch canceled.");
            done(false);
            return;
        }
        if (fetch.IsFaulted)
        {
            Log.Error(
                "FirebaseRemoteConfigsProvider->CheckFetchResult: Fetch encountered an error."
            );
            done(false);
            return;
        }
        Log.Info("FirebaseRemoteConfigsProvider->CheckFetchResult: Fetch completed.");
        // This runs inside a continuation whose task nobody observes, so an escaping exception
        // would vanish. Catching it logs the cause and still reports a result.
        try
        {
            TryProcessRemoteConfigFetchStatus(done);
        }
        catch (Exception exception)
        {
            Log.Error(
                $"FirebaseRemoteConfigsProvider->CheckFetchResult: {exception.Message}"
                    + "\n"
                    + exception
            );
            done(false);
        }
    }

    /// <summary>
    /// A completed fetch task is not yet proof of new data. Only a Success status goes on to
    /// activation; each other status is logged and answered with false, which leaves the layers as
    /// they are.
    /// </summary>
    private void TryProcessRemoteConfigFetchStatus(Action<bool> done)
    {
        var info = _service.Info;
        switch (info.LastFetchStatus)
        {
            case ELastFetchStatus.Success:
                Log.Info(
                    $"FirebaseRemoteConfigsProvider->TryProcessRemoteConfigFetchStatus: Remote data loaded and ready (last fetch time {info.FetchTime})."
                );
                ActivateFetchedData(done);
                break;
            // The throttled case has to stand before the general Failure case, which would
            // otherwise take it and lose the end time from the log.
            case ELastFetchStatus.Failure
                when info.LastFetchFailureReason == EFetchFailureReason.Throttled:
                Log.Error(
                    $"FirebaseRemoteConfigsProvider->TryProcessRemoteConfigFetchStatus: Fetch throttled until {info.ThrottledEndTime}"
                );
                done(false);
                break;
            case ELastFetchStatus.Failure:
                Log.Error(
                    "FirebaseRemoteConfigsProvider->TryProcessRemoteConfigFetchStatus: Fetch failed for unknown reason."
                );
                done(false);
                break;
            case ELastFetchStatus.Pending:
                Log.Warning(
                    "FirebaseRemoteConfigsProvider->TryProcessRemoteConfigFetchStatus: Latest Fetch call still pending."
                );
                done(false);
                break;
            default:
                Log.Warning(
                    "FirebaseRemoteConfigsProvider->TryProcessRemoteConfigFetchStatus: Unknown reason."
                );
                done(false);
                break;
        }
    }

    private void ActivateFetchedData(Action<bool> done)
    {
        // Activated values that this run cannot use any more would count as old news at the next
        // start, and the player would never see them: leave them waiting for that start instead.
        if (IsReadyToUse)
        {
            Log.Info(
                "FirebaseRemoteConfigsProvider->ActivateFetchedData: already running on stored values; the next start activates these"
            );
            done(false);
            return;
        }
        Log.Info("FirebaseRemoteConfigsProvider->ActivateFetchedData");
        // The activation's own result is passed on, so a completed activation that returns false
        // also skips UpdateRemote and SaveLateValues.
        Call(
            () => _service.ActivateAsync(),
            task =>
            {
                Log.Info(
                    $"FirebaseRemoteConfigsProvider->ActivateFetchedData->OnActivated: status='{task.Status}'"
                );
                // A failed activation gives no result: only the fallback timer ends the wait.
                if (task.IsCompletedSuccessfully)
                    done(task.Result);
            }
        );
    }

    /// <summary>
    /// Validation comes before any layer is touched, so a bad set changes nothing. After that the
    /// order matters: the Remote layer is filled, then made current, and only then saved, because
    /// SaveCurrentValues works on what is current.
    /// </summary>
    private void UpdateRemote()
    {
        Log.Info("FirebaseRemoteConfigsProvider->UpdateRemote");
        var values = ReadAllValues();
        if (!RemoteConfigsValidator.IsValuesValid(values))
        {
            Log.Warning("FirebaseRemoteConfigsProvider->UpdateRemote: Remote values are invalid!");
            return;
        }
        SetValues(EStoragesState.Remote, values);
        SetCurrentState(EStoragesState.Remote, true);
        SaveCurrentValues();
    }

    // Activated after the fallback timer made the game go on: the service now counts them as old,
    // so the next start would never see them. They are kept as the saved layer instead, for the
    // next start to use, and this run stays on the layer it began with.
    private void SaveLateValues()
    {
        var values = ReadAllValues();
        if (!RemoteConfigsValidator.IsValuesValid(values))
        {
            Log.Warning("FirebaseRemoteConfigsProvider->UpdateRemote: Remote values are invalid!");
            return;
        }
        Log.Info(
            "FirebaseRemoteConfigsProvider->SaveLateValues: values came after start-up; saved for the next start"
        );
        // Each manager receives the full set of values in a layer taken from CopyDefault, which
        // goes straight to the saver under that manager's id. SetCurrentState is not called, so
        // the running game does not switch layers.
        foreach (var manager in _configs)
        {
            var layer = manager.CopyDefault();
            layer.SetValues(values);
            _saver.Save(manager.Id, layer);
        }
    }

    /// <summary>
    /// Reduces the service's values to plain strings, the form that the validator and the layers
    /// take. Assigning by index lets a repeated key replace the earlier one instead of throwing.
    /// </summary>
    private Dictionary<string, string> ReadAllValues()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in _service.AllValues)
            values[key] = value.StringValue;
        return values;
    }

    /// <summary>Starts a service call and goes on with <paramref name="next"/> on the main thread, whatever became of it.</summary>
    private static void Call(Func<Task> start, Action<Task> next)
    {
        Task task;
        try
        {
            task = start();
        }
        catch (Exception exception)
        {
            // An exception thrown while starting becomes a faulted task, so next runs by the same
            // route as for a call that failed later.
            task = Task.FromException(exception);
        }
        OnMainThread(task, next);
    }

    /// <summary>
    /// The overload for calls with a result, used for ActivateAsync. The cast holds because
    /// ContinueWith hands the continuation the same task object it was attached to, which was
    /// created here as a Task&lt;bool&gt;.
    /// </summary>
    private static void Call(Func<Task<bool>> start, Action<Task<bool>> next)
    {
        Task<bool> task;
        try
        {
            task = start();
        }
        catch (Exception exception)
        {
            task = Task.FromException<bool>(exception);
        }
        OnMainThread(task, done => next((Task<bool>)done));
    }

    /// <summary>
    /// With no cancellation token and no options the continuation runs after success, failure and
    /// cancellation alike, so next must check the task itself. FromCurrentSynchronizationContext
    /// throws when the calling thread has no context, so calls have to start on the main thread.
    /// </summary>
    private static void OnMainThread(Task task, Action<Task> next) =>
        task.ContinueWith(
            next,
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.FromCurrentSynchronizationContext()
        );
}
