using System.Numerics;
using Cordon.Engine.Animation;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using static Cordon.Engine.Mannequin.MannequinSkeleton;

namespace Cordon.Engine.Mannequin;

/// <summary>
/// Builds the mannequin: a tree of 19 bones under its root, a skinned body with glowing eyes, an
/// animator that walks it by root motion, twelve hit colliders on kinematic bodies that ride the
/// animation, and the joints that hold them together once it falls limp.
/// </summary>
public static class MannequinFigure
{
    private static readonly Lazy<Mesh> SharedMesh = new(MannequinMesh.Build);

    public static Template Template { get; } = new("Mannequin", () => Build());

    /// <summary>Makes one now; <paramref name="hitLayer"/> is the layer of its hit colliders.</summary>
    public static SceneObject Build(int hitLayer = 0, Material? skin = null, Material? eyes = null)
    {
        var root = new SceneObject("Mannequin");
        var table = Bones;
        var bones = new Transform[table.Count];
        for (var i = 0; i < table.Count; i++)
        {
            var bone = table[i];
            var obj = new SceneObject(
                bone.Name,
                bone.Parent < 0 ? root.Transform : bones[bone.Parent]
            )
            {
                Layer = hitLayer,
            };
            obj.Transform.LocalPosition = bone.Offset;
            bones[i] = obj.Transform;
        }

        var bodies = new Rigidbody[table.Count];
        for (var i = 0; i < table.Count; i++)
        {
            var bone = table[i];
            if (!bone.IsHittable)
                continue;
            var obj = bones[i].Owner;
            AddHitVolume(obj, bone);
            bodies[i] = obj.Add(
                new Rigidbody
                {
                    Mass = bone.Mass,
                    IsKinematic = true,
                    Drag = 0.1f,
                    AngularDrag = 1.5f,
                }
            );
        }
        for (var i = 0; i < table.Count; i++)
        {
            var parent = BodyParentOf(i);
            if (bodies[i] is null || parent < 0)
                continue;
            AddJoint(bones[i].Owner, table[i], bodies[parent]);
        }

        var body = root.Add(
            new SkinnedMeshRenderer
            {
                SharedMesh = SharedMesh.Value,
                Bones = bones,
                Materials =
                [
                    skin
                        ?? new Material("Mannequin skin")
                        {
                            Shading = Shading.Lit,
                            Outlined = true,
                        },
                    eyes
                        ?? new Material("Mannequin eyes")
                        {
                            Shading = Shading.Unlit,
                            BaseColor = Color.FromHex("#FFE070"),
                            Emission = Color.FromHex("#FFC030"),
                        },
                ],
            }
        );
        body.CaptureBindPose();
        AddEyeGlow(bones[Head]);
        root.Add(
            new Animator { Controller = MannequinClips.Controller, RootMotionBone = PathOf(Hips) }
        );
        root.Add(new MannequinBody());
        return root;
    }

    /// <summary>
    /// A halo before each eye: with the eyes' bright unlit colour it reads as a glow in the dark
    /// street without a bloom pass. Where the mesh puts the eyes, in the head bone's space.
    /// </summary>
    private static void AddEyeGlow(Transform head)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var glow = new SceneObject("Eye glow", head);
            glow.Transform.LocalPosition = new Vector3(side * 0.05f, 0.13f, 0.12f);
            glow.Add(
                new Halo
                {
                    Color = Color.FromHex("#FFA828"),
                    Size = 0.12f,
                    Intensity = 1.6f,
                }
            );
        }
    }

    private static void AddHitVolume(SceneObject obj, MannequinBone bone)
    {
        switch (bone.Shape)
        {
            case HitShape.Sphere:
                obj.Add(
                    new SphereCollider
                    {
                        Radius = bone.Size.X,
                        Center = new Vector3(0, 0.1f, 0.01f),
                    }
                );
                break;
            case HitShape.Box:
                obj.Add(
                    new BoxCollider
                    {
                        Size = bone.Size, // The pelvis box sits round its bone; the trunk boxes stand on theirs.
                        Center =
                            bone.Parent < 0 ? Vector3.Zero : new Vector3(0, bone.Size.Y * 0.5f, 0),
                    }
                );
                break;
            case HitShape.Capsule:
                obj.Add(
                    new CapsuleCollider
                    {
                        Radius = bone.Size.X,
                        Height = bone.Size.Y,
                        Direction = CapsuleAxis.Y,
                        Center = new Vector3(0, -bone.Size.Y * 0.5f, 0),
                    }
                );
                break;
        }
    }

    /// <summary>Elbows and knees bend one way only, about the bone's x; the rest swing in a cone about the bone.</summary>
    private static void AddJoint(SceneObject obj, MannequinBone bone, Rigidbody parent)
    {
        if (bone.Joint == JointKind.Hinge)
        {
            var forward = bone.Name.Contains("Shin", StringComparison.Ordinal) ? 0f : -1f;
            obj.Add(
                new HingeJoint
                {
                    ConnectedBody = parent,
                    Axis = Vector3.UnitX,
                    UseLimits = true,
                    // Knees fold backward (+x), elbows forward (-x).
                    MinAngle = forward < 0 ? -120f : -120f,
                    MaxAngle = forward < 0 ? 120f : 120f,
                }
            );
            return;
        }
        obj.Add(
            new BallJoint
            {
                ConnectedBody = parent,
                Axis = -Vector3.UnitY,
                SwingLimit = bone.SwingLimit,
                TwistMin = -25f,
                TwistMax = 25f,
            }
        );
    }
}
