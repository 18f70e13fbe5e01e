using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using _project.Enemies.Armors;
using _project.Enemies.Dismember;
using _project.Enemies.Parts;
using Cordon.Content.Characters;
using Cordon.Engine.Hosting;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Tarvik.Routines;

namespace Cordon.Content.Tests.Characters;

using Damage = _project.Damage.Damage;

/// <summary>
/// A real body wired with its parts, ragdoll and armour, on a real damage applier, limb pools and
/// disappear count, around a small zombie that keeps its health and hears its parts.
/// </summary>
internal sealed class ZombieRig : IDisposable
{
    private readonly List<IDisposable> disposables = [];

    public ZombieRig(BodyModel model)
    {
        Host = new HeadlessHost(
            new HeadlessHostOptions
            {
                Assemblies = [typeof(_project.GameAssembly).Assembly, typeof(ZombieParts).Assembly],
            }
        );
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        Applier = new DamageApplier(runner, Levels, new HitEffectsPlayer(Effects));
        Applier.Initialize();
        var pieces = model.Pieces.Result;
        var whole = model.Whole.Result;
        var armour = model.Armour.Select(a => a.Model.Mesh.Result).ToList();
        Kit = new PartKit(model, pieces, PartKit.DefaultHealth);
        Despawner = new DedidiPartsDespawner(Levels);
        Spawner = new DedidiPartsSpawner(
            new DedidiPartsSpawnerConfig { EffectPoolConfig = new(Preload: 2) },
            Despawner
        );
        Disappear = new DedidiPartsDisappearController(
            new DedidiPartsDisappearConfigs { PartLifeTime = 3f },
            Levels
        );
        Despawner.Initialize();
        Disappear.Initialize();

        var root = BodyFigure.Build(model, whole, armour);
        root.Add(new Rigidbody { IsKinematic = true });
        ZombieParts.Rig(root, Kit, pieces, hitLayer: 3);
        Zombie = root.Add(new TestZombie());
        Health = new DedidiHealthController(null, Kit.Health);
        Zombie.Health = Health;
        Parts = new DedidiPartsController(Zombie, Health, Spawner, Disappear, Applier);
        var ragdoll = new DedidiRagdoll(Zombie, Parts);
        Armours = new EnemyArmorsController(Zombie, Disappear, Levels);
        Health.Initialize();
        Parts.Initialize();
        ragdoll.Initialize();
        Armours.Initialize();
        disposables.AddRange([Armours, ragdoll, Parts, Disappear, Despawner, Applier]);
        Zombie.SetAlive();
        Run(2);
    }

    public HeadlessHost Host { get; }
    public Recorder Levels { get; } = new();
    public Recorder Effects => Levels;
    public DamageApplier Applier { get; }
    public PartKit Kit { get; }
    public DedidiPartsSpawner Spawner { get; }
    public DedidiPartsDespawner Despawner { get; }
    public DedidiPartsDisappearController Disappear { get; }
    public DedidiHealthController Health { get; }
    public DedidiPartsController Parts { get; }
    public EnemyArmorsController Armours { get; }
    public TestZombie Zombie { get; }

    public DedidiPart Part(string name) =>
        Parts.DedidiParts[BodyParts.All.ToList().FindIndex(p => p.Name == name)];

    public void Shoot(string part, float amount) =>
        Applier.TryHit(Part(part), HitAt(Part(part).Position, amount), false);

    public static Damage HitAt(Vector3 point, float amount) =>
        new(
            1,
            Time.TimeSinceStart,
            point - Vector3.UnitZ * 5f,
            Vector3.UnitZ,
            point,
            -Vector3.UnitZ,
            amount,
            2f,
            ForceMode.Impulse,
            EDamageType.Raycast
        );

    /// <summary>Frames with the disappear count ticking, as its container would.</summary>
    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrames(1);
            Disappear.Tick();
        }
    }

    public void Dispose()
    {
        foreach (var disposable in disposables)
            disposable.Dispose();
        Host.Dispose();
    }

    /// <summary>The level's unload notices and the effects asked for.</summary>
    public sealed class Recorder : ILevelLoadEvents, IEffectsSpawner
    {
        public event Action? LevelLoaded;
        public event Action? LevelSegmentUnloaded;
        public event Action? LevelUnloaded;

        public List<EEffectType> Spawned { get; } = [];

        public void Unload()
        {
            LevelSegmentUnloaded?.Invoke();
            LevelUnloaded?.Invoke();
        }

        public void Load() => LevelLoaded?.Invoke();

        public void SpawnEffect(
            EEffectType effectType,
            Vector3 position,
            Quaternion rotation,
            string? soundGroup,
            Transform? parent
        ) => Spawned.Add(effectType);

        public void SpawnLevelEffect(
            Template? template,
            Vector3 position,
            Quaternion rotation,
            Transform? parent
        ) { }
    }
}

/// <summary>A zombie reduced to what its body needs: health, death, the crawl and the knocks.</summary>
internal sealed class TestZombie : Component, IDedidiBody
{
    public DedidiHealthController Health { get; set; } = null!;
    public bool CanWalk { get; private set; } = true;
    public int Knocks { get; private set; }
    public bool SkinShown { get; private set; } = true;

    public event Action? Reborn;
    public event Action? Died;
    public event Action? Disabled;
    public event Action<bool>? Activated;
    public event Action<DedidiPart, Damage>? Damaged;

    public bool IsActive { get; private set; }
    public bool IsDead { get; private set; }
    public float CurrentHealth => Health.CurrentHealth;
    public Transform Root => Transform;

    public void SetAlive()
    {
        IsDead = false;
        CanWalk = true;
        Health.ResetCurrentHealth();
        IsActive = true;
        Activated?.Invoke(true);
        Reborn?.Invoke();
    }

    public void ApplyDamage(DedidiPart part, Damage damage)
    {
        if (IsDead)
            return;
        Health.ApplyDamage(damage.DamageAmount);
        Damaged?.Invoke(part, damage);
        if (Health.CurrentHealth <= 0.001f)
        {
            IsDead = true;
            Died?.Invoke();
        }
    }

    public void Knock(Vector3 hitPoint, EPartType partType) => Knocks++;

    public void Fall(DedidiPart part) => CanWalk = false;

    public void SetSkinState(bool isActive)
    {
        SkinShown = isActive;
        var skin = GetComponent<Cordon.Engine.Rendering.Renderers.SkinnedMeshRenderer>();
        if (skin is not null)
            skin.Enabled = isActive;
    }

    protected override void OnDisable() => Disabled?.Invoke();
}
