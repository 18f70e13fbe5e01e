using _project.Damage;
using _project.Enemies.Decals;
using _project.Enemies.Materials;
using _project.Enemies.Sounds;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Renderers;
using Tarvik.DevicePower;

namespace Cordon.Content.Characters;

/// <summary>
/// What every zombie template carries for its looks: its own material copies, gray and fade, its
/// kind's voice, and blood where bullets land on devices that can afford the paint.
/// </summary>
public static class ZombieLooks
{
    /// <summary>Bullets and bolts paint; blasts and blows hit the whole body and would smear it.</summary>
    public static DecalsPainterConfig Decals { get; } =
        new()
        {
            MinDevicePowerToActivate = EDevicePower.MEDIUM,
            DamageType = EDamageType.Projectile | EDamageType.Raycast,
        };

    /// <summary>A wet wound: a wide dark stain and a nearly black heart inside it.</summary>
    public static IReadOnlyList<MeshDecal> Blood { get; } =
    [
        new(0.075f, new Color(0.26f, 0.034f, 0.04f), SizeJitter: 0.35f),
        new(0.035f, new Color(0.13f, 0.017f, 0.02f), SizeJitter: 0.5f),
    ];

    /// <summary>Goes on the zombie's root after its own module, which binds the zombie these follow.</summary>
    public static void Add(SceneObject root, SkinnedMeshRenderer body, DedidiSoundsConfig? sounds)
    {
        root.Add(new DedidiLooksMonoInstaller { Sounds = sounds });
        var paintable = body.Owner.Add(new MeshPaintable { Renderers = [body] });
        var painter = body.Owner.Add(
            new MeshDecalsPainter { Paintable = paintable, Decals = Blood }
        );
        root.Add(
            new DecalsPainterMonoInstaller
            {
                Paintable = paintable,
                MeshDecalsPainter = painter,
                Config = Decals,
            }
        );
    }
}
