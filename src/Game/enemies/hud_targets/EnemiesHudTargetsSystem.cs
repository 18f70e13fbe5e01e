/*
 * Holds one presenter per added target and refreshes them from a shared routine. AddTarget works
 * out the screen areas for a marker and starts the routine with the first entry; RemoveTarget
 * gives the view back and stops the routine with the last. The marker distance comes from the
 * level's environment config, which Initialize subscribes to and reads at once if it is already
 * there.
 */
using System.Collections;
using System.Numerics;
using _project.Game.Environment;
using _project.Levels.Configs;
using _project.Tools.Cameras;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Cordon.Engine.Routines;
using Tarvik.Routines;

namespace _project.Enemies.HudTargets;

/// <summary>
/// Keeps a marker for every registered zombie and moves them all once a frame, at the frame's
/// end, while any exist. A marker shows only within the level's marker distance.
/// </summary>
public sealed class EnemiesHudTargetsSystem(
    UIEnemiesHudTargetsContainer view,
    EnemiesHudsTargetsConfig config,
    CamerasController camerasController,
    SceneRoutinesRunner sceneRoutinesRunner,
    ILevelEnvironmentConfigSource? environmentConfigApplier
) : IInitializable, IDisposable
{
    private readonly List<HudTargetData> _createdPresenters = [];
    /// <summary>
    /// Stays 0 until a level config arrives. Each model receives the value as it is when its target
    /// is added, so a later config change reaches this field but not the number already passed on.
    /// </summary>
    private float _enemyHudMaxDistance;
    private Routine? _updateViewRoutine;

    /// <summary>
    /// This is the live list, not a copy, so its contents change as targets come and go.
    /// </summary>
    public IReadOnlyList<HudTargetData> Targets => _createdPresenters;

    public void Initialize()
    {
        if (environmentConfigApplier is null)
            return;
        environmentConfigApplier.ConfigChanged += OnConfigChanged;
        if (environmentConfigApplier.CurrentConfig is { } current)
            OnConfigChanged(current);
    }

    public void Dispose()
    {
        if (environmentConfigApplier is not null)
            environmentConfigApplier.ConfigChanged -= OnConfigChanged;
        StopRoutine();
    }

    public void AddTarget(Transform target, EnemyHudTargetConfig targetConfig)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        // Must precede the container's corners: both calls write to the same buffer, and the
        // marker's size is all that is kept from the first.
        var size = MeasureMarker(corners);
        view.Container.GetWorldCorners(corners);
        var (x0, y0, x1, y1) = (corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
        var inner = config.VisibleArea;
        var clamp = config.UIAreaOffset;
        camerasController.TryGetCamera(ECameraId.GAME, out var camera);
        var model = new UIEnemyHudTargetModel(
            target,
            camera,
            view.Container,
            Inset(x0, y0, x1, y1, size, inner),
            Inset(x0, y0, x1, y1, size, clamp),
            _enemyHudMaxDistance,
            config.MaxDistanceFromCenter
        );
        var presenter = new UIEnemyHudTargetPresenter(model, config.HudTargetViewTemplate);
        _createdPresenters.Add(new HudTargetData(target, presenter, targetConfig));
        // Later targets join the routine that is already running, as it walks the whole list each
        // frame.
        if (_createdPresenters.Count == 1)
            RestartRoutine();
    }

    public void RemoveTarget(Transform target)
    {
        for (var i = 0; i < _createdPresenters.Count; i++)
        {
            if (_createdPresenters[i].Target != target)
                continue;
            // The view goes back before the entry is dropped, since the presenter is reached
            // through that entry.
            RemoveTarget(_createdPresenters[i]);
            _createdPresenters.RemoveAt(i);
            if (_createdPresenters.Count == 0)
                StopRoutine();
            return;
        }
    }

    /// <summary>Only gives back the entry's view; the entry stays.</summary>
    public void RemoveTarget(HudTargetData data) => data.Presenter.Dispose();

    private void OnConfigChanged(LevelEnvironmentConfigs configs) =>
        _enemyHudMaxDistance = configs.HudConfig.EnemyHudMaxDistance;

    /// <summary>
    /// Borrows a marker from the pool, measures it between opposite corners and returns it. If the
    /// template yields no marker view the size is zero, so both insets vanish and the areas equal
    /// the whole container.
    /// </summary>
    private Vector2 MeasureMarker(Span<Vector3> corners)
    {
        var pools = ObjectPools.Current;
        var marker = pools.Spawn(config.HudTargetViewTemplate, Vector3.Zero, Quaternion.Identity);
        var markerView = marker?.GetComponent<UIEnemyHudTargetView>();
        if (markerView == null)
        {
            pools.Despawn(marker);
            return Vector2.Zero;
        }
        markerView.GetWorldCorners(corners);
        pools.Despawn(marker);
        return new Vector2(
            MathF.Abs(corners[2].X - corners[0].X),
            MathF.Abs(corners[2].Y - corners[0].Y)
        );
    }

    /// <summary>
    /// Shrinks a rectangle by multiples of the marker's size: X and Y of the factor move the low
    /// edges, Z and W the high ones. For edges 0 and 100, a width of 10 and factors 1 and 2, the
    /// result runs from 10 to 80.
    /// </summary>
    private static Vector4 Inset(
        float x0,
        float y0,
        float x1,
        float y1,
        Vector2 size,
        Vector4 by
    ) => new(x0 + size.X * by.X, y0 + size.Y * by.Y, x1 - size.X * by.Z, y1 - size.Y * by.W);

    private void RestartRoutine()
    {
        StopRoutine();
        _updateViewRoutine = sceneRoutinesRunner.RunRoutine(UpdateViews());
    }

    private void StopRoutine()
    {
        if (_updateViewRoutine is null)
            return;
        if (sceneRoutinesRunner != null)
            sceneRoutinesRunner.StopRoutine(_updateViewRoutine);
        _updateViewRoutine = null;
    }

    // Walks the list by index: a marker's update may not add or remove targets, and a foreach
    // enumerator would be boxed through the interface each frame.
    private IEnumerator UpdateViews()
    {
        while (_createdPresenters.Count > 0)
        {
            // Waiting comes first, so a new marker gets its first update at the end of a frame. If
            // the last target leaves during the wait, the inner loop has nothing to do.
            yield return WaitEndOfFrame.Instance;
            for (var i = 0; i < _createdPresenters.Count; i++)
                _createdPresenters[i].Presenter.UpdateView(config);
        }
        // A routine that ran out by itself clears its own handle, so StopRoutine does not try to
        // stop it later.
        _updateViewRoutine = null;
    }
}
