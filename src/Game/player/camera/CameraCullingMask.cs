/*
 * Changes which layers the player's view draws, by reading the combined mask of ActorCamera,
 * adding or removing bits and writing it back. Aiming starts a delayed routine that removes the
 * sniper's layers; leaving aim cancels that routine and adds them back. ActorCamera narrows each
 * written mask to what its cameras were made to draw when it has overlays.
 */
using System.Collections;
using _project.Player.Aim;
using _project.Player.Shooting;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Routines;
using Tarvik.Routines;

namespace _project.Player.Cameras;

/// <summary>Hides the sniper's configured layers a moment after scoping in, and shows them again on scoping out.</summary>
public sealed class CameraCullingMask(
    ActorCamera actorCamera,
    ActorAimController aimController,
    SniperShootConfig sniperShootConfig,
    SceneRoutinesRunner routinesRunner
) : IInitializable, IDisposable
{
    private WaitSeconds _hideDelayWaiter = null!;
    /// <summary>
    /// Kept so that leaving aim or disposal can cancel a hide that is still waiting.
    /// </summary>
    private Routine? _hideDelayRoutine;

    public void Initialize()
    {
        aimController.AimChanged += OnAimChanged;
        // The delay is read once here, so a later change to the config value has no effect on this
        // waiter.
        _hideDelayWaiter = new WaitSeconds(sniperShootConfig.HideDelay);
    }

    public void Dispose()
    {
        aimController.AimChanged -= OnAimChanged;
        StopHide();
    }

    public void AddLayersToCullingMask(IEnumerable<int> layers) =>
        actorCamera.SetCullingMask(actorCamera.CullingMask | MaskOf(layers));

    /// <summary>
    /// Clears only the given bits: a mask of 1111 without 0100 leaves 1011. Layers that are already
    /// hidden stay hidden.
    /// </summary>
    public void RemoveLayersFromCullingMask(IEnumerable<int> layers) =>
        actorCamera.SetCullingMask(actorCamera.CullingMask & ~MaskOf(layers));

    /// <summary>
    /// Goes from index to name to mask through the runtime's layer table. An empty sequence gives
    /// 0, which leaves the mask unchanged in both callers.
    /// </summary>
    private static int MaskOf(IEnumerable<int> layers)
    {
        var names = Runtime.Current.Layers;
        var mask = 0;
        foreach (var layer in layers)
            mask |= names.MaskOf(names.NameOf(layer)).Value;
        return mask;
    }

    private void OnAimChanged(bool isAiming)
    {
        if (isAiming)
        {
            _hideDelayRoutine = routinesRunner.RunRoutine(HideDelayRoutine());
            return;
        }
        // Must come before the layers return; after a quick scope in and out, the waiting routine
        // would otherwise hide them again with no aim left to end it.
        StopHide();
        actorCamera.SetCullingMask(actorCamera.CullingMask | sniperShootConfig.HideOnAimMask);
    }

    private void StopHide()
    {
        if (_hideDelayRoutine is not null)
            routinesRunner.StopRoutine(_hideDelayRoutine);
        _hideDelayRoutine = null;
    }

    private IEnumerator HideDelayRoutine()
    {
        yield return _hideDelayWaiter;
        // Reads the mask after the wait, so changes made by others during the delay are kept.
        actorCamera.SetCullingMask(actorCamera.CullingMask & ~sniperShootConfig.HideOnAimMask);
    }
}
