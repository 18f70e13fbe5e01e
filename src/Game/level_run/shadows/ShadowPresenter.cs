/*
 * Drives one pooled shadow view from its target's height above the floor and distance to the
 * camera. UpdateView first settles visibility, which spawns or despawns the view through
 * SetVisible, then writes scale, position and yaw. Hide starts the removal and reports through its
 * callback, and the receiver is expected to call DespawnView.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Tarvik.Inspector;

namespace _project.Game.Shadows;

/// <summary>
/// One target's shadow: decides each step whether it shows, and sizes and places its pooled view.
/// Disposing it hands the view back; it has no finaliser, since the pool is the main thread's.
/// </summary>
public sealed class ShadowPresenter(
    ShadowConfig config,
    ShadowData data,
    ShadowModel model,
    Template viewTemplate
) : IDisposable
{
    private BaseShadowView? _view;

    public int Id { get; } = IdGeneratorByType<ShadowPresenter>.GetNextId();

    public ShadowModel Model => model;

    public BaseShadowView? View => _view;

    /// <param name="maxDistance">The current level's: a level loaded later changes it for every shadow.</param>
    public void UpdateView(ShadowsConfigs configs, float maxDistance)
    {
        var target = model.Target;
        // Once hiding, visibility stays as it was, so a fade is not cut short by range or height
        // while the shadow still follows its target.
        if (!model.IsHiding)
            UpdateVisibility(configs, maxDistance);
        if (!model.IsVisible || _view == null || target == null)
            return;
        var position = target.Position;
        var height = position.Y - configs.FloorHeight;
        var start = data.StartY - configs.FloorHeight;
        Vector3 scale;
        if (height > start)
        {
            // Above the start height the scale moves towards MinScale. With start 1,
            // MaxFromFloorDistance 3 and height 2.5, f is 1.5 / 3 = 0.5, halfway there.
            var f = Math.Clamp((height - start) / config.MaxFromFloorDistance, 0f, 1f);
            scale = data.StartScale + (data.MinScale - data.StartScale) * f;
        }
        else
        {
            // Below it the scale grows towards MaxScale: start 1 and height 0.25 give e = 0.75. A
            // start at or under the floor keeps StartScale and avoids dividing by zero.
            var e = start > 0f ? Math.Clamp((start - height) / start, 0f, 1f) : 0f;
            scale = data.StartScale + (data.MaxScale - data.StartScale) * e;
        }
        _view.SetLocalScale(scale);
        _view.SetPosition(
            new Vector3(position.X, configs.FloorHeight + configs.FromFloorUpShift, position.Z)
        );
        var yaw = target.EulerAngles.Y * (MathF.PI / 180f);
        _view.SetRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
    }

    public void Hide(bool immediately, Action<ShadowPresenter> callback)
    {
        model.IsHiding = true;
        if (!immediately && _view != null && config.AnimatedHide)
        {
            _view.ChangeOpacity(0f, config.HideDelay, config.HideDuration, () => callback(this));
            return;
        }
        // With no view, no animated hide or an immediate request, the callback runs before Hide
        // returns, so callers must be ready for their list to change during the call.
        callback(this);
    }

    public void SetVisible(bool isVisible)
    {
        model.IsVisible = isVisible;
        if (isVisible && _view == null)
        {
            var clone = ObjectPools.Current.Spawn(viewTemplate, Vector3.Zero, Quaternion.Identity);
            // Stays null if no clone or no view component comes back; UpdateView then returns
            // before placing anything.
            _view = clone?.GetComponent<BaseShadowView>();
            _view?.ChangeVisible(true);
        }
        else if (!isVisible && _view != null)
        {
            _view.ChangeVisible(false);
            DespawnView();
        }
    }

    public void DespawnView()
    {
        if (_view == null)
        {
            _view = null;
            return;
        }
        var view = _view;
        // Cleared before the despawn, so a repeated call finds no view and cannot return the same
        // one twice.
        _view = null;
        ObjectPools.Current.Despawn(view.Owner);
    }

    public void Dispose() => DespawnView();

    private void UpdateVisibility(ShadowsConfigs configs, float maxDistance)
    {
        var target = model.Target;
        var visible = false;
        if (target != null)
        {
            var height = target.Position.Y - configs.FloorHeight;
            var camera = model.CameraTransform;
            // A target exactly at floor height gets no shadow, and neither does any target while
            // maxDistance is 0 or the camera is missing.
            visible =
                height > 0f
                && height < config.MaxFromFloorDistance
                && maxDistance > 0f
                && camera != null
                && Vector3.Distance(camera.Position, target.Position) <= maxDistance;
        }
        if (visible != model.IsVisible)
            SetVisible(visible);
    }
}
