using System.Numerics;
using _project.Damage;
using _project.Pools;
using Cordon.Content.Destructibles;
using Cordon.Content.Effects;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering.Lighting;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Scenery;

/// <summary>
/// A generated block as an object tree a level can place: "Beginning" where it joins the block
/// before, "Transition" where the next one joins, a "Stop N" for each stopping place, the scenery
/// chunks, the lamps that light figures, the solids bullets meet and the loose props.
/// </summary>
public static class SegmentBlock
{
    /// <summary>Baked scenery lives here; lamps leave it out, since their light is in its vertices already.</summary>
    public const int SceneryLayerIndex = 9;

    public static Template Template(BlockModel model) => new(model.Plan.Name, () => Build(model));

    /// <summary>
    /// The block's baked scenery alone, with nothing to hit, light or burn: how a block not yet
    /// reached looks from the one before it, its shop doors shut.
    /// </summary>
    public static SceneObject Scenery(BlockModel model)
    {
        var scenery = Chunks(model);
        DoorLeaves.Hang(model.Plan, scenery.Transform, opening: false);
        return scenery;
    }

    private static SceneObject Chunks(BlockModel model)
    {
        var scenery = new SceneObject("Scenery") { Layer = SceneryLayerIndex };
        for (var c = 0; c < model.Chunks.Count; c++)
        {
            var (mesh, layers) = model.Chunks[c];
            var chunk = new SceneObject(mesh.Name, scenery.Transform) { Layer = SceneryLayerIndex };
            chunk.Add(
                new MeshRenderer
                {
                    SharedMesh = mesh,
                    FarMesh = model.FarChunks[c],
                    FarFrom = FarChunk.From,
                    Materials = [.. layers.Select(layer => (Material?)model.Look.For(layer))],
                }
            );
        }
        return scenery;
    }

    public static SceneObject Build(BlockModel model)
    {
        var plan = model.Plan;
        var root = new SceneObject(plan.Name);
        new SceneObject("Beginning", root.Transform);
        var exit = new SceneObject("Transition", root.Transform);
        exit.Transform.LocalPosition = new Vector3(0, 0, plan.Length);
        for (var i = 0; i < plan.Stops.Length; i++)
        {
            var stop = new SceneObject($"Stop {i + 1}", root.Transform);
            stop.Transform.LocalPosition = new Vector3(0, 0, plan.Stops[i]);
        }

        Chunks(model).Transform.SetParent(root.Transform, worldPositionStays: false);

        var lamps = new SceneObject("Lamps", root.Transform);
        foreach (var lamp in model.Lamps)
        {
            var light = new SceneObject("Lamp", lamps.Transform);
            light.Transform.LocalPosition = lamp.Position;
            light.Add(
                new Light
                {
                    Kind = LightKind.Point,
                    Color = new(lamp.Colour.X, lamp.Colour.Y, lamp.Colour.Z),
                    Intensity = 1.4f,
                    Range = lamp.Reach,
                    CullingMask = LayerMask.Everything.Without(SceneryLayerIndex),
                }
            );
        }

        var solids = new SceneObject("Solids", root.Transform) { Layer = SceneryLayerIndex };
        foreach (var solid in model.Solids)
        {
            var box = new SceneObject(solid.Surface.ToString(), solids.Transform)
            {
                Layer = SceneryLayerIndex,
            };
            box.Transform.LocalPosition = solid.Centre;
            box.Add(new BoxCollider { Size = solid.Size });
            box.Add(new SurfaceTag { Kind = solid.Surface });
            // Walls stop what is shot at them, and hold the bolts that strike them.
            box.Add(new SurfaceDamageable { HitEffectConfig = SurfaceHits.Of(solid.Surface) });
            box.Add(new ParentForPooledObjects());
        }

        DoorLeaves.Hang(plan, root.Transform, opening: true);

        var props = new SceneObject("Props", root.Transform);
        var placedProps = DestructibleProps.PlaceAll(plan.Props, model.Look, props.Transform);
        ClutterSpots.Place(plan, model.Look, props.Transform);
        // The skyline follows the eye: one seed for all, so the copies of two loaded blocks coincide.
        Backdrop.Build(plan.Place)?.Transform.SetParent(root.Transform, false);
        var fires = new SceneObject("Fires", root.Transform);
        for (var i = 0; i < plan.Fires.Count; i++)
        {
            var (position, size) = plan.Fires[i];
            var fire = FireEffect.Build(size, phase: i * 2.1f);
            // A fire in a barrel is the barrel's: it rolls away with it when shot and goes with
            // it when it bursts, where one of the block's own would hang in the air.
            if (Burning(plan, position) is { } carrier)
            {
                var prop = placedProps[carrier];
                fire.Transform.SetParent(prop.Transform, worldPositionStays: false);
                fire.Transform.LocalPosition = new Vector3(
                    0f,
                    position.Y - plan.Props[carrier].Position.Y,
                    0f
                );
                fire.Add(new StaysUpright { Frame = root.Transform });
                continue;
            }
            fire.Transform.SetParent(fires.Transform, worldPositionStays: false);
            fire.Transform.LocalPosition = position;
        }
        for (var i = 0; i < plan.Pyres.Count; i++)
        {
            var (foot, size) = plan.Pyres[i];
            var fire = FireEffect.Build(size, phase: 1.3f + i * 1.7f, lit: false, haloed: false);
            fire.Transform.SetParent(fires.Transform, worldPositionStays: false);
            fire.Transform.LocalPosition = foot + new Vector3(0, Pyre.FireHeight * size, 0);
        }
        return root;
    }

    /// <summary>How near a prop's axis a fire above it must be to burn in it.</summary>
    private const float InProp = 0.35f;

    /// <summary>The index of the prop a fire at <paramref name="at"/> burns in, if any.</summary>
    public static int? Burning(BlockPlan plan, Vector3 at)
    {
        for (var i = 0; i < plan.Props.Count; i++)
        {
            var prop = plan.Props[i];
            var apart = new Vector2(at.X - prop.Position.X, at.Z - prop.Position.Z);
            if (apart.Length() <= InProp && at.Y > prop.Position.Y)
                return i;
        }
        return null;
    }
}
