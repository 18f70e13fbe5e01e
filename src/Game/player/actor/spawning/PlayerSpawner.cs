using Cordon.Engine.Assets;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.Player.Actor;

/// <summary>The one place the arms actor comes into being and goes away, and where others find it.</summary>
public sealed class PlayerSpawner(AssetReference<Template> actorReference, Container container)
    : IDisposable
{
    private Template? _loadedTemplate;

    // A despawn may come while the template is still loading (the run left early); the late
    // answer must then not bring an actor back into a run that has ended.
    private int _pendingLoads;
    private int _cancelledLoads;

    public event Action<ArmsActor>? ActorSpawned;

    public event Action? ActorDespawned;

    public ArmsActor? Actor { get; private set; }

    /// <summary>The actor arrives in a later frame, once its template has loaded.</summary>
    public void SpawnActor()
    {
        _pendingLoads++;
        AssetCatalogue.Current.Load(actorReference, OnTemplateLoaded);
    }

    public void DespawnActor()
    {
        _cancelledLoads = _pendingLoads;
        if (_loadedTemplate is not null)
        {
            AssetCatalogue.Current.Release(_loadedTemplate);
            _loadedTemplate = null;
        }
        if (Actor != null)
        {
            SceneObject.Destroy(Actor.Owner);
            Actor = null;
        }
        ActorDespawned?.Invoke();
    }

    public void Dispose() => DespawnActor();

    private void OnTemplateLoaded(Template? template)
    {
        if (_cancelledLoads > 0)
        {
            _cancelledLoads--;
            _pendingLoads--;
            if (template is not null)
                AssetCatalogue.Current.Release(template);
            return;
        }
        _pendingLoads--;
        if (_loadedTemplate is not null)
            AssetCatalogue.Current.Release(_loadedTemplate);
        _loadedTemplate = template;
        if (template is null)
        {
            Log.Error(
                string.Format("[{0}] {1}", typeof(PlayerSpawner).FullName, "Actor not loaded!")
            );
            return;
        }
        var instance = container.InstantiateTemplate(template);
        Actor = instance.GetComponentInChildren<ArmsActor>();
        if (Actor != null)
            ActorSpawned?.Invoke(Actor);
    }
}
