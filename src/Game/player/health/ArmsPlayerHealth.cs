/*
 * Ties a healing routine to three events: activation refills health, a change in amount starts or
 * stops the routine, and death or deactivation stops it. The _healRoutine field is both the handle
 * and the flag that keeps a second routine from starting.
 */
using System.Collections;
using _project.Damage;
using _project.Player.Actor;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Routines;
using Tarvik.Extensions;
using Tarvik.Routines;

namespace _project.Player.HealthRules;

/// <summary>
/// Brings the player back to full health at every run start and heals any loss frame by frame
/// while the run lasts; death stops the healing until the next start.
/// </summary>
public sealed class ArmsPlayerHealth(
    ArmsActorHealthConfig config,
    Health health,
    ArmActorActiveController activeController,
    SceneRoutinesRunner runner
) : IInitializable, IDisposable
{
    private Routine? _healRoutine;

    public bool IsHealing => _healRoutine is not null;

    public void Initialize()
    {
        activeController.ActiveChanged += OnActiveChanged;
        health.AmountChanged += OnAmountChanged;
        health.Died += StopHealing;
    }

    public void Dispose()
    {
        activeController.ActiveChanged -= OnActiveChanged;
        health.AmountChanged -= OnAmountChanged;
        health.Died -= StopHealing;
        StopHealing();
    }

    private void OnActiveChanged(bool isActive)
    {
        if (isActive)
            health.ResetData();
        else
            StopHealing();
    }

    /// <summary>
    /// A loss starts healing only if the run is active, the player lives and no routine is running;
    /// reaching the maximum, within float tolerance, ends it.
    /// </summary>
    private void OnAmountChanged(float amount)
    {
        if (!activeController.IsActive)
            return;
        if (FloatComparison.Approximately(amount, health.MaxAmount))
            StopHealing();
        else if (_healRoutine is null && !health.IsDied)
            _healRoutine = runner.RunRoutine(Heal());
    }

    /// <summary>
    /// The handle is cleared first, so a repeated call finds null and does nothing.
    /// </summary>
    private void StopHealing()
    {
        var routine = _healRoutine;
        _healRoutine = null;
        if (routine is not null)
            runner.StopRoutine(routine);
    }

    /// <summary>
    /// Healing begins a frame after the loss. The loop has no exit of its own and relies on
    /// StopHealing. At a rate of 0.2, a 0.02 second frame restores 0.004 points.
    /// </summary>
    private IEnumerator Heal()
    {
        yield return null;
        while (true)
        {
            health.AddHeal(config.RestoreRate * Time.DeltaTime);
            yield return null;
        }
    }
}
