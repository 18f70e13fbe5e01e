/*
 * Keys under which EffectsConfig finds an effect's entry, compared by exact value, so DedidiHit
 * (3) and DEDIDI_HIT (2003) need separate entries.
 */
namespace _project.Damage.Effects;

/// <summary>Kinds of pooled visual effect. The numbers are stored in configs; never renumber.</summary>
public enum EEffectType
{
    /// <summary>
    /// Not the enum's default: an unset field is 0, ConcreteSurfaceImpact, so None must be assigned
    /// explicitly, as EffectConfig does.
    /// </summary>
    None = -1,
    ConcreteSurfaceImpact = 0,
    MetalSurfaceImpact = 1,
    WoodSurfaceImpact = 2,
    DedidiHit = 3,
    DedidiPartSeparate = 4,
    DedidiDie = 5,
    MetalSurfaceImpactNoDecal = 11,
    SURFACE_IMPACT_CONCRETE = 1000,
    SURFACE_IMPACT_CONCRETE_NO_DECAL = 1001,
    SURFACE_IMPACT_METAL = 1010,
    SURFACE_IMPACT_METAL_NO_DECAL = 1011,
    SURFACE_IMPACT_WOOD = 1020,
    SURFACE_IMPACT_WOOD_NO_DECAL = 1021,
    DEDIDI_HIT = 2003,
    DEDIDI_PART_SEPARATE = 2004,
    DEDIDI_DIE = 2005,
    DEDIDI_BODY_EXPLOSION = 2006,
    PROPS_EXPLOSION = 3000,
    PROPS_EXPLOSION_SMOKE = 3001,
    PROPS_EXPLOSION_BARREL = 3011,
    PROPS_EXPLOSION_SPARK = 3021,
    PROPS_GLASS_WINDOW = 3100,
}
