using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace _project.Enemies.HudTargets;

/// <summary>
/// Moves one marker round the screen's centre toward its zombie, and holds a pooled view only
/// while the marker shows.
/// </summary>
public sealed class UIEnemyHudTargetPresenter : IDisposable
{
    private const float MIN_OFFSET = 1e-5f;

    private readonly UIEnemyHudTargetModel _model;
    private readonly Template _viewTemplate;
    private UIEnemyHudTargetView? _view;

    public UIEnemyHudTargetPresenter(UIEnemyHudTargetModel model, Template viewTemplate)
    {
        _model = model;
        _viewTemplate = viewTemplate;
        SetVisible(false, true);
    }

    public UIEnemyHudTargetModel Model => _model;

    public UIEnemyHudTargetView? View => _view;

    public void UpdateView(EnemiesHudsTargetsConfig config)
    {
        var target = _model.Target;
        var camera = _model.WorldCamera;
        // A parked pooled zombie no longer stands in the world either.
        if (target == null || !target.Owner.ActiveInHierarchy || camera == null)
        {
            if (_model.IsVisible)
                SetVisible(false, true);
            return;
        }
        var targetPosition = target.Position;
        _model.ViewPosition = camera.WorldToScreenPoint(targetPosition + config.WorldOffset);
        _model.WorldPosition = _model.ViewPosition + config.UIOffset;
        var isVisible =
            IsWithinDistance(Vector3.Distance(camera.Transform.Position, targetPosition))
            && IsOutsideInnerArea(_model.WorldPosition);
        if (isVisible != _model.IsVisible)
            SetVisible(isVisible, false);
        if (_model.IsVisible && _view != null)
        {
            _view.StepFade(Time.DeltaTime);
            Place(_view);
        }
    }

    public void Dispose() => ReturnView();

    private bool IsWithinDistance(float distance) =>
        _model.MaxDistanceFromCamera > 0f && distance <= _model.MaxDistanceFromCamera;

    // A point on the border counts as inside.
    private bool IsOutsideInnerArea(Vector3 point)
    {
        var area = _model.ContainerArea;
        return point.X < area.X || point.X > area.Z || point.Y < area.Y || point.Y > area.W;
    }

    private void Place(UIEnemyHudTargetView view)
    {
        var centre = _model.Container.Position;
        var offset = new Vector2(
            _model.WorldPosition.X - centre.X,
            _model.WorldPosition.Y - centre.Y
        );
        var radius = _model.MaxDistanceFromCenter * MathF.Min(centre.X, centre.Y);
        var length = offset.Length();
        var point =
            length <= MIN_OFFSET
                ? new Vector2(centre.X, centre.Y)
                : new Vector2(centre.X, centre.Y) + offset / length * radius;
        var clamp = _model.ContainerOffsetArea;
        point.X = Math.Clamp(point.X, clamp.X, MathF.Max(clamp.X, clamp.Z));
        point.Y = Math.Clamp(point.Y, clamp.Y, MathF.Max(clamp.Y, clamp.W));
        view.ChangePosition(new Vector3(point, 0f), true);
        var direction = point - new Vector2(centre.X, centre.Y);
        if (direction.LengthSquared() > MIN_OFFSET * MIN_OFFSET)
        {
            // The arrow's local up turns to face the zombie, in the container's plane.
            var angle = MathF.Atan2(direction.Y, direction.X) - MathF.PI / 2f;
            view.ChangeRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
        }
    }

    private void SetVisible(bool isVisible, bool isImmediate)
    {
        _model.IsVisible = isVisible;
        if (isVisible)
        {
            _view ??= SpawnView();
            _view?.ChangeVisible(true, isImmediate);
            return;
        }
        // Hiding takes the marker away in the same frame; its disable stops the fade.
        ReturnView();
    }

    private UIEnemyHudTargetView? SpawnView()
    {
        var parent = _model.Container;
        var clone = ObjectPools.Current.Spawn(
            _viewTemplate,
            Vector3.Zero,
            Quaternion.Identity,
            parent
        );
        var view = clone?.GetComponent<UIEnemyHudTargetView>();
        if (view == null)
            return null;
        view.ChangeParent(parent);
        // A reused view may still be opaque from its last life, and a show fades in from clear.
        view.CanvasGroup.Alpha = 0f;
        return view;
    }

    private void ReturnView()
    {
        if (_view == null)
        {
            _view = null;
            return;
        }
        // Its fade would be killed by the despawn in this very frame: set the end at once, so a
        // marker flickering at the screen's edge under fire makes no tween to throw away.
        _view.ChangeVisible(false, true);
        ObjectPools.Current.Despawn(_view.Owner);
        _view = null;
    }
}
