using _project.Damage;
using _project.Damage.Effects;
using Cordon.Content.Sounds;

namespace Cordon.Content.Scenery;

/// <summary>What a shot at a wall or floor shows and sounds like, by what the surface is made of.</summary>
public static class SurfaceHits
{
    public static HitEffectConfig Concrete { get; } =
        new()
        {
            Type = EEffectType.SURFACE_IMPACT_CONCRETE,
            SoundGroup = WorldSoundLibrary.ImpactConcrete,
        };

    public static HitEffectConfig Metal { get; } =
        new()
        {
            Type = EEffectType.SURFACE_IMPACT_METAL,
            SoundGroup = WorldSoundLibrary.ImpactMetal,
        };

    public static HitEffectConfig Wood { get; } =
        new() { Type = EEffectType.SURFACE_IMPACT_WOOD, SoundGroup = WorldSoundLibrary.ImpactWood };

    public static HitEffectConfig Of(SurfaceKind kind) =>
        kind switch
        {
            SurfaceKind.Metal => Metal,
            SurfaceKind.Wood => Wood,
            _ => Concrete,
        };
}
