using System.Numerics;
using _project.Damage;
using _project.Damage.Effects;
using _project.Enemies.Companions;
using _project.Game.Shadows;
using Cordon.Content.Characters;
using Cordon.Content.Destructibles;
using Cordon.Engine.Animation;
using Cordon.Engine.Assets;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Npcs;

/// <summary>
/// The companions the player protects, by asset reference: the girl in the yellow raincoat, her
/// reactions, her health and the viewpoint the camera presents her from.
/// </summary>
public static class CompanionTemplates
{
    /// <summary>Enough for a few seconds of two zombies' blows: the player has time to turn and save her.</summary>
    public static HealthConfig GirlHealth { get; } = new() { MaxAmount = 60f };

    public static NpcConfig GirlConfig { get; } =
        new()
        {
            AnimatorConfig = new() { KnockDownTime = 0.6f },
            // The pooled blood effects the zombies use: the old numbering has no effects behind it.
            HitEffect = EEffectType.DEDIDI_HIT,
            HitSound = Sounds.WorldSoundLibrary.GirlHurt,
            DeathEffect = EEffectType.DEDIDI_DIE,
            DeathSound = Sounds.WorldSoundLibrary.GirlDie,
        };

    private static readonly BodyModel girlModel = new(Companions.Girl);

    public static Template Girl { get; } =
        new("Npc_Girl", () => Build(girlModel, GirlHealth, GirlConfig));

    public static string KeyOf(ENpcId id) => "companions/" + id.ToString().ToLowerInvariant();

    public static NpcLibrary Library { get; } =
        new() { NpcList = [new(ENpcId.GIRL, [new AssetReference<Template>(KeyOf(ENpcId.GIRL))])] };

    /// <summary>The meshes are made off the main thread; a loaded reference waits for them.</summary>
    public static void Register(Runtime runtime)
    {
        var catalogue = AssetCatalogue.Of(runtime);
        if (!catalogue.IsRegistered(KeyOf(ENpcId.GIRL)))
            catalogue.Register<Template>(KeyOf(ENpcId.GIRL), () => Ready());
    }

    public static Task Meshes() => girlModel.Whole;

    private static async Task<Template?> Ready()
    {
        await girlModel.Whole;
        return Girl;
    }

    private static SceneObject Build(BodyModel model, HealthConfig health, NpcConfig config)
    {
        var clips = new CompanionClips(model.Rig);
        var root = BodyFigure.Build(
            model,
            model.Whole.Result,
            controller: CompanionAnimator.Controller(clips),
            name: "Npc_Girl"
        );
        var height = model.Kind.Build.Height * 1.8f;
        var npc = root.Add(new NPC { Mesh = root.GetComponent<SkinnedMeshRenderer>() });
        var damageable = root.Add(new NpcDamageable());
        // Where bullets and blasts look for props: a careless shot or a barrel at her side hurts
        // her as it would a crate, while the zombies strike her by their own reach.
        root.Layer = PropLayers.Props;
        root.Add(
            new CapsuleCollider
            {
                Radius = 0.28f,
                Height = height,
                Center = new Vector3(0f, height / 2f, 0f),
            }
        );
        var animator = root.Add(new NpcAnimator { Animator = root.GetComponent<Animator>()! });
        var chest = Point(root, "HitEffectPoint", new Vector3(0f, 0.62f * height, 0.08f));
        var barPoint = Point(root, "HpBarPoint", new Vector3(0f, 1.12f * height, 0f));
        var hpBar = barPoint.Owner.Add(new NpcHpBarTarget { Npc = npc });
        // Seen from a little in front and above, turned half round to face the player's camera.
        var viewpoint = Point(root, "PresentationPoint", new Vector3(0f, 0.55f * height, 0f));
        var view = Point(viewpoint.Owner, "Viewpoint", Vector3.Zero);
        viewpoint.Owner.Add(
            new NpcPresentationPoint
            {
                HpBar = hpBar,
                PresentationPoint = view,
                WorldOffset = new Vector3(0.35f, 0.25f, -2.1f),
                RotationOffset = new Vector3(8f, -8f, 0f),
            }
        );
        var shadow = new SceneObject("Shadow", root.Transform);
        var shadowTarget = shadow.Add(new ShadowTarget { Target = root.Transform });
        root.Add(
            new NpcMonoInstaller
            {
                Npc = npc,
                NpcDamageable = damageable,
                NpcAnimator = animator,
                ShadowTarget = shadowTarget,
                HpBarTarget = hpBar,
                EffectsSpawnerConfig = new(chest),
                NpcConfig = config,
                Health = health,
            }
        );
        root.Add(new ObjectContext());
        return root;
    }

    private static Transform Point(SceneObject parent, string name, Vector3 at)
    {
        var point = new SceneObject(name, parent.Transform);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }
}
