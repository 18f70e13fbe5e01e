using System.Numerics;
using _project.Damage;
using _project.Enemies.Hover;
using _project.Game.Glitches;
using _project.Game.SlowMotion;
using _project.Levels.Segments;
using _project.Player.Actor;
using Cordon.Content.Guns;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Post;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Scenes.Main;

/// <summary>
/// The sniper's bullet cam, the look under the aim that the sniper tutorial follows, and the
/// screen glitches that the bullet cam silences.
/// </summary>
public static class BulletCam
{
    public static Template Bullet { get; } = new("SlowMotionBullet", BuildBullet);

    public static Template GlitchVolume { get; } = new("GlitchVolume", BuildGlitchVolume);

    /// <summary>
    /// The camera starts behind the round's right shoulder, swings out round its left side so the
    /// spinning round crosses the frame, and settles behind it at a head's width before the hit,
    /// far enough back that the target's head and shoulders fill the frame as the round lands.
    /// </summary>
    public static SlowMotionInstallerConfigs SlowMotion { get; } =
        new()
        {
            Config = new(),
            PlayerConfig = new() { BulletFlyDuration = 1.6f, EffectDuration = 0.35f },
            BulletConfig = new()
            {
                BulletTemplate = Bullet,
                MoveEase = Ease.Linear,
                SpinEase = Ease.Linear,
                MoveAfterHitEase = Ease.OutQuad,
            },
            CameraConfig = new()
            {
                StartOffsetPosition = new Vector3(0.1f, 0.04f, -0.36f),
                StartOffsetRotation = new Vector3(4f, -15f, 0f),
                MoveEase = Ease.Linear,
                OffsetPoints =
                [
                    new(
                        0.05f,
                        0.45f,
                        new Vector3(-0.2f, 0.05f, -0.34f),
                        new Vector3(4f, 30f, 0f),
                        Ease.InOutSine,
                        Ease.InOutSine
                    ),
                    new(
                        0.55f,
                        0.4f,
                        new Vector3(0.04f, 0.08f, -0.75f),
                        new Vector3(5f, -2f, 0f),
                        Ease.InOutSine,
                        Ease.InOutSine
                    ),
                ],
            },
        };

    /// <summary>Glass passes the look through; scenery ends it.</summary>
    public static HoverDetectorConfig Hover { get; } =
        new()
        {
            DetectHoverInterval = 0.2f,
            DetectLayerMask = LayerMask.Of(GunConfigs.DedidiLayer),
            IgnoreHitMask = default,
            UseOnlyDamageables = false,
        };

    public static GlitchesConfig Glitches { get; } = new() { VolumeTemplate = GlitchVolume };

    /// <summary>After the fight's services and the levels: the bullet cam follows their hits and segments.</summary>
    public static void Add(SceneContext context) => context.AddInstallers([new Installer()]);

    private sealed class Installer : IInstaller
    {
        public void Install(Container container)
        {
            if (
                !container.HasBinding<DamageApplier>()
                || !container.HasBinding<LevelsSegmentsController>()
                || !container.HasBinding<PlayerSpawner>()
                || !container.HasBinding<IGameController>()
            )
            {
                Log.Warning(
                    "BulletCam->Install: the main scene binds no damage, levels, run or player, so it has no bullet cam, hover detector or glitches"
                );
                return;
            }
            container.Install(new SlowMotionInstaller(SlowMotion));
            container.Install(new HoverDetectorScriptableInstaller(Hover));
            container.Install(new GlitchesMonoInstaller(Glitches));
        }
    }

    // A rifle round several times its true size: at the flight's speed a true-sized one is a speck.
    private static SceneObject BuildBullet()
    {
        var root = new SceneObject("SlowMotionBullet");
        var spin = new SceneObject("Spin", root.Transform);
        var brass = new Color(0.78f, 0.6f, 0.25f);
        var copper = new Color(0.72f, 0.38f, 0.2f);
        var round = RoundMesh.Build(
            "SlowMotionBullet",
            new(-0.05f, 0.015f, 0.0095f, brass),
            new(0.015f, 0.04f, 0.008f, copper),
            new(0.04f, 0.055f, 0.0045f, copper)
        );
        spin.Add(
            new MeshRenderer
            {
                SharedMesh = round,
                Materials = [new Material("Bullet") { Shading = Shading.Lit }],
            }
        );
        root.Add(
            new Trail
            {
                // In game time, where the round always flies at the rifle's speed: about two
                // metres of streak behind it, however slow the clock runs.
                Lifetime = 0.006f,
                MinVertexDistance = 0.02f,
                Width = Curve.Linear(0f, 0.012f, 1f, 0f),
                Color = new(
                    new GradientKey(0f, new Vector4(1f, 0.9f, 0.7f, 0.5f)),
                    new GradientKey(1f, new Vector4(1f, 0.9f, 0.7f, 0f))
                ),
            }
        );
        root.Add(new SlowMotionBullet { RotatedContainer = spin.Transform });
        root.SetActive(false);
        return root;
    }

    private static SceneObject BuildGlitchVolume()
    {
        var root = new SceneObject("GlitchVolume");
        root.Add(
            new PostVolume
            {
                // Comes every few seconds over the fight: at full strength its torn bands and
                // split colour hid the zombies for the length of it, where a flicker is enough.
                Glitch = 0.5f,
                Weight = 0f,
                Priority = 10,
                Enabled = false,
            }
        );
        return root;
    }
}
