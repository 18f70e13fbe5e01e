using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using _project.Damage.Explosions;
using _project.Levels.Destructibles;
using _project.Levels.DynamicParts;
using Cordon.Content.Destructibles;
using Cordon.Content.Scenery;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Game.Tests.Player.DamageModel;
using Tarvik.Routines;

namespace Cordon.Game.Tests.Levels.Destructibles;

using Damage = _project.Damage.Damage;

/// <summary>
/// The fight's services as the main scene binds them (applier, explosions, dynamic parts, the
/// breaker) under one scene container, a level that can be unloaded, and the street's real props.
/// </summary>
internal sealed class PropsRange : IDisposable
{
    public PropsRange()
    {
        Host = new HeadlessHost(
            new HeadlessHostOptions
            {
                Assemblies =
                [
                    typeof(_project.GameAssembly).Assembly,
                    typeof(DestructibleProps).Assembly,
                ],
            }
        );
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        Scene = new Container();
        Scene.Bind<ILevelLoadEvents>().FromInstance(Levels);
        Scene.Bind<IRoutinesRunner>().FromInstance(runner);
        Scene.Bind<IEffectsSpawner>().FromInstance(Effects);
        Scene.Bind<IEnemyHealthPowerMultiplier>().FromInstance(new Unscaled());
        Scene.Bind<HitEffectsPlayer>().AsSingle();
        Scene.BindInterfacesAndSelfTo<DamageApplier>().AsSingle().NonLazy();
        Scene.Install(new ExplosionsMonoInstaller());
        Scene.Install(new LevelDynamicPartsMonoInstaller("DynamicParts"));
        Scene.Install(new PropsesMonoInstaller());
        Scene.Initialize();
        Applier = Scene.Resolve<DamageApplier>();
        Explosions = Scene.Resolve<ExplosionsSystem>();
        Parts = Scene.Resolve<LevelDynamicPartsController>();
    }

    public HeadlessHost Host { get; }
    public Container Scene { get; }
    public DamageWorld.LevelLoader Levels { get; } = new();
    public RecordedEffects Effects { get; } = new();
    public DamageApplier Applier { get; }
    public ExplosionsSystem Explosions { get; }
    public LevelDynamicPartsController Parts { get; }

    public static PlaceLook Street => PlaceLook.Of(Places.Street);

    public SceneObject Place(PropKind kind, Vector3 position, Vector3? scale = null)
    {
        var prop = Scene.InstantiateTemplate(
            DestructibleProps.Template(kind, Street),
            position,
            Quaternion.Identity,
            null,
            root => root.Transform.LocalScale = scale ?? Vector3.One
        );
        return prop;
    }

    /// <summary>A pile of props laid as a block lays its own, under one root at the origin.</summary>
    public SceneObject Pile(IReadOnlyList<PropPlacement> placements) =>
        Scene.InstantiateTemplate(
            new Template(
                "Pile",
                () =>
                {
                    var root = new SceneObject("Pile");
                    DestructibleProps.PlaceAll(placements, Street, root.Transform);
                    return root;
                }
            )
        );

    /// <summary>A bullet from the front into the prop's side, half a metre up.</summary>
    public void Shoot(SceneObject prop, float force = 6f)
    {
        var target = prop.GetComponentInChildren<DamageablePart>()!;
        var hitPoint = prop.Transform.Position + new Vector3(0f, 0.5f, -0.3f);
        Applier.TryHit(
            target,
            new Damage(
                7,
                Cordon.Engine.Loop.Time.TimeSinceStart,
                hitPoint - Vector3.UnitZ * 10f,
                Vector3.UnitZ,
                hitPoint,
                -Vector3.UnitZ,
                20f,
                force,
                ForceMode.Impulse,
                EDamageType.Raycast
            ),
            false
        );
    }

    public void Dispose()
    {
        Scene.Dispose();
        Host.Dispose();
    }

    private sealed class Unscaled : IEnemyHealthPowerMultiplier
    {
        public float GetCurrentPowerMultiplier() => 1f;
    }
}
