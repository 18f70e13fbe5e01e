using System.Numerics;
using Cordon.Engine.Animation;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Guns;

/// <summary>
/// The gun as the player holds it: a view-model root under the camera, an aim joint, the gun, and
/// the two skinned arms whose hand bones ride on the gun (the left on the pump or barrels where it
/// works them), so recoil and reloads carry the hands along.
/// </summary>
public sealed class HeldGun
{
    public const string AimPath = "Aim";
    public const string GunPath = "Aim/Gun";

    private HeldGun(
        SceneObject root,
        SceneObject gun,
        Transform rightHand,
        Transform leftHand,
        GunShapes shapes
    )
    {
        Root = root;
        Gun = gun;
        RightHand = rightHand;
        LeftHand = leftHand;
        Shapes = shapes;
    }

    public SceneObject Root { get; }

    public SceneObject Gun { get; }

    public Transform RightHand { get; }

    public Transform LeftHand { get; }

    public GunShapes Shapes { get; }

    public Animator Animator => Root.GetComponent<Animator>()!;

    /// <summary>The path of the left hand's bone below the root, through the part it rides on.</summary>
    public static string LeftHandPath(GunShapes shapes) =>
        shapes.Points.LeftHandOn.Length == 0
            ? $"{GunPath}/GripL"
            : $"{GunPath}/{shapes.Points.LeftHandOn}/GripL";

    public static HeldGun Create(HeldMeshes meshes, Transform? camera, int layer)
    {
        var shapes = meshes.Gun.Source.Shapes;
        var root = new SceneObject("ViewModel", camera) { Layer = layer };
        var hip = ViewModelPose.Hip(shapes.Design);
        root.Transform.SetLocalPositionAndRotation(hip.Position, hip.Rotation);
        var aim = new SceneObject("Aim", root.Transform) { Layer = layer };
        var gun = GunObject.Create(meshes.Gun, aim.Transform, layer);

        var model = meshes.Arms.Model;
        var points = shapes.Points;
        var right = Bone(
            "GripR",
            gun.Transform,
            points.RightHand.Position,
            points.RightHand.Rotation,
            layer
        );
        var rightArm = Bone("ForearmR", right, model.Right.Wrist, Quaternion.Identity, layer);
        var index = Bone("IndexR", right, model.Right.Knuckle!.Value, Quaternion.Identity, layer);
        var leftParent =
            points.LeftHandOn.Length == 0 ? gun.Transform : gun.Transform.Find(points.LeftHandOn)!;
        var left = Bone(
            "GripL",
            leftParent,
            points.LeftHand.Position - GunObject.Pivot(shapes, points.LeftHandOn),
            points.LeftHand.Rotation,
            layer
        );
        var leftArm = Bone("ForearmL", left, model.Left.Wrist, Quaternion.Identity, layer);

        // Bones follow the skeletons' order; the fingers' bone only kept weights off the trigger
        // finger, so it rides on the hand.
        new SceneObject("ArmR", root.Transform) { Layer = layer }.Add(
            new SkinnedMeshRenderer
            {
                SharedMesh = meshes.RightArm,
                Bones = [right, rightArm, right, index],
                BindPoses =
                [
                    Matrix4x4.Identity,
                    Unplace(model.Right.Wrist),
                    Matrix4x4.Identity,
                    Unplace(model.Right.Knuckle.Value),
                ],
                Material = GunMaterials.Arms,
            }
        );
        new SceneObject("ArmL", root.Transform) { Layer = layer }.Add(
            new SkinnedMeshRenderer
            {
                SharedMesh = meshes.LeftArm,
                Bones = [left, leftArm, left],
                BindPoses = [Matrix4x4.Identity, Unplace(model.Left.Wrist), Matrix4x4.Identity],
                Materials = GunMaterials.ForArm(meshes.Arms.Left),
            }
        );
        // Last, so the animator binds its paths to a finished tree.
        root.Add(new Animator { Controller = meshes.Animations.Controller });
        root.Add(new GunVoiceListener());
        return new HeldGun(root, gun, right, left, shapes);
    }

    private static Transform Bone(
        string name,
        Transform parent,
        Vector3 position,
        Quaternion rotation,
        int layer
    )
    {
        var bone = new SceneObject(name, parent) { Layer = layer };
        bone.Transform.SetLocalPositionAndRotation(position, rotation);
        return bone.Transform;
    }

    private static Matrix4x4 Unplace(Vector3 head) => Matrix4x4.CreateTranslation(-head);
}
