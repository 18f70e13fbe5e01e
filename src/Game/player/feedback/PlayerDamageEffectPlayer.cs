/*
 * Health events drive the feedback: AmountChanged decides on breathing, Damaged plays the hit, and
 * Healed and Reborn update the grey. A fatal hit raises AmountChanged, Damaged and Died in that
 * order, so breathing may start and stop within one call. Leaving the active state silences
 * breathing and fades the grey out. All greying goes through SetGrayscale, which owns the volume's
 * weight and enabled flag.
 */
using System.Numerics;
using _project.Damage;
using _project.Player.Actor;
using _project.Player.Cameras;
using Cordon.Engine.Injection;
using Cordon.Engine.Rendering.Post;
using Cordon.Engine.Tweens;
using Tarvibase.Sounds;
using Tarvik.Extensions;
using Tarvik.Vibrations;

namespace _project.Player.Feedback;

/// <summary>
/// Makes the player feel a hit while the run is on: a camera kick, a hurt or death sound and
/// vibration, and a screen greyed as far as health has fallen; breathing loops while health is low.
/// </summary>
public sealed class PlayerDamageEffectPlayer(
    PlayerDamageEffectConfig config,
    PlayerDamageEffectModel model,
    ArmsActorView actorView,
    Health health,
    CameraPhysic cameraPhysic,
    ArmActorActiveController activeController,
    VibrationsController? vibrationsController,
    PostVolume? grayscaleVolume,
    SFXManager? sfxManager,
    PlayerEffectsRemoteConfig remoteConfig
) : IInitializable, IDisposable
{
    public bool IsEffectsGrayscaleEnable =>
        grayscaleVolume != null && remoteConfig.IsEffectsGrayscaleEnable;

    public void Initialize()
    {
        health.AmountChanged += OnAmountChanged;
        health.Healed += OnHealed;
        health.Damaged += OnDamaged;
        health.Died += StopBreathing;
        health.Reborn += OnReborn;
        activeController.ActiveChanged += OnActiveChanged;
        SetGrayscale(0f, immediately: true);
    }

    public void Dispose()
    {
        health.AmountChanged -= OnAmountChanged;
        health.Healed -= OnHealed;
        health.Damaged -= OnDamaged;
        health.Died -= StopBreathing;
        health.Reborn -= OnReborn;
        activeController.ActiveChanged -= OnActiveChanged;
        // Runs after unsubscribing, so no health event can restart the loop or the grey once they
        // are cleared.
        StopBreathing();
        SetGrayscale(0f, immediately: true);
    }

    public void ChangeGrayscaleValue(float currentHealth, float maxHealth, bool immediately) =>
        SetGrayscale(GreyOf(currentHealth, maxHealth), immediately);

    /// <summary>
    /// Health 2 of 5 gives a grey of 0.6; full health gives 0 and none gives 1.
    /// </summary>
    private static float GreyOf(float currentHealth, float maxHealth) =>
        1f - Math.Clamp(currentHealth / maxHealth, 0f, 1f);

    private void OnAmountChanged(float amount)
    {
        // The comparison is strict: with a maximum of 5 and a threshold of 0.5, breathing plays at
        // 2 but not at 2.5.
        if (amount / health.MaxAmount < config.BreathingThreshold && activeController.IsActive)
            StartBreathing();
        else
            StopBreathing();
    }

    private void OnDamaged(float amount, float damage)
    {
        if (!activeController.IsActive)
            return;
        var force = config.CameraForceWhenDamageApply;
        // The X and Y signs are drawn separately, so the kick varies between hits while Z keeps
        // its configured sign.
        var sx = RandomExtensions.TryChance(0.5f) ? 1f : -1f;
        var sy = RandomExtensions.TryChance(0.5f) ? 1f : -1f;
        cameraPhysic.AddRotationForce(new Vector3(sx * force.X, sy * force.Y, force.Z), 1);

        // Health raises Damaged before it sets its died flag, so the amount, not IsDied, tells a
        // fatal hit here.
        var dead = amount <= 0f;
        sfxManager?.TryPlaySound3DAtVector3AndForget(
            dead ? config.DieSoundsId : config.HurtSoundsId,
            actorView.Position
        );
        vibrationsController?.Vibrate(dead ? config.DieVibrationId : config.HurtVibrationId);
        SetGrayscale(GreyOf(amount, health.MaxAmount), immediately: false);
    }

    /// <summary>
    /// A heal jumps straight to the new grey, where a hit fades to it.
    /// </summary>
    private void OnHealed(float amount, float heal) =>
        SetGrayscale(GreyOf(amount, health.MaxAmount), immediately: true);

    private void OnReborn() => SetGrayscale(0f, immediately: false);

    private void OnActiveChanged(bool isActive)
    {
        if (isActive)
            return;
        StopBreathing();
        SetGrayscale(0f, immediately: false);
    }

    private void StartBreathing()
    {
        // Health changes keep arriving while it is low; the flag keeps them from stacking further
        // loops.
        if (model.IsBreathing)
            return;
        sfxManager?.TryPlaySound3DFollowTransform(
            config.BreathingSoundGroup,
            actorView.Transform,
            out _
        );
        model.IsBreathing = true;
    }

    private void StopBreathing()
    {
        if (!model.IsBreathing)
            return;
        // Stops by group name, since nothing returned by the start call was kept.
        sfxManager?.StopAllOfSound(config.BreathingSoundGroup);
        model.IsBreathing = false;
    }

    private void SetGrayscale(float grey, bool immediately)
    {
        if (!IsEffectsGrayscaleEnable || grayscaleVolume is not { } volume)
            return;
        // Ends a running fade before the weight is read or written, so two tweens never compete
        // for it.
        Tweening.Kill(volume, complete: true);
        if (immediately)
        {
            // Compares Enabled with (grey > 0f), so the flag is written only when it changes.
            if (volume.Enabled != grey > 0f)
                volume.Enabled = grey > 0f;
            volume.Weight = config.GrayscaleAnimationCurve.Evaluate(grey);
            return;
        }
        // The volume must be on for the fade to show, even towards 0; completion switches it off
        // if the target grey is 0.
        volume.Enabled = true;
        var start = volume.Weight;
        Tweening
            .Value(
                start,
                grey,
                config.GrayscaleAnimDuration,
                value => volume.Weight = config.GrayscaleAnimationCurve.Evaluate(value)
            )
            .SetTarget(volume)
            .OnComplete(() => volume.Enabled = grey > 0f);
    }
}
