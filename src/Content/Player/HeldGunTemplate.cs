using System.Numerics;
using _project.Weapons;
using _project.Weapons.Configs;
using _project.Weapons.Correctors;
using _project.Weapons.Current;
using _project.Weapons.Effects;
using _project.Weapons.Emitters;
using _project.Weapons.Launchers;
using Cordon.Content.Guns;
using Cordon.Content.Player.Handling;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Lighting;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Player;

/// <summary>
/// A gun as the actor holds it: the arms and gun model on the held layer, the gun's parts and its
/// own container, and the handling that makes a shot felt: kick, sway, flash, tracer, casing and
/// a muzzle light that swells and fades with each shot.
/// </summary>
public static class HeldGunTemplate
{
    public static Template Create(
        HeldMeshes meshes,
        WeaponConfig config,
        int heldLayer,
        Template? bolt = null
    )
    {
        var design = meshes.Gun.Source.Shapes.Design;
        var handling = GunHandling.For(design, meshes, heldLayer);
        return new Template(
            $"Gun {config.GunId}",
            () =>
            {
                var root = new SceneObject(config.GunId.ToString()) { Layer = heldLayer };
                root.Add(new ObjectContext());
                var held = HeldGun.Create(meshes, root.Transform, heldLayer);
                var gunTransform = held.Gun.Transform;
                var muzzle = gunTransform.Find(GunObject.Muzzle);
                var port = gunTransform.Find(GunObject.CasingEjection);

                var weapon = root.Add(
                    new Weapon
                    {
                        // The view model turns about the hand, where the gun is held.
                        Pivot = held.Root.Transform,
                        FirePoint = muzzle,
                        RecoilInfo = handling.Recoil,
                        PhysicsInfo = handling.Physics,
                    }
                );
                // A bolt gun looses its bolt from the groove's tip, where the bolt is seen to leave.
                BaseWeaponLauncher gunLauncher = root.Add<BaseWeaponLauncher>(
                    GunConfigs.FliesBolts(design) && bolt is not null
                        ? new ProjectileWeaponLauncher
                        {
                            ProjectileTemplate = bolt,
                            LaunchPoint = muzzle,
                        }
                        : new RaycastWeaponLauncher()
                );
                var emitter = root.Add(new CommonWeaponEmitter());
                var light = MuzzleLight(muzzle ?? gunTransform, heldLayer);
                root.Add(
                    new ProjectileWeaponVFX
                    {
                        MuzzleTransform = muzzle,
                        CasingEjectionPoint = port,
                        LightEffect = light,
                        // A gun that shows no flash, as a crossbow, casts no light either.
                        IsEnabledLight =
                            handling.Effects.ParticleEffects.MuzzleFlashTemplate is not null,
                    }
                );
                root.Add(new WeaponAnimationHandler { GunAnimator = held.Animator });
                if (Corrector(design, meshes.Gun, gunTransform, heldLayer) is { } corrector)
                    root.Add(corrector);
                root.Add(
                    new WeaponMonoInstaller
                    {
                        View = weapon,
                        Launcher = gunLauncher,
                        Emitter = emitter,
                        GunId = config.GunId,
                        VfxInfo = handling.Effects,
                    }
                );
                return root;
            }
        );
    }

    /// <summary>How far a pistol's slide stays back once the magazine is empty: as far as a shot throws it.</summary>
    private static readonly Vector3 SlideLockedBack = new(0f, 0f, -0.028f);

    /// <summary>A chamber a shot: the revolver's six-round cylinder turns a sixth about its axis.</summary>
    private static readonly Vector3 CylinderTurnPerShot = new(0f, 0f, 60f);

    /// <summary>
    /// Keeps the model in step with the clip after its clips have played: an emptied pistol's slide
    /// stays back until the reload, and a revolver's cylinder brings the next chamber round after
    /// each shot, back to its first when reloaded.
    /// </summary>
    private static WeaponCorrector? Corrector(
        GunDesign design,
        GunObject.Meshes meshes,
        Transform gun,
        int layer
    ) =>
        design.Class switch
        {
            GunClass.Pistol when gun.Find(PartNames.Slide) is { } slide => new WeaponCorrector
            {
                MovingParts = new()
                {
                    MovingParts =
                    [
                        new() { MovingPartTransform = slide, EmptyPosition = SlideLockedBack },
                    ],
                },
            },
            GunClass.Revolver when gun.Find(PartNames.Cylinder) is { } cylinder =>
                new RevolverCyllinderCorrector
                {
                    // The rounds in the chambers: fired ones show spent cases, and each round the
                    // reload pushes in shows loaded.
                    Cartridges = meshes is { Round: { } round, Spent: { } spent }
                        ? new()
                        {
                            CartridgeTemplate = Cartridge(meshes, round, spent, layer),
                            CartridgeTransforms = RoundSlots(cylinder),
                        }
                        : new(),
                    // Turned once the hammer has fallen and the recoil has passed, quickly enough
                    // to be done before a fast thumb cocks it again.
                    Cyllinder = new()
                    {
                        Cyllinder = cylinder,
                        RotationAxis = CylinderTurnPerShot,
                        RotationDelay = 0.15f,
                        RotationSpeed = 14f,
                    },
                },
            // The shells in the breech: fired ones show spent when the gun breaks open, and the
            // fresh ones come in loaded.
            GunClass.BreakShotgun
                when gun.Find(PartNames.Barrels) is { } barrels
                    && RoundSlots(barrels) is { Count: > 0 } slots
                    && meshes is { Round: { } round, Spent: { } spent } => new WeaponCorrector
            {
                Cartridges = new()
                {
                    CartridgeTemplate = Cartridge(meshes, round, spent, layer),
                    CartridgeTransforms = slots,
                },
            },
            _ => null,
        };

    /// <summary>
    /// The round slots of a part (the barrels, the cylinder), emptied of the model's own rounds:
    /// the corrector puts in rounds that can show spent.
    /// </summary>
    private static List<Transform> RoundSlots(Transform part)
    {
        List<Transform> slots = [];
        for (var i = 0; part.Find($"Round{i}") is { } slot; i++)
        {
            for (var c = 0; c < slot.ChildCount; c++)
                slot.GetChild(c).Owner.SetActive(false);
            slots.Add(slot);
        }
        return slots;
    }

    private static Template Cartridge(GunObject.Meshes meshes, Mesh round, Mesh spent, int layer) =>
        new(
            $"{meshes.Source.Shapes.Design.Id} round",
            () =>
            {
                var cartridge = new SceneObject("Cartridge") { Layer = layer };
                var loaded = new SceneObject("Loaded", cartridge.Transform) { Layer = layer }.Add(
                    new MeshRenderer
                    {
                        SharedMesh = round,
                        Materials = GunMaterials.For(meshes.Source.Round!),
                    }
                );
                var fired = new SceneObject("Spent", cartridge.Transform) { Layer = layer }.Add(
                    new MeshRenderer
                    {
                        SharedMesh = spent,
                        Materials = GunMaterials.For(meshes.Source.SpentRound!),
                        Enabled = false,
                    }
                );
                cartridge.Add(
                    new CartridgeObject { ObjectToDisable = loaded, ObjectToEnable = fired }
                );
                return cartridge;
            }
        );

    /// <summary>
    /// The shot's light: a deep warm orange, falling off within a few metres, so it warms the
    /// walker in front of the gun rather than whitening it. It fades a little slower than the
    /// flame burns: it went out before the flame did, so the flame's last frames burned over a
    /// road left dark, and through a burst the road before the gun barely warmed. It reaches a
    /// little past the road at the foot of the view, which lay at the very end of a shorter
    /// reach; a walker up close takes next to nothing more, being well inside either.
    /// </summary>
    private static LightEffect MuzzleLight(Transform muzzle, int layer)
    {
        var obj = new SceneObject("MuzzleLight", muzzle) { Layer = layer };
        obj.Transform.LocalPosition = new Vector3(0f, 0f, 0.08f);
        obj.Add(
            new Light
            {
                Kind = LightKind.Point,
                Color = Flame,
                Intensity = 0f,
                Range = 4.2f,
            }
        );
        return obj.Add(
            new LightEffect
            {
                Intensity = 0.9f,
                Range = 4.2f,
                Color = Flame,
                FadeOutTime = 0.08f,
                Pulse = new LightEffect.PulseSettings
                {
                    Enabled = true,
                    Mode = LightEffect.PlayMode.Once,
                    Duration = 0.04f,
                    Color = Color.FromHex("#FFC070"),
                    IntensityAmplitude = 0.4f,
                    RangeAmplitude = 0.15f,
                    ColorWeight = 0.5f,
                },
            }
        );
    }

    private static readonly Color Flame = Color.FromHex("#FF9638");
}
