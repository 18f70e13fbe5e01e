/*
 * Switches one zombie's paint on or off and then follows its material events. Initialize decides
 * once: on a no, the paintable is disabled, which makes it refuse paint, and no event is
 * subscribed. On a yes, despawned materials wipe and deactivate the paint layers, and spawned ones
 * activate them again, so old blood does not carry over into the next life.
 */
using _project.Enemies.Materials;
using Cordon.Engine.Injection;
using Tarvik.DevicePower;

namespace _project.Enemies.Decals;

/// <summary>
/// Decides once, as the zombie's container starts, whether this zombie paints at all, and keeps its
/// paint in step with its lives: cleared when its material copies go, active again with the new ones.
/// </summary>
public sealed class DecalsPainterActivator(
    MeshPaintable paintable,
    DedidiVisualController dedidiVisualController,
    DecalsPainterConfig config,
    DecalsPainterRemoteConfig remoteConfig
) : IInitializable, IDisposable
{
    private readonly MeshPaintable _paintable = paintable;
    private readonly DedidiVisualController _dedidiVisualController = dedidiVisualController;
    private readonly DecalsPainterConfig _config = config;
    private readonly DecalsPainterRemoteConfig _remoteConfig = remoteConfig;
    private bool _isSubscribed;

    /// <summary>
    /// NONE is tested by itself because it means never, while the comparison alone would treat it
    /// as a threshold. The remote switch is read only if the device passes.
    /// </summary>
    public bool IsNeedActivate() =>
        _config.MinDevicePowerToActivate != EDevicePower.NONE
        && DevicePowerDetector.DevicePower >= _config.MinDevicePowerToActivate
        && _remoteConfig.DecalsPainterEnabled;

    public void Initialize()
    {
        var isNeeded = IsNeedActivate();
        _paintable.Enabled = isNeeded;
        if (!isNeeded)
            return;
        // In this mode the paintable's OnStart builds no layers; they are made at the first
        // MaterialsSpawned event or the first decal, whichever comes first.
        _paintable.Activation = MeshPaintable.ActivationMode.OnFirstUse;
        _dedidiVisualController.MaterialsSpawned += OnMaterialsSpawned;
        _dedidiVisualController.MaterialsDespawned += OnMaterialsDespawned;
        _isSubscribed = true;
    }

    public void Dispose()
    {
        if (!_isSubscribed)
            return;
        _dedidiVisualController.MaterialsSpawned -= OnMaterialsSpawned;
        _dedidiVisualController.MaterialsDespawned -= OnMaterialsDespawned;
        _isSubscribed = false;
    }

    private void OnMaterialsSpawned()
    {
        if (!_paintable.Enabled)
            return;
        if (_paintable.IsActivated)
            ResetPaintableTextures();
        else
            _paintable.Activate();
    }

    private void OnMaterialsDespawned()
    {
        if (_paintable.IsActivated)
            ClearPaintableTextures();
    }

    private void ResetPaintableTextures()
    {
        foreach (var texture in _paintable.PaintTextures)
            texture.Activate();
    }

    private void ClearPaintableTextures()
    {
        foreach (var texture in _paintable.PaintTextures)
        {
            // Clear removes the splats already there, and Deactivate makes the layer ignore hits
            // until the next materials arrive.
            texture.Clear();
            texture.Deactivate();
        }
    }
}
