using System.Globalization;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Storage.Preferences;
using Tarvik.Extensions;

namespace Tarvik.Currency;

/// <summary>
/// One currency's stored amount and the shown amount that may lag behind it, so a reward can fly
/// to the balance label before the label changes. Only finite, non-negative amounts are accepted.
/// </summary>
public sealed class CurrencyController
{
    private const string PrefsKeyPrefix = "Currency_";

    private readonly CurrencyConfig _config;
    private float _currentAmount;
    private float _visualAmount;

    public CurrencyController(CurrencyConfig config)
    {
        _config = config;
        Load();
    }

    /// <summary>The amount earned.</summary>
    public event Action<float>? Earned;

    /// <summary>The amount spent.</summary>
    public event Action<float>? Spent;

    /// <summary>The old stored amount minus the new one.</summary>
    public event Action<float>? Updated;

    /// <summary>The new stored amount.</summary>
    public event Action<float>? Changed;

    /// <summary>The stored amount minus the previous shown amount.</summary>
    public event Action<float>? VisualAmountUpdated;

    /// <summary>The new shown amount.</summary>
    public event Action<float>? VisualAmountChanged;

    public string Type => _config.Type;

    public float Amount => _currentAmount;

    public float VisualAmount => _visualAmount;

    private string PrefsKey => PrefsKeyPrefix + Type;

    public bool TryEarn(float amount, bool updateVisual)
    {
        if (!IsAcceptableChange(amount, "earn"))
            return false;
        if (!TrySet(_currentAmount + amount, save: true, updateVisual))
            return false;
        Earned?.Invoke(amount);
        return true;
    }

    /// <summary>The reason and placement are the caller's, for its own analytics; nothing of them is kept.</summary>
    public bool TrySpend(float amount, string reason, string placement)
    {
        if (!IsAcceptableChange(amount, "spend"))
            return false;
        if (!TrySet(_currentAmount - amount, save: true, updateVisual: true))
            return false;
        Spent?.Invoke(amount);
        return true;
    }

    public bool TrySet(float newAmount, bool save, bool updateVisual)
    {
        if (!CanBeSet(newAmount, out var decorated))
        {
            Log.Warning("CurrencyController->Set->Trying to set incorrect amount");
            return false;
        }
        if (FloatComparison.Approximately(decorated, _currentAmount))
            return false;

        var old = _currentAmount;
        _currentAmount = decorated;
        if (updateVisual)
            TryUpdateVisualCurrencyAmount();
        Updated?.Invoke(old - decorated);
        Changed?.Invoke(decorated);
        if (save && _config.IsEnablePrefsStore)
            PreferenceStore.Current.SetFloat(PrefsKey, decorated);
        return true;
    }

    public void Set(float newAmount, bool save) => TrySet(newAmount, save, updateVisual: true);

    public bool IsEnough(float amount) => float.IsFinite(amount) && _currentAmount - amount >= 0f;

    public bool CanBeSet(float newAmount) => CanBeSet(newAmount, out _);

    public void TryUpdateVisualCurrencyAmount()
    {
        if (FloatComparison.Approximately(_visualAmount, _currentAmount))
            return;
        VisualAmountUpdated?.Invoke(_currentAmount - _visualAmount);
        _visualAmount = _currentAmount;
        VisualAmountChanged?.Invoke(_visualAmount);
    }

    public void Load()
    {
        var loaded = _config.IsEnablePrefsStore
            ? PreferenceStore.Current.GetFloat(PrefsKey, _config.DefaultAmount)
            : _config.DefaultAmount;
        // A damaged entry must not leave the player with no balance at all.
        if (!float.IsFinite(loaded) || loaded < 0f)
            loaded = _config.DefaultAmount;
        TrySet(loaded, save: false, updateVisual: true);
    }

    public override string ToString() => _currentAmount.ToString(CultureInfo.InvariantCulture);

    private bool CanBeSet(float newAmount, out float decorated)
    {
        decorated = newAmount;
        // NaN would slip past every comparison below and then stick: refuse it and infinity here.
        if (!float.IsFinite(newAmount) || newAmount < 0f)
            return false;
        foreach (var decorator in _config.Decorators)
        {
            if (!decorator.TrySet(this, newAmount, out decorated))
                return false;
        }
        return float.IsFinite(decorated) && decorated >= 0f;
    }

    private bool IsAcceptableChange(float amount, string verb)
    {
        if (float.IsNaN(amount) || float.IsInfinity(amount))
        {
            LogWarning($"Trying to {verb} incorrect amount");
            return false;
        }
        if (amount < 0f)
        {
            LogWarning($"Trying to {verb} negative amount");
            return false;
        }
        return true;
    }

    private void LogWarning(string message) =>
        Log.Warning($"[{nameof(CurrencyController)}] Currency '{Type}' log warning: {message}");
}
