/*
 * Builds the world the damage tests run in, along with targets that record their hits. DamageWorld
 * wires a DamageApplier to a routines runner, a LevelLoader raised by hand and RecordedEffects.
 * Target supplies the placement and recording that Part, Armour and Prop inherit, and a Part also
 * passes its death on to the Zombie above it. Targets and hits are made after the DamageWorld,
 * because scene objects and the clock belong to its host.
 */
using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using Cordon.Engine.Hosting;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Game.Tests.Foundation;
using Tarvik.Routines;

namespace Cordon.Game.Tests.Player.DamageModel;

/// <summary>A headless host with a real applier, a level loader to unload and recorded effects.</summary>
internal sealed class DamageWorld : IDisposable
{
    /// <summary>
    /// Levels and Effects come from their initializers, which run before this body, so the applier
    /// can take them here. The host must start before the runner's scene object is created.
    /// </summary>
    public DamageWorld()
    {
        Host = GameHost.Start();
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        Applier = new DamageApplier(runner, Levels, new HitEffectsPlayer(Effects));
        Applier.Initialize();
    }

    public HeadlessHost Host { get; }
    public LevelLoader Levels { get; } = new();
    public RecordedEffects Effects { get; } = new();
    public DamageApplier Applier { get; }

    /// <summary>
    /// The landing time is fixed when this is called, as the current time plus the delay, and not
    /// when the hit is planned. A hit kept for some frames before TryHit has that much less travel
    /// left.
    /// </summary>
    public static Damage Hit(
        float amount,
        float delay = 0f,
        EDamageType type = EDamageType.Raycast,
        int damager = 1
    ) =>
        new(
            damager,
            Time.TimeSinceStart + delay,
            Vector3.Zero,
            Vector3.UnitZ,
            Vector3.Zero,
            -Vector3.UnitZ,
            amount,
            0f,
            ForceMode.Impulse,
            type
        );

    /// <summary>
    /// Takes things down in reverse order, so the applier lets go while its host is still alive.
    /// </summary>
    public void Dispose()
    {
        Applier.Dispose();
        Host.Dispose();
    }

    public sealed class LevelLoader : ILevelLoadEvents
    {
        public event Action? LevelLoaded;
        public event Action? LevelSegmentUnloaded;
        public event Action? LevelUnloaded;

        public void Unload()
        {
            LevelSegmentUnloaded?.Invoke();
            LevelUnloaded?.Invoke();
        }

        public void Load() => LevelLoaded?.Invoke();
    }
}

/// <summary>A target that records what lands on it, when.</summary>
internal class Target : Component, IDamageable
{
    public List<(Damage Damage, float Time)> Landed { get; } = [];
    public bool CanTake { get; set; } = true;
    public float Multiplier { get; init; } = 1f;
    public IProtector? Armour { get; init; }
    public IHitEffect? Effect { get; init; }

    public virtual bool CanTakeDamage => CanTake;
    public int Layer => Owner.Layer;
    public float BlockDamage { get; init; }
    public float BlockStamina { get; init; }
    public float DamageMultiplier => Multiplier;
    public IProtector? Protector => Armour;
    /// <summary>
    /// Implemented explicitly because Component already has an Owner, the scene object. Null means
    /// that no other damageable stands above this one.
    /// </summary>
    IDamageable? IDamageable.Owner => null;
    public IHitEffect? HitEffect => Effect;

    public virtual void Hit(Damage damage) => Landed.Add((damage, Time.TimeSinceStart));

    /// <summary>
    /// The unit box is centred on the position, so it reaches half a unit to each side. This
    /// matters when a target stands near the edge of a blast.
    /// </summary>
    public static T On<T>(string name, Vector3 position, T target, int layer = 0)
        where T : Component
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        obj.Add(new BoxCollider { Size = Vector3.One });
        return obj.Add(target);
    }
}

internal sealed class Zombie : Component, IDedidi
{
    public bool IsDead { get; private set; }
    public event Action<IDedidi>? Died;

    /// <summary>
    /// Repeated calls do nothing, so Died is raised once, and its handlers already see IsDead as
    /// true.
    /// </summary>
    public void Kill()
    {
        if (IsDead)
            return;
        IsDead = true;
        Died?.Invoke(this);
    }
}

/// <summary>A body part that dies with its health and kills its zombie.</summary>
internal sealed class Part : Target, IDedidiPart
{
    public bool IsHead { get; init; }
    public float Health { get; set; } = 10f;
    public bool IsPlannedToKill => false;
    public Collider Collider => Owner.GetComponent<Collider>()!;
    public IDedidi? Zombie => Owner.GetComponentInParent<IDedidi>(true);
    public event Action<IDedidiPart, Damage>? Destroyed;

    /// <summary>
    /// The hit is recorded even when the part is already dead, so Landed counts it, but Destroyed
    /// is raised only by the hit that takes health to zero or below. It is raised before the zombie
    /// is killed.
    /// </summary>
    public override void Hit(Damage damage)
    {
        base.Hit(damage);
        if (Health <= 0)
            return;
        Health -= damage.DamageAmount;
        if (Health > 0)
            return;
        Destroyed?.Invoke(this, damage);
        Owner.GetComponentInParent<Zombie>(true)?.Kill();
    }

    /// <summary>
    /// The zombie sits on the parent and the part on a child, which is how the part finds it by
    /// searching upwards. Only the parent is moved; the child follows.
    /// </summary>
    public static Part OnZombie(string name, Vector3 position, bool head = false, int layer = 0)
    {
        var zombie = new SceneObject(name) { Layer = layer };
        zombie.Transform.Position = position;
        zombie.Add(new Zombie());
        var part = new SceneObject(name + "Part", zombie.Transform) { Layer = layer };
        part.Add(new BoxCollider { Size = Vector3.One });
        return part.Add(new Part { IsHead = head });
    }
}

internal sealed class Armour : Target, IDedidiArmor
{
    public float Stamina => 10f;
    public float CurrentStamina { get; private set; } = 10f;
    public bool IsBroken { get; private set; }
    /// <summary>
    /// Ignores CanTake: only Break makes the armour refuse damage. Landed hits are recorded but
    /// neither break it nor lower its stamina.
    /// </summary>
    public override bool CanTakeDamage => !IsBroken;

    public void Break(Damage damage) => IsBroken = true;

    public void ResetStamina() => CurrentStamina = Stamina;
}

internal sealed class Prop : Target, IPropsDamageable;
