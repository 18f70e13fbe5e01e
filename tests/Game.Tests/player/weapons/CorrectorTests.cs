/*
 * Checks what a gun shows while it fires and reloads: a slide that moves, rounds that swap a
 * loaded mesh for a spent one, and a revolver's cylinder that turns. Each test calls Arm first,
 * which builds the gun and fills the fields that Fire, Rounds and Loaded read. It then fires,
 * steps time and compares the picture, with many waits placed on either side of the moment a
 * change is due.
 */
using System.Numerics;
using _project.Weapons;
using _project.Weapons.Configs;
using _project.Weapons.Correctors;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Reloading = _project.Weapons.Configs.ProjectileWeaponInfo.ReloadingInfo;
using ReloadType = _project.Weapons.Configs.ProjectileWeaponInfo.ReloadType;

namespace Cordon.Game.Tests.Player.Weapons;

public sealed class CorrectorTests : IDisposable
{
    private static readonly Vector3 SlideBack = new(0, 0, -0.05f);

    private readonly GunRange _range = new();
    private static readonly Mesh Box = BoxMesh();

    /// <summary>
    /// The Loaded child must be added first, because the Loaded property below reads child 0 to
    /// tell whether a round is live.
    /// </summary>
    private readonly Template _round = new(
        "Round",
        () =>
        {
            var root = new SceneObject("Round");
            var loaded = new SceneObject("Loaded", root.Transform).Add(
                new MeshRenderer { SharedMesh = Box }
            );
            var spent = new SceneObject("Spent", root.Transform).Add(
                new MeshRenderer { SharedMesh = Box }
            );
            root.Add(new CartridgeObject { ObjectToDisable = loaded, ObjectToEnable = spent });
            return root;
        }
    );

    private static Mesh BoxMesh()
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
        return builder.Build("Round");
    }

    private GunRange.Shots _shots = null!;
    private WeaponCorrector _corrector = null!;
    private Transform _slide = null!;

    private Weapon Gun => _shots.Gun;

    /// <summary>
    /// Must run before the gun is used, since _shots, _corrector and _slide are null until then.
    /// The parts callback assigns the last two during the call to Gun.
    /// </summary>
    private void Arm(
        int magazine = 6,
        int slots = 6,
        bool revolver = false,
        Reloading? reloading = null
    )
    {
        _shots = _range.Gun(
            GunRange.Config(
                EWeaponId.REVOLVER,
                EWeaponEmitType.OneShot,
                magazine: magazine,
                fireDuration: 0.3f,
                reloading: reloading ?? new Reloading { ReloadDuration = 2f }
            ),
            parts: root =>
            {
                _slide = new SceneObject("Slide", root.Transform).Transform;
                // A rest position other than zero tells a slide that returned to rest from one
                // reset to the origin.
                _slide.LocalPosition = new Vector3(0, 0.1f, 0);
                var holders = Enumerable
                    .Range(0, slots)
                    .Select(i => new SceneObject($"Slot{i}", root.Transform).Transform)
                    .ToArray();
                var moving = new WeaponCorrector.MovingPartsCorrector
                {
                    MoveDelay = 0.05f,
                    MovingParts =
                    [
                        new() { MovingPartTransform = _slide, EmptyPosition = SlideBack },
                    ],
                };
                var rounds = new WeaponCorrector.CartridgeCorrector
                {
                    CartridgeTemplate = _round,
                    CartridgeTransforms = holders,
                };
                // Both kinds get the same moving parts and rounds. A revolver adds 60 degrees
                // about z per shot, with _slide serving as the cylinder.
                _corrector = root.Add(
                    revolver
                        ? new RevolverCyllinderCorrector
                        {
                            MovingParts = moving,
                            Cartridges = rounds,
                            Cyllinder = new()
                            {
                                Cyllinder = _slide,
                                RotationAxis = new Vector3(0, 0, 60),
                            },
                        }
                        : new WeaponCorrector { MovingParts = moving, Cartridges = rounds }
                );
            }
        );
    }

    private CartridgeObject?[] Rounds => _corrector.Cartridges.Cartridges;

    /// <summary>
    /// One letter per slot in slot order, so LLLLL- means only the last of six is spent. It reads
    /// which mesh is really enabled, not the clip's count.
    /// </summary>
    private string Loaded =>
        string.Concat(
            Rounds.Select(r =>
                r!.Owner.Transform.GetChild(0).Owner.GetComponent<MeshRenderer>()!.Enabled
                    ? 'L'
                    : '-'
            )
        );

    /// <summary>
    /// Takes no game time, so callers must wait out the 0.3 s fire duration before the next shot.
    /// </summary>
    private void Fire()
    {
        Gun.StartShooting();
        Gun.EndShooting(false);
    }

    [Fact]
    public void Rounds_go_spent_from_the_last_slot_down_and_an_empty_clip_holds_the_slide_back()
    {
        Arm();
        Assert.Equal(6, Rounds.Length);
        // A round hangs under its slot and the slot under the gun, so two parents up is the
        // corrector's own object.
        Assert.All(
            Rounds,
            r => Assert.Same(_corrector.Owner, r!.Owner.Transform.Parent!.Parent!.Owner)
        );
        var seen = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            Fire();
            seen.Add(Loaded);
            _range.Seconds(0.5f);
        }
        Assert.Equal(["LLLLL-", "LLLL--", "LLL---", "LL----", "L-----"], seen);
        Assert.Equal(new Vector3(0, 0.1f, 0), _slide.LocalPosition);

        Fire();
        Assert.Equal("------", Loaded);
        // 0.1 s is past the 0.05 s move delay yet short of the 0.3 s shot, so the clip is empty
        // and its reload has not begun.
        _range.Seconds(0.1f);
        Assert.True(_corrector.IsHoldingEmptyPose);
        // Held on the rest pose every frame, not stacked frame after frame.
        Assert.Equal(new Vector3(0, 0.1f, 0) + SlideBack, _slide.LocalPosition);
        _range.Seconds(0.1f);
        Assert.Equal(new Vector3(0, 0.1f, 0) + SlideBack, _slide.LocalPosition);

        _range.Seconds(0.2f);
        Assert.Contains("reload", _shots.Events);
        Assert.False(_corrector.IsHoldingEmptyPose);
        Assert.Equal(new Vector3(0, 0.1f, 0), _slide.LocalPosition);
    }

    [Theory]
    [InlineData(2, "LLLLL-")]
    [InlineData(0, "LLLLLL")]
    public void A_reload_shows_the_rounds_it_will_load_after_its_delay(int left, string after)
    {
        Arm();
        for (var i = 0; i < 6 - left; i++)
        {
            Fire();
            // Shots are 0.5 s apart, but the last is followed by 0.32 s, just past the 0.3 s shot,
            // so both cases start their reload at nearly the same moment.
            _range.Seconds(i < 5 - left ? 0.5f : 0.32f);
        }
        // An emptied clip has begun its own reload by now.
        if (left > 0)
            Gun.Reload();
        var before = Loaded;

        // The picture must hold for 0.45 s and change within the next 0.1 s.
        _range.Seconds(0.45f);
        Assert.Equal(before, Loaded);
        _range.Seconds(0.1f);
        Assert.Equal(after, Loaded);
    }

    [Theory]
    [InlineData(ReloadType.Once, 0)]
    // Round by round, from empty and with rounds left: a cylinder reloaded shows no spent case.
    [InlineData(ReloadType.Progressive, 0)]
    [InlineData(ReloadType.Progressive, 3)]
    public void A_full_reload_shows_every_round_loaded_and_the_next_shot_spends_the_last(
        ReloadType type,
        int left
    )
    {
        Arm(
            reloading: new Reloading
            {
                ReloadType = type,
                ReloadStartDuration = 0.2f,
                ReloadDuration = 0.3f,
            }
        );
        for (var i = 0; i < 6 - left; i++)
        {
            Fire();
            _range.Seconds(0.35f);
        }
        if (left > 0)
            Gun.Reload();
        // The longest case needs 0.2 + 6 × 0.3 = 2 s, well inside 4.
        _range.Seconds(4f);
        Assert.False(Gun.Clip.IsReloading);
        Assert.Equal(6, Gun.Clip.CurrentAmmoCount);
        Assert.Equal("LLLLLL", Loaded);

        Fire();
        Assert.Equal("LLLLL-", Loaded);
    }

    [Fact]
    public void Enabling_a_gun_again_keeps_one_set_of_rounds_and_one_subscription()
    {
        Arm();
        var first = Rounds;
        Gun.Owner.SetActive(false);
        Gun.Owner.SetActive(true);
        Fire();

        Assert.Same(first, Rounds);
        Assert.Equal(
            6,
            _slide.Owner.Transform.Parent!.Owner.GetComponentsInChildren<CartridgeObject>().Count()
        );
        // A handler subscribed twice would run twice for this one shot.
        Assert.Equal("LLLLL-", Loaded);
    }

    [Fact]
    public void A_revolver_turns_a_chamber_after_each_shot_and_resets_on_reload()
    {
        Arm(revolver: true);
        var cylinder = (RevolverCyllinderCorrector)_corrector;
        Fire();
        // The target turns between 0.45 s and 0.55 s after the shot, not together with it.
        _range.Seconds(0.45f);
        Assert.Equal(Vector3.Zero, cylinder.TargetRotation);
        _range.Seconds(0.1f);
        Assert.Equal(new Vector3(0, 0, 60), cylinder.TargetRotation);

        _range.Seconds(1f);
        // Eased at one per second: about 1 - e^-1 of the way after a second.
        Assert.InRange(cylinder.CurrentRotation.Z, 35f, 42f);
        var eased = cylinder.CurrentRotation.Z;
        // Turning the x axis by an angle about z leaves cos(angle) as its x, so this ties the
        // slide's real rotation to CurrentRotation in degrees.
        var turned = Vector3.Transform(Vector3.UnitX, _slide.LocalRotation);
        Assert.Equal(MathF.Cos(eased * MathF.PI / 180f), turned.X, 2);

        Gun.Reload();
        // Easing alone would leave about 34 of 38 degrees after 0.1 s, so a length under 1 shows
        // that a reload resets the angle outright.
        _range.Seconds(0.1f);
        Assert.Equal(Vector3.Zero, cylinder.TargetRotation);
        Assert.True(cylinder.CurrentRotation.Length() < 1f);
    }

    /// <summary>
    /// xUnit makes a new instance for each test case, so the range and its gun are not shared
    /// between cases.
    /// </summary>
    public void Dispose() => _range.Dispose();
}
