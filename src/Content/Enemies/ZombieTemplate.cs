using System.Numerics;
using _project.Effects;
using _project.Enemies;
using _project.Enemies.Armors;
using _project.Enemies.Bosses;
using _project.Enemies.HudTargets;
using _project.Enemies.Sounds;
using Cordon.Content.Characters;
using Cordon.Content.Effects;
using Cordon.Content.Sounds;
using Cordon.Content.Views;
using Cordon.Engine.Animation;
using Cordon.Engine.Audio;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Navigation;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering.Renderers;
using Tarvik.Lifecycle;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Enemies;

/// <summary>
/// A zombie ready to fight: its body with parts, ragdoll and armour, an animator that walks it by
/// root motion, its route walker, seeker, strikes and colliders, its blob shadows and eye glow,
/// and its own container.
/// </summary>
public static class ZombieTemplate
{
    /// <summary>The template and the model it stands on; building the first clone waits for the meshes.</summary>
    public static (Template Template, BodyModel Model) Of(ZombieKind kind)
    {
        var (template, model, _) = Made(kind);
        return (template, model);
    }

    /// <summary>The same with the kind's moves, which a level may have made ahead of its first clone.</summary>
    public static (Template Template, BodyModel Model, ZombieMoves Moves) Made(ZombieKind kind)
    {
        var model = new BodyModel(kind.Body);
        var moves = new ZombieMoves(kind, model);
        var body = new Lazy<ZombieBody>(() => new ZombieBody(kind, model, moves));
        return (new Template(kind.TemplateName, () => Build(body.Value)), model, moves);
    }

    public static SceneObject Build(ZombieBody body)
    {
        var kind = body.Kind;
        // Built as the kind is written; the wardrobe deals it a look each time it is handed out.
        var look = body.First;
        // Taken once: the gaits are held only by the clones that play them, and this one must
        // play the set it is built with.
        var library = body.Library;
        EnemyLayers.Name(Runtime.Current!);
        var root = BodyFigure.Build(
            look.Model,
            look.Whole,
            body.Armour,
            library.Animators[0],
            kind.TemplateName,
            look.Far
        );
        root.Layer = EnemyLayers.Enemy;
        // Kinematic for good: root motion moves it, and a loose root would topple with no lock on its turn.
        root.Add(
            new Rigidbody
            {
                IsKinematic = true,
                UseGravity = false,
                Mass = 70f * kind.Body.Build.Height,
            }
        );
        var parts = ZombieParts.Rig(root, body.Kit, look.Pieces, EnemyLayers.Enemy);
        // A part's limb pool is the kind's, so every limb is told the mesh of the look it came off.
        for (var i = 0; i < parts.Count; i++)
            parts[i].TornMesh = look.Limbs[i];
        ZombieAccessories.Hang(root, body.Model, parts);
        var height = kind.Body.Build.Height;
        var walk = Sensor(root, "Walk collider");
        walk.Add(
            new CapsuleCollider
            {
                IsTrigger = true,
                Radius = 0.28f * kind.Body.Build.Girth,
                Height = 1.7f * height,
                Direction = CapsuleAxis.Y,
                Center = new Vector3(0f, 0.85f * height, 0f),
            }
        );
        var crawl = Sensor(root, "Crawl collider");
        crawl.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new Vector3(0.6f, 0.35f, 1.5f) * height,
                Center = new Vector3(0f, 0.18f, 0.45f) * height,
            }
        );

        var animator = root.GetComponent<Animator>()!;
        var events = root.Add(new AnimatorEventsHandler());
        root.Add(
            new DedidiAnimation
            {
                Animator = animator,
                AnimationsLibrary = library,
                AnimationSpeed = kind.Pace,
                AnimatorEventsHandler = events,
            }
        );
        var mover = root.Add(new AnimatorTargetMover { Config = kind.Movement });
        root.Add(new Seeker());
        var seeker = root.Add(new DedidiSeeker());
        DedidiFollower follower = kind.FindsPaths
            ? root.Add(new DedidiPathFollower())
            : root.Add(new DedidiFollower());
        var attack = root.Add(
            new DedidiAttack { Damage = kind.StrikeDamage, DamageForce = kind.StrikeForce }
        );
        var colliders = root.Add(
            new DedidiColliderHandler { WalkCollider = walk, CrawlCollider = crawl }
        );
        var dedidi = root.Add(
            new Dedidi
            {
                DedidiId = kind.Id,
                FullBodyMeshRenderer = root.GetComponent<SkinnedMeshRenderer>(),
                // Gear that never comes off fades with its zombie; breakable gear fades on its own.
                SubRenderers = [.. StaticGear(root)],
            }
        );
        var shadows = ZombieShadows.Add(root, kind);
        var eyes = ZombieEyes.Add(root, body.Model);
        root.Add(
            new DedidiMonoInstaller
            {
                View = dedidi,
                CollidersHandler = colliders,
                Eyes = eyes is null ? [] : [eyes],
                // The standing shadow follows the zombie's life; the handler swaps in the long
                // one while it crawls.
                ShadowTarget = shadows.WalkShadow,
                DedidiHealth = kind.Health,
                MovementInstallerConfigs = new()
                {
                    Follower = follower,
                    Seeker = seeker,
                    TargetMover = mover,
                    FollowConfig = kind.Follow,
                },
                AttackInstallerConfigs = new()
                {
                    EnemyAttack = attack,
                    EnemyAttackConfig = kind.Attack,
                },
            }
        );
        if (kind.Glow is { } glow)
        {
            root.Add(
                new MaterialEmissionAnimator
                {
                    MaterialsRenderers = [dedidi.FullBodyMeshRenderer!],
                    MaterialIndex = glow.MaterialIndex,
                    AnimationsSpeed = glow.Speed,
                    BrightnessAnimationCurve = glow.Brightness,
                    ShadowAnimationCurve = glow.Shadow,
                }
            );
            // A watcher's blend shape is its face, which its stare drives. The pieces swell
            // with the whole, or a boss that loses an arm loses its pulse.
            if (!kind.Watches)
                root.Add(
                    new ShapeEmissionAnimator
                    {
                        ShapesRenderers =
                        [
                            .. root.GetComponentsInChildren<SkinnedMeshRenderer>(
                                includeInactive: true
                            ),
                        ],
                        AnimationsSpeed = glow.Speed,
                        AnimationCurves = glow.Swelling,
                    }
                );
        }
        if (kind.Watches)
            Watcher(root, dedidi.FullBodyMeshRenderer!);
        // A HUD marker while it fights; without the HUD's markers it switches itself off.
        root.Add(new EnemyHudTarget { Config = EnemyMarkerView.Zombie });
        ZombieLooks.Add(root, dedidi.FullBodyMeshRenderer!, kind.Sounds);
        root.Add(new Individual { Kind = kind.Body });
        root.Add(new ZombieFlames { Size = 0.9f * kind.Body.Build.Height });
        root.Add(
            new ZombieWardrobe
            {
                Body = body,
                Figure = dedidi.FullBodyMeshRenderer!,
                Parts = parts,
            }
        );
        root.Add(new ZombieBloodPools());
        root.Add(new ObjectContext());
        return root;
    }

    // Silent until its face first swells: the hum's volume follows the face, and both end with it.
    private static void Watcher(SceneObject root, SkinnedMeshRenderer body)
    {
        var hum = root.Add(
            new AudioSource { SoundName = ZombieSoundLibrary.SlenderHum, Volume = 0f }
        );
        var face = root.Add(
            new SlenderExample { Body = body, Head = root.Transform.Find(PathOf(Head)) }
        );
        root.Add(new DedidiHumSilencer { Hum = hum, Driver = face });
    }

    private static SceneObject Sensor(SceneObject root, string name)
    {
        var sensor = new SceneObject(name, root.Transform) { Layer = EnemyLayers.Enemy };
        sensor.SetActive(false);
        return sensor;
    }

    private static IEnumerable<Renderer> StaticGear(SceneObject root)
    {
        var gear = new List<ArmorStatic>();
        root.GetComponentsInChildren(gear, true);
        foreach (var piece in gear)
        {
            if (piece.GetComponent<MeshRenderer>() is { } renderer)
                yield return renderer;
        }
    }
}
