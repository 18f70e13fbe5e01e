using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using _project.Damage.Explosions;
using _project.Levels.Destructibles;
using Cordon.Content.Scenery;
using Cordon.Content.Sounds;
using Cordon.Engine.Assets;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Transform = Cordon.Engine.Objects.Transform;

namespace Cordon.Content.Destructibles;

/// <summary>
/// The props a level is dressed with, alive to fire: a barrel knocked loose, a red barrel that
/// bursts and takes the zombies round it, a crate that splinters into planks and a pane that
/// shatters into shards.
/// </summary>
/// <remarks>
/// Level plans list their props in <see cref="BlockPlan.Props"/> and the segment builds them
/// through <see cref="PlaceAll"/>, which finds the crates stood on others; anything else that
/// dresses a level with a single prop calls <see cref="Place"/>:
/// <code>DestructibleProps.Place(PropKind.ExplosiveBarrel, look, segmentRoot, new(2.4f, 0f, 19f), yaw: 0f);</code>
/// </remarks>
public static class DestructibleProps
{
    public static PropsDamageResistanceConfig Solid { get; } = new();

    /// <summary>A pane barely slows a bullet.</summary>
    public static PropsDamageResistanceConfig Pane { get; } =
        new() { BlockDamage = 0.1f, BlockStamina = 0.2f };

    public static HitEffectConfig MetalHit { get; } =
        new()
        {
            Type = EEffectType.SURFACE_IMPACT_METAL_NO_DECAL,
            SoundGroup = WorldSoundLibrary.ImpactMetal,
        };

    public static HitEffectConfig WoodHit { get; } =
        new()
        {
            Type = EEffectType.SURFACE_IMPACT_WOOD_NO_DECAL,
            SoundGroup = WorldSoundLibrary.ImpactWood,
        };

    /// <summary>A pane: glitter at every hit and the crash of it going.</summary>
    public static HitEffectConfig GlassHit { get; } =
        new() { Type = EEffectType.PROPS_GLASS_WINDOW, SoundGroup = WorldSoundLibrary.GlassBreak };

    /// <summary>Bullets and bolts into a crate knock off the one stood on it.</summary>
    public static PropsHitForceConfig KnockOffTheTop { get; } =
        new() { DamagesTypes = EDamageType.Projectile | EDamageType.Raycast };

    /// <summary>
    /// Builds a pile's or a block's props under <paramref name="parent"/>, in list order. A crate
    /// stood on another rests on a free body, so it drops when the one below goes, and a bullet
    /// into the one below knocks it off.
    /// </summary>
    public static SceneObject[] PlaceAll(
        IReadOnlyList<PropPlacement> placements,
        PlaceLook look,
        Transform parent
    )
    {
        var below = new int[placements.Count];
        for (var i = 0; i < placements.Count; i++)
            below[i] = Beneath(placements, i, look);
        var placed = new SceneObject[placements.Count];
        for (var i = 0; i < placements.Count; i++)
        {
            var placement = placements[i];
            placed[i] = Place(
                placement.Kind,
                look,
                parent,
                placement.Position,
                placement.Yaw,
                resting: below[i] >= 0
            );
        }
        for (var i = 0; i < placements.Count; i++)
        {
            if (below[i] < 0)
                continue;
            var lower = placed[below[i]];
            var view = lower.Add(
                new PropsHitForceView { Rigidbodies = [placed[i].GetComponent<Rigidbody>()] }
            );
            lower.Add(new PropsHitForceMonoInstaller { View = view, Config = KnockOffTheTop });
        }
        return placed;
    }

    /// <summary>Builds the prop under <paramref name="parent"/>, standing at a local position and turned about the vertical.</summary>
    public static SceneObject Place(
        PropKind kind,
        PlaceLook look,
        Transform parent,
        Vector3 localPosition,
        float yaw,
        bool resting = false
    )
    {
        var prop = Build(kind, look, resting);
        prop.Transform.SetParent(parent, worldPositionStays: false);
        prop.Transform.LocalPosition = localPosition;
        prop.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            yaw * MathF.PI / 180f
        );
        return prop;
    }

    public static Template Template(PropKind kind, PlaceLook look) =>
        new($"Destructible{kind}", () => Build(kind, look));

    /// <param name="resting">A crate stood on another: on a free body from the start.</param>
    public static SceneObject Build(PropKind kind, PlaceLook look, bool resting = false)
    {
        var prop = PropTemplates.Build(kind, look);
        // The context first: the props' modules below install into it.
        prop.Add(new ObjectContext());
        var intact = prop.Transform.Find("Intact")!;
        var damaged = prop.Transform.Find("Damaged")!;
        intact.Owner.Add(new DamageablePart());
        var pieces = damaged.Children.ToArray();
        switch (kind)
        {
            case PropKind.Barrel:
                Loose(prop);
                break;
            case PropKind.ExplosiveBarrel:
                Explosive(prop, look);
                break;
            case PropKind.Crate:
                Breakable(prop, look, resting);
                break;
            default:
                Swapping(prop, intact, pieces);
                break;
        }
        PropLayers.PutOnPropsLayer(prop);
        return prop;
    }

    /// <summary>Stands still until the first hit, then rolls and tumbles as one body.</summary>
    private static void Loose(SceneObject prop)
    {
        prop.Add(new Rigidbody { Mass = 12f, IsKinematic = true });
        Install(
            prop,
            new Props
            {
                HitEffectConfig = MetalHit,
                UpForce = 2f,
                Torque = 3f,
            },
            Solid
        );
    }

    /// <summary>The pane gives way to its shards, which fall loose and take every later hit.</summary>
    private static void Swapping(SceneObject prop, Transform intact, Transform[] pieces)
    {
        // The props shows and hides each shard itself, so their holder stays on.
        pieces[0].Parent!.Owner.SetActive(true);
        foreach (var piece in pieces)
            piece.Owner.Add(new DamageablePart());
        Install(
            prop,
            new Props
            {
                HitEffectConfig = GlassHit,
                NotDamaged = [intact],
                DamagedPieces = pieces,
                Children = [.. pieces.Select(piece => piece.Owner.GetComponent<Rigidbody>()!)],
                UpForce = 0f,
                Torque = 0.5f,
            },
            Pane
        );
    }

    /// <summary>Splinters at the first hit into planks that are pooled with the scene's debris.</summary>
    private static void Breakable(SceneObject prop, PlaceLook look, bool resting)
    {
        // Before the props, which takes the body on its object as its own.
        if (resting)
            prop.Add(new Rigidbody { Mass = 8f });
        Install(prop, new Props { HitEffectConfig = WoodHit }, Solid);
        prop.Add(
            new PropsBreakMonoInstaller
            {
                Config = new PropsBreakConfig
                {
                    Templates = PropDebris.Pieces(PropKind.Crate, look),
                    // Planks by the hit get a little more than its push and the far side less, never the flat default's triple.
                    PartDamageImpactFactor = 1.5f,
                    DestroyEffectId = (int)EEffectType.SURFACE_IMPACT_WOOD,
                },
            }
        );
    }

    /// <summary>
    /// Goes off at the first hit through the explosive marker, leaves its fireball at once and
    /// its staves as they load.
    /// </summary>
    private static void Explosive(SceneObject prop, PlaceLook look)
    {
        Install(prop, new Props { HitEffectConfig = MetalHit }, Solid);
        prop.Add(new ExplosiableDamageable { Config = PropBlasts.Barrel });
        prop.Add(new PropsExplosionMonoInstaller { Config = PropBlasts.Barrel });
        prop.Add(
            new PropsBreakMonoInstaller
            {
                Config = new PropsBreakConfig
                {
                    Templates = [PropBlasts.Fireball],
                    AssetReferences = PropDebris.References(
                        PropKind.ExplosiveBarrel,
                        look,
                        AssetCatalogue.Of(Runtime.Current)
                    ),
                    DestroyEffectId = (int)EEffectType.PROPS_EXPLOSION_BARREL,
                },
            }
        );
    }

    /// <summary>The crate that the crate at <paramref name="index"/> stands on, or -1.</summary>
    private static int Beneath(IReadOnlyList<PropPlacement> placements, int index, PlaceLook look)
    {
        var upper = placements[index];
        if (upper.Kind != PropKind.Crate)
            return -1;
        var size = PropTemplates.Of(PropKind.Crate, look).Model.Whole.Size;
        for (var i = 0; i < placements.Count; i++)
        {
            var lower = placements[i];
            if (i == index || lower.Kind != PropKind.Crate)
                continue;
            var offset = upper.Position - lower.Position;
            if (
                MathF.Abs(offset.Y - size.Y) < 0.05f
                && new Vector2(offset.X, offset.Z).Length() < size.X / 2f
            )
                return i;
        }
        return -1;
    }

    private static void Install(
        SceneObject prop,
        Props props,
        PropsDamageResistanceConfig resistance
    )
    {
        prop.Add(props);
        prop.Add(new PropsMonoInstaller { View = props, DamageResistanceConfig = resistance });
    }
}
