using System.Collections;
using _project.Damage;
using _project.Levels.Configs;
using _project.Player.Actor;
using _project.Tools.Cameras;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Tarvik.Inspector;
using Tarvik.Routines;

namespace _project.Game.Shadows;

/// <summary>
/// Keeps a blob shadow under every registered target, updated once a physics step while any exist.
/// The camera distance is the loaded level's, read at every update.
/// </summary>
public sealed class ShadowsController(
    ShadowsConfigs configs,
    SceneRoutinesRunner routinesRunner,
    CamerasController camerasController,
    ILevelsSegmentsController levelsSegmentsController,
    ILevelLoadEvents levelLoadEvents
) : IInitializable, IDisposable
{
    private readonly List<ShadowTargetData> _targets = [];
    private Routine? _updateRoutine;

    /// <summary>0 until a level is loaded, which shows no shadow.</summary>
    public float BlobShadowsDistance { get; private set; }

    public IReadOnlyList<ShadowTargetData> Targets => _targets;

    public void Initialize()
    {
        levelsSegmentsController.LevelLoaded += OnLevelLoaded;
        levelLoadEvents.LevelUnloaded += OnLevelUnloaded;
    }

    public void Dispose()
    {
        levelsSegmentsController.LevelLoaded -= OnLevelLoaded;
        levelLoadEvents.LevelUnloaded -= OnLevelUnloaded;
        ClearAll();
    }

    public void AddTarget(ShadowTarget shadowTarget, Transform target)
    {
        // A target back while its last shadow still fades (a zombie reborn from the pool) takes
        // that shadow's place at once, so the fading one cannot outlive its entry.
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            var old = _targets[i];
            if (old.TargetId == shadowTarget.InstanceId && old.Presenter.Model.IsHiding)
            {
                old.Presenter.Dispose();
                _targets.RemoveAt(i);
            }
        }
        var config = shadowTarget.ShadowConfig ?? configs.DefaultShadowConfig;
        camerasController.TryGetCameraController(ECameraId.GAME, out var camera);
        var startScale = target.LocalScale;
        var data = new ShadowData(
            target.Position.Y,
            startScale,
            startScale * config.MinScale,
            startScale * config.MaxScale
        );
        var presenter = new ShadowPresenter(
            config,
            data,
            new ShadowModel(target, camera?.Camera.Transform),
            configs.ShadowViewTemplate
        );
        _targets.Add(
            new ShadowTargetData(
                IdGeneratorByType<ShadowTargetData>.GetNextId(),
                shadowTarget.InstanceId,
                target,
                presenter
            )
        );
        if (_targets.Count == 1 && _updateRoutine is null)
            _updateRoutine = routinesRunner.RunRoutine(UpdateShadows());
    }

    public void RemoveTarget(ShadowTarget shadowTarget)
    {
        if (_targets.Count == 0)
            return;
        foreach (var entry in _targets)
        {
            // An entry already fading belongs to an earlier life of the target.
            if (entry.TargetId != shadowTarget.InstanceId || entry.Presenter.Model.IsHiding)
                continue;
            entry.Presenter.Hide(immediately: false, OnHidden);
            break;
        }
        StopIfEmpty();
    }

    private void OnHidden(ShadowPresenter presenter)
    {
        presenter.DespawnView();
        for (var i = 0; i < _targets.Count; i++)
        {
            if (_targets[i].Presenter == presenter)
            {
                _targets.RemoveAt(i);
                break;
            }
        }
        StopIfEmpty();
    }

    private IEnumerator UpdateShadows()
    {
        while (_targets.Count > 0)
        {
            yield return WaitPhysicsStep.Instance;
            // By index: a fade that ends inside an update removes its entry.
            for (var i = 0; i < _targets.Count; i++)
                _targets[i].Presenter.UpdateView(configs, BlobShadowsDistance);
        }
        _updateRoutine = null;
    }

    private void StopIfEmpty()
    {
        if (_targets.Count > 0 || _updateRoutine is null)
            return;
        routinesRunner.StopRoutine(_updateRoutine);
        _updateRoutine = null;
    }

    private void OnLevelLoaded(ILevelConfig level) =>
        BlobShadowsDistance = level is LevelConfig config
            ? config.EnvironmentConfig.ShadowsConfig.BlobShadowsDistance
            : 0f;

    private void OnLevelUnloaded() => ClearAll();

    private void ClearAll()
    {
        for (var i = _targets.Count - 1; i >= 0; i--)
            _targets[i].Presenter.Hide(immediately: true, static p => p.DespawnView());
        _targets.Clear();
        StopIfEmpty();
        if (_updateRoutine is not null)
        {
            routinesRunner.StopRoutine(_updateRoutine);
            _updateRoutine = null;
        }
    }
}
