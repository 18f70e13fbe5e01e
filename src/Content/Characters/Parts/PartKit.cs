using _project.Damage;
using _project.Damage.Effects;
using _project.Enemies.Parts;
using Cordon.Engine.Objects;

namespace Cordon.Content.Characters;

/// <summary>
/// What the parts of one body kind do when hit: one configuration for each of the fourteen parts,
/// sharing the kind's limb templates, and the kind's health. Made once a kind.
/// </summary>
public sealed class PartKit
{
    private const EDamageType Bullets = EDamageType.Raycast | EDamageType.Projectile;
    private const EDamageType Anything = Bullets | EDamageType.Explosion;

    /// <summary>Blood and the wet smack of a bullet going in, for every part of every kind.</summary>
    public static HitEffectConfig FleshHit { get; } =
        new() { Type = EEffectType.DEDIDI_HIT, SoundGroup = Sounds.WorldSoundLibrary.ImpactFlesh };

    private readonly Dictionary<string, DedidiPartConfig> byPart = [];

    public PartKit(
        BodyModel model,
        IReadOnlyList<PartPiece> pieces,
        DedidiHealthConfig health,
        PartStyle? style = null
    )
    {
        Model = model;
        Health = health;
        Style = style ?? new PartStyle();
        Limbs = new LimbTemplates(model, pieces);
        foreach (var part in BodyParts.All)
            byPart[part.Name] = ConfigOf(part, Limbs.For(part.Name), Style);
    }

    public PartStyle Style { get; }

    public BodyModel Model { get; }

    public DedidiHealthConfig Health { get; }

    public LimbTemplates Limbs { get; }

    public DedidiPartConfig ConfigFor(string part) => byPart[part];

    /// <summary>A cone is knocked off by a couple of shots; a riot helmet takes a clip.</summary>
    public float StaminaOf(Gear gear) =>
        gear.Kind switch
        {
            GearKind.Cone => 6f,
            GearKind.RiotHelmet => 16f,
            _ => 24f,
        };

    private static DedidiPartConfig ConfigOf(BodyPart part, Template? limb, PartStyle style)
    {
        var trunk = part.Type.IsBody();
        var bursts = part.Name == style.BurstingPart;
        var head = part.Type.IsHead();
        return new DedidiPartConfig
        {
            Type = part.Type,
            IsNecessaryToLive = part.NecessaryToLive || bursts,
            // A head shot counts double, a hand or a foot for less.
            DamageMultiplier = part.Type switch
            {
                EPartType.Head => new(1.8f, 2.2f),
                EPartType.Hand => new(0.6f, 0.8f),
                EPartType.Chest => style.ChestMultiplier,
                _ => new(0.9f, 1.1f),
            },
            SeparationDamageMultiplier = new(0.2f, 0.3f),
            HitEffect = FleshHit,
            CanBeDestroy = !trunk || bursts,
            CanBeDestroyByDamage = trunk && !bursts ? EDamageType.None : Anything,
            // The burst and the torn limb sound only through these: the blood effects carry no voice.
            DestroySound =
                bursts ? Sounds.WorldSoundLibrary.Blast
                : trunk ? null
                : Sounds.WorldSoundLibrary.ImpactFlesh,
            DestroyEffect =
                bursts ? EEffectType.DEDIDI_BODY_EXPLOSION
                : trunk ? EEffectType.None
                : EEffectType.DEDIDI_PART_SEPARATE,
            DestroyType =
                head ? style.HeadDestroyType
                : bursts ? EPartDestroyType.None
                : EPartDestroyType.Swap,
            // A head that is put out in place stays on; one that is swapped for its stump flies.
            CanBeSeparateByDamage =
                trunk || (head && style.HeadDestroyType == EPartDestroyType.Disable)
                    ? EDamageType.None
                    : Anything,
            Template = trunk ? null : limb,
            ImpactCoefficient = head ? 0.6f : 1f,
        };
    }
}
