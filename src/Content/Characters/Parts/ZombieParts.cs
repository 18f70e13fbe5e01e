using System.Numerics;
using _project.Damage;
using _project.Enemies.Armors;
using _project.Enemies.Parts;
using _project.Pools;
using Cordon.Content.Modelling;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering.Renderers;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// Wires a standing figure for fighting: a kinematic ragdoll body on each ragdoll bone, jointed
/// as the rig says, a hit shape and a body part on each part's bone with its own piece and stump
/// (hidden until the body is drawn in pieces or the part is lost), and armour that breaks off.
/// Runs inside a template's function, so every clone gets its own.
/// </summary>
public static class ZombieParts
{
    // Cloth and skin grip the street: a body slumped against its own belly or a kerb stays put
    // instead of creeping off.
    private const float BodyGrip = 0.9f;

    public static IReadOnlyList<DedidiPart> Rig(
        SceneObject root,
        PartKit kit,
        IReadOnlyList<PartPiece> pieces,
        int hitLayer
    )
    {
        var model = kit.Model;
        var bones = BonesOf(root);
        var group = PhysicsWorld.Of(root.Runtime).NewCollisionGroup();
        var bodies = new Rigidbody?[Count];
        foreach (var ragdoll in model.Ragdoll)
        {
            bodies[ragdoll.Bone] = bones[ragdoll.Bone]
                .Owner.Add(
                    new Rigidbody
                    {
                        Mass = ragdoll.Mass,
                        CenterOfMass = ragdoll.CenterOfMass,
                        IsKinematic = true,
                        Drag = 0.1f,
                        AngularDrag = 1.5f,
                        CollisionGroup = group,
                        // A capsule limb rolls on flat ground with nothing to stop it: nearly
                        // still, it drags to a stop, and this slow for half a second it sleeps.
                        SleepSpeed = 0.15f,
                        SleepSpin = 0.8f,
                        SleepDelay = 0.5f,
                        SettleDrag = 6f,
                    }
                );
        }
        foreach (var ragdoll in model.Ragdoll)
        {
            if (ragdoll.ConnectedTo >= 0 && bodies[ragdoll.ConnectedTo] is { } parent)
                AddJoint(bones[ragdoll.Bone].Owner, ragdoll, parent);
        }

        var figure = root.GetComponent<SkinnedMeshRenderer>()!;
        var parts = new Dictionary<string, DedidiPart>();
        foreach (var piece in pieces)
        {
            var volume = model.HitVolumes.First(v => v.Part == piece.Part.Name);
            var bone = bones[volume.Bone];
            bone.Owner.Layer = hitLayer;
            var collider = AddHitShape(bone.Owner, volume, hitLayer);
            parts[piece.Part.Name] = bone.Owner.Add(
                new DedidiPart
                {
                    Collider = collider,
                    Config = kit.ConfigFor(piece.Part.Name),
                    Rigidbody = bodies[volume.Bone],
                    SkinnedMeshRenderer = SkinnedPiece(root, figure, piece.Piece, piece.Part.Name),
                    DestroyedSwapRenderers = piece.Stump is { } stump
                        ? [SkinnedPiece(root, figure, stump, piece.Part.Name + " stump")]
                        : [],
                }
            );
        }
        foreach (var part in BodyParts.All)
        {
            if (part.Follows is { } follows)
                parts[part.Name].FollowingParts.Add(parts[follows]);
        }
        AddArmour(kit, bones, group);
        // Parents before the parts that follow them: the controller walks them in this order.
        return [.. BodyParts.All.Select(part => parts[part.Name])];
    }

    /// <summary>A hit shape on its own child turned to the bone, so a slanted arm's capsule lies along it.</summary>
    public static Collider AddHitShape(SceneObject on, HitVolume volume, int layer)
    {
        var hit = new SceneObject("Hit " + volume.Part, on.Transform) { Layer = layer };
        var turn = Turn(Vector3.UnitY, volume.Axis);
        hit.Transform.LocalRotation = turn;
        var centre = Vector3.Transform(volume.Centre, Quaternion.Inverse(turn));
        hit.Add(new DamageablePart());
        // Bolts stick where they hit and ride the bone with it.
        hit.Add(new ParentForPooledObjects());
        return volume.Shape switch
        {
            HitVolumeShape.Sphere => hit.Add(
                new SphereCollider
                {
                    Radius = volume.Size.X,
                    Center = centre,
                    Friction = BodyGrip,
                }
            ),
            HitVolumeShape.Box => hit.Add(
                new BoxCollider
                {
                    Size = volume.Size,
                    Center = centre,
                    Friction = BodyGrip,
                }
            ),
            _ => hit.Add(
                new CapsuleCollider
                {
                    Radius = volume.Size.X,
                    Height = volume.Size.Y,
                    Direction = CapsuleAxis.Y,
                    Center = centre,
                    Friction = BodyGrip,
                }
            ),
        };
    }

    private static SkinnedMeshRenderer SkinnedPiece(
        SceneObject root,
        SkinnedMeshRenderer figure,
        MeshData mesh,
        string name
    )
    {
        var holder = new SceneObject(name, root.Transform);
        var renderer = holder.Add(
            new SkinnedMeshRenderer
            {
                SharedMesh = mesh.Shared(name),
                Bones = figure.Bones,
                Materials = figure.Materials,
                BindPoses = figure.BindPoses,
            }
        );
        renderer.Enabled = false;
        return renderer;
    }

    /// <summary>The figure's armour pieces, as BodyFigure hung them on their bones: breakable, or riding for good.</summary>
    private static void AddArmour(PartKit kit, Transform[] bones, int group)
    {
        foreach (var armour in kit.Model.Armour)
        {
            var bone = bones[armour.Bone];
            var piece = bone.Find(armour.Recipe.Name)?.Owner;
            if (piece is null)
                continue;
            piece.Layer = bone.Owner.Layer;
            if (kit.Style.StaticArmour)
            {
                piece.Add(new ArmorStatic());
                continue;
            }
            var mesh = piece.GetComponent<MeshRenderer>()!;
            var bounds = mesh.SharedMesh!.Bounds;
            piece.Add(new BoxCollider { Center = bounds.Center, Size = bounds.Size });
            var body = piece.Add(
                new Rigidbody
                {
                    Mass = armour.Gear.Kind == GearKind.Vest ? 4f : 1.2f,
                    IsKinematic = true,
                    Drag = 0.1f,
                    AngularDrag = 1f,
                    // A helmet's box holds the head's ball inside it, and riding a falling body
                    // it lags a step: out of the figure's group it would shove its own head.
                    // Knocked off, it passes through the body it came from and hits the rest.
                    CollisionGroup = group,
                }
            );
            piece.Add(
                new Armor
                {
                    Rigidbody = body,
                    Stamina = kit.StaminaOf(armour.Gear),
                    HitEffect = new HitEffectConfig
                    {
                        Type = _project.Damage.Effects.EEffectType.SURFACE_IMPACT_METAL_NO_DECAL,
                        SoundGroup = Sounds.WorldSoundLibrary.ImpactMetal,
                    },
                }
            );
        }
    }

    private static void AddJoint(SceneObject on, RagdollBody ragdoll, Rigidbody parent)
    {
        if (ragdoll.Joint == RagdollJoint.Hinge)
        {
            on.Add(
                new HingeJoint
                {
                    ConnectedBody = parent,
                    Axis = Vector3.UnitX,
                    UseLimits = true,
                    MinAngle = ragdoll.HingeMin,
                    MaxAngle = ragdoll.HingeMax,
                    HoldTorque = ragdoll.Hold,
                }
            );
            return;
        }
        on.Add(
            new BallJoint
            {
                ConnectedBody = parent,
                Axis = ragdoll.Along,
                BendToward = Vector3.UnitZ,
                BendMin = ragdoll.BendMin,
                BendMax = ragdoll.BendMax,
                SpreadToward = ragdoll.Outward,
                SpreadMin = ragdoll.SpreadMin,
                SpreadMax = ragdoll.SpreadMax,
                TwistMin = -ragdoll.Twist,
                TwistMax = ragdoll.Twist,
                HoldTorque = ragdoll.Hold,
            }
        );
    }

    private static Transform[] BonesOf(SceneObject root)
    {
        var bones = new Transform[Count];
        var hips = root.Transform.Find(Names[Hips])!;
        bones[Hips] = hips;
        for (var b = 1; b < Count; b++)
            bones[b] = bones[Parents[b]].Find(Names[b])!;
        return bones;
    }

    private static Quaternion Turn(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot > 0.9999f)
            return Quaternion.Identity;
        if (dot < -0.9999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
