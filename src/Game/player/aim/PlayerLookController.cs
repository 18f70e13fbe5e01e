/*
 * Follows one finger at a time and passes its drags to ActorRotating. The first touch down claims
 * the look, and drags and releases of other fingers are ignored until that finger lifts or the
 * player dies. Each claim and each release also clears the stored look input, so no delta carries
 * over from one drag to the next.
 */
using _project.Damage;
using _project.Player.Input;
using Cordon.Engine.Injection;

namespace _project.Player.Aim;

/// <summary>Turns the first finger's drag into look input, scaled by the input sensitivity.</summary>
public sealed class PlayerLookController(ActorRotating rotating, Health health, PlayerInput input)
    : IInitializable,
        IDisposable
{
    /// <summary>
    /// Null while no finger owns the look. A drag's id never equals null, so unclaimed drags fall
    /// through without a separate check.
    /// </summary>
    private int? _currentMoveFingerId;

    public void Initialize()
    {
        input.TouchDowned += OnTouchDowned;
        input.TouchDragged += OnTouchDragged;
        input.TouchUpped += OnTouchUpped;
        health.Died += OnDied;
    }

    public void Dispose()
    {
        input.TouchDowned -= OnTouchDowned;
        input.TouchDragged -= OnTouchDragged;
        input.TouchUpped -= OnTouchUpped;
        health.Died -= OnDied;
    }

    private void OnTouchDowned(PlayerInputTouchData data)
    {
        // A second finger must not take over mid-drag, or the view would follow two hands.
        if (_currentMoveFingerId is not null)
            return;
        _currentMoveFingerId = data.FingerId;
        rotating.ResetLook();
    }

    private void OnTouchDragged(PlayerInputDragData data)
    {
        if (data.FingerId == _currentMoveFingerId)
            rotating.Look(data.ScaledDeltaPosition * input.Sensitivity);
    }

    private void OnTouchUpped(PlayerInputTouchData data)
    {
        if (data.FingerId != _currentMoveFingerId)
            return;
        _currentMoveFingerId = null;
        rotating.ResetLook();
    }

    private void OnDied()
    {
        // Frees the finger though it may still be down; its further drags do nothing until a new
        // touch claims the look.
        _currentMoveFingerId = null;
        rotating.ResetLook();
    }
}
