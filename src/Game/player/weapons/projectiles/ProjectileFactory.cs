using System.Numerics;
using _project.Weapons.Configs;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace _project.Weapons.Projectiles;

/// <summary>Hands out pooled projectiles injected by the scene's container.</summary>
public sealed class ProjectileFactory(Container diContainer)
{
    private readonly Container _diContainer = diContainer;

    public Projectile? InstantiateTemplate(
        Template? template,
        Vector3 position,
        Quaternion rotation,
        BulletConfig bulletConfig
    )
    {
        if (template is null)
        {
            Log.Warning("ProjectileFactory->InstantiateTemplate->template is NULL");
            return null;
        }
        // Injected only when the pool has to make a clone, and before the clone comes alive, so a
        // recycled bolt is never injected twice.
        var clone = ObjectPools
            .Of(Runtime.Current)
            .Spawn(template, position, rotation, null, _diContainer.InjectTree);
        if (clone is null)
            return null;
        var projectile = clone.GetComponent<Projectile>();
        if (projectile is null)
        {
            Log.Warning(
                $"ProjectileFactory->InstantiateTemplate: '{template.Name}' has no Projectile"
            );
            ObjectPools.Of(Runtime.Current).Despawn(clone);
            return null;
        }
        // A clone the pool made ahead of play (a preload) never passed the hook above.
        if (!projectile.IsConstructed)
            _diContainer.InjectTree(clone);
        clone.Transform.SetAsLastSibling();
        clone.SetActive(true);
        projectile.Initialize(bulletConfig);
        return projectile;
    }
}
