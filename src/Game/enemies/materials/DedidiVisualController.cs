/*
 * Drives a zombie's material copies and look from three of its events, hooked up in Initialize and
 * released in Dispose. Rebirth takes new copies from the pool, then restores full opacity and
 * colour. Death turns the renderers gray and schedules StartDisappear, whose fade ends by
 * switching the root object off; the zombie's Disabled event then hands the copies back. The
 * public setters pass the zombie along with the renderers to the shared materials controller.
 */
using _project.Enemies.Dismember;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Renderers;
using Cordon.Engine.Tweens;

namespace _project.Enemies.Materials;

/// <summary>
/// A zombie's looks through one life: fresh material copies, whole and coloured on rebirth; gray at
/// death, then a fade and back to the pool; its copies returned whenever its object goes off.
/// </summary>
public sealed class DedidiVisualController(
    SceneObject rootObject,
    Dedidi dedidi,
    DedidiRendererMaterialsPool dedidiRendererMaterialsPool,
    DedidiPartsController? dedidiPartsController = null
) : IInitializable, IDisposable
{
    /// <summary>
    /// Counted from death, with the fade starting only afterwards, so the root goes off at 3 + 1 =
    /// 4.
    /// </summary>
    public const float DISAPPEAR_DELAY = 3f;
    public const float DISAPPEAR_DURATION = 1f;
    public const float GRAYSCALE_DURATION = 0f;

    private readonly SceneObject _rootObject = rootObject;
    private readonly Dedidi _dedidi = dedidi;
    private readonly DedidiPartsController? _dedidiPartsController = dedidiPartsController;
    private readonly DedidiRendererMaterialsPool _dedidiRendererMaterialsPool =
        dedidiRendererMaterialsPool;

    // Filled anew for each operation; kept so a life's looks allocate no list.
    private readonly List<Renderer> _renderers = [];

    public event Action? MaterialsSpawned;

    public event Action? MaterialsDespawned;

    public void Initialize()
    {
        _dedidi.Reborn += OnReborn;
        _dedidi.Died += OnDied;
        _dedidi.Disabled += OnDisabled;
    }

    public void Dispose()
    {
        _dedidi.Reborn -= OnReborn;
        _dedidi.Died -= OnDied;
        _dedidi.Disabled -= OnDisabled;
    }

    /// <summary>
    /// Does not clear the caller's list itself; without a parts controller only the zombie's own
    /// renderers are asked for.
    /// </summary>
    public void GetAllRenderers(List<Renderer> renderers)
    {
        _dedidi.GetAllRenderers(renderers, false);
        _dedidiPartsController?.GetAllRenderers(renderers, true);
    }

    /// <summary>
    /// Gives back the current copies before taking new ones, so listeners hear MaterialsDespawned
    /// before MaterialsSpawned, even in a first life.
    /// </summary>
    public void SpawnMaterials()
    {
        DespawnMaterials();
        _dedidiRendererMaterialsPool.SpawnMaterials(_dedidi, AllRenderers());
        MaterialsSpawned?.Invoke();
    }

    public void DespawnMaterials()
    {
        _dedidiRendererMaterialsPool.DespawnMaterials(_dedidi, false);
        MaterialsDespawned?.Invoke();
    }

    public void SetAllRenderersOpacity(float value, float duration, Action? callback) =>
        SetOpacity(AllRenderers(), value, duration, callback);

    public void SetAllRenderersGray(bool isGray, float duration, Action? callback) =>
        SetGray(AllRenderers(), isGray, duration, callback);

    public void SetOpacity(
        IReadOnlyList<Renderer> renderers,
        float targetValue,
        float duration,
        Action? callback
    ) =>
        DedidiRendererMaterialsController.SetOpacity(
            renderers,
            targetValue,
            duration,
            _dedidi,
            callback
        );

    public void SetGray(
        IReadOnlyList<Renderer> renderers,
        bool isGray,
        float duration,
        Action? onComplete
    ) =>
        DedidiRendererMaterialsController.SetGray(renderers, isGray, duration, _dedidi, onComplete);

    public void StartDisappear() =>
        SetAllRenderersOpacity(
            0f,
            DISAPPEAR_DURATION,
            () =>
            {
                // The callback runs after the fade, when the root may already be destroyed, hence
                // the check before touching it.
                if (_rootObject.IsAlive())
                    _rootObject.SetActive(false);
            }
        );

    /// <summary>
    /// Hands out the shared list itself: the next call empties and refills it, so a caller must not
    /// hold on to it.
    /// </summary>
    private List<Renderer> AllRenderers()
    {
        _renderers.Clear();
        GetAllRenderers(_renderers);
        return _renderers;
    }

    private void OnReborn(Dedidi _)
    {
        // Must come first: opacity and gray set before it would land on the materials being
        // replaced.
        SpawnMaterials();
        SetAllRenderersOpacity(1f, 0f, null);
        SetAllRenderersGray(false, GRAYSCALE_DURATION, null);
    }

    private void OnDied(Dedidi _)
    {
        SetAllRenderersGray(true, GRAYSCALE_DURATION, null);
        // Set alive again within the delay, the zombie's tweens are killed and this never comes.
        Tweening.Delay(DISAPPEAR_DELAY, StartDisappear).SetTarget(_dedidi);
    }

    private void OnDisabled(SceneObject _) => DespawnMaterials();
}
