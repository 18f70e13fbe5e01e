using _project.Weapons;

namespace Cordon.Content.Guns;

/// <summary>The kinds of shot a gun can make: each has its own recipe in <see cref="ShotSounds"/>.</summary>
public enum ShotKind
{
    Pistol,
    Revolver,
    SubMachineGun,
    Rifle,
    Shotgun,
    Sniper,
    Crossbow,
}

/// <summary>
/// One gun's shot: its kind's recipe, tuned by what the gun is. A wider bore and a heavier charge
/// sound lower, a short barrel cracks sharper and a long one rolls on, and whatever the action
/// does after the shot is heard in it: a slide or bolt slamming home, a drum's hollow thump.
/// </summary>
public sealed record ShotVoice(ShotKind Kind)
{
    /// <summary>The body's pitch against the kind's: under one for a heavier round.</summary>
    public float Body { get; init; } = 1f;

    /// <summary>The crack's brightness against the kind's: over one for a faster, smaller round.</summary>
    public float Crack { get; init; } = 1f;

    /// <summary>How long the street's reply rolls on, against the kind's.</summary>
    public float Tail { get; init; } = 1f;

    /// <summary>How loud the action cycles just after the shot; none for a gun worked by hand.</summary>
    public float Action { get; init; }

    /// <summary>How soon after the shot the action slams home: a light slide sooner than a heavy bolt.</summary>
    public float ActionAt { get; init; } = 0.05f;

    /// <summary>A low, hollow thump under the body: a drum of rounds or a heavy stock ringing.</summary>
    public float Thump { get; init; }

    /// <summary>How long the boom holds, against the kind's: long barrels roll it out, a short one barks.</summary>
    public float Boom { get; init; } = 1f;

    /// <summary>Long steel tubes ringing on after the blast, a pair beating against each other.</summary>
    public float Ring { get; init; }

    /// <summary>A muzzle brake's side blast: a harsh, broad burst thrown out beside the crack.</summary>
    public float Blast { get; init; }

    /// <summary>A can on the muzzle: the crack mostly gone, a dull cough left in its place.</summary>
    public bool Suppressed { get; init; }
}

public static class ShotVoices
{
    public static ShotVoice Of(GunDesign design) =>
        design.Id switch
        {
            // A fat, slow round from a heavy steel slide: a low body and a slide that lands hard.
            EWeaponId.M1911 => new(ShotKind.Pistol)
            {
                Body = 0.85f,
                Crack = 0.9f,
                Tail = 1.1f,
                Action = 0.5f,
                ActionAt = 0.055f,
            },
            // A light polymer nine: a snappy, bright crack, a short reply and a quick slide.
            EWeaponId.HW_GUN_01 => new(ShotKind.Pistol)
            {
                Body = 1.2f,
                Crack = 1.25f,
                Tail = 0.75f,
                Action = 0.35f,
                ActionAt = 0.035f,
            },
            // Nothing cycles: all of it is the magnum's crack and the long roll after.
            EWeaponId.REVOLVER => new(ShotKind.Revolver) { Body = 0.9f, Tail = 1.15f },
            // A nine from a roller bolt: tight and clean, the bolt's tick just after.
            EWeaponId.MP5 => new(ShotKind.SubMachineGun)
            {
                Body = 1.1f,
                Crack = 1.1f,
                Action = 0.3f,
                ActionAt = 0.03f,
            },
            // The can takes the crack: a dull cough and the bolt's clack, louder for it.
            EWeaponId.HW_MP4 => new(ShotKind.SubMachineGun)
            {
                Body = 1.05f,
                Tail = 0.6f,
                Action = 0.6f,
                ActionAt = 0.025f,
                Suppressed = true,
            },
            // A slow .45 from a heavy open bolt, a drum of rounds rattling under it.
            EWeaponId.HW_TOMMY_GUN => new(ShotKind.SubMachineGun)
            {
                Body = 0.75f,
                Crack = 0.8f,
                Tail = 1.25f,
                Action = 0.3f,
                ActionAt = 0.05f,
                Thump = 0.7f,
            },
            // A heavy short round through a brake: the blast thrown sideways, a bolt carrier slam.
            EWeaponId.AKM => new(ShotKind.Rifle)
            {
                Body = 0.9f,
                Blast = 0.6f,
                Action = 0.3f,
                ActionAt = 0.06f,
            },
            // A small fast round from a longer barrel: a whip of a crack, a lighter body.
            EWeaponId.HW_RIFLE_AUTO_01 => new(ShotKind.Rifle)
            {
                Body = 1.2f,
                Crack = 1.3f,
                Tail = 1.1f,
                Action = 0.2f,
                ActionAt = 0.045f,
            },
            // Two long barrels and no action at all: the deepest, longest boom and the longest
            // roll, the pair of tubes ringing on after it.
            EWeaponId.DUOBLE_BARREL_SHOTGUN => new(ShotKind.Shotgun)
            {
                Body = 0.75f,
                Crack = 0.6f,
                Tail = 1.35f,
                Boom = 1.5f,
                Thump = 0.7f,
                Ring = 1f,
            },
            // The pump is worked by hand between shots, so the shot is the blast alone: the plain
            // bark the others are tuned against.
            EWeaponId.R870 => new(ShotKind.Shotgun),
            // A short barrel cycled by its own gas: a bright crack, a short, tight boom that dies
            // fast, and the heavy bolt slamming home straight after.
            EWeaponId.HW_SHOTGUN_01 => new(ShotKind.Shotgun)
            {
                Body = 1.3f,
                Crack = 1.4f,
                Tail = 0.65f,
                Boom = 0.45f,
                Action = 1f,
                ActionAt = 0.06f,
            },
            // A bolt worked by hand after: the full crack of a long, light barrel.
            EWeaponId.HUNTING_RIFLE => new(ShotKind.Sniper) { Body = 1.15f, Crack = 1.1f },
            // A battle rifle's gas action: a full crack out of the flash hider, the bolt home after.
            EWeaponId.M1A => new(ShotKind.Sniper)
            {
                Body = 1.05f,
                Tail = 0.85f,
                Action = 0.45f,
                ActionAt = 0.06f,
            },
            // The can eats the muzzle blast; the bullet's own crack still carries down the street.
            EWeaponId.HW_SNIPERRIFLE_01 => new(ShotKind.Sniper)
            {
                Body = 1.1f,
                Tail = 0.7f,
                Suppressed = true,
            },
            // The biggest round of all through a big brake: the lowest boom, the broadest blast.
            EWeaponId.HW_SNIPERRIFLE_02 => new(ShotKind.Sniper)
            {
                Body = 0.75f,
                Crack = 0.85f,
                Tail = 1.2f,
                Blast = 0.8f,
                Thump = 0.6f,
            },
            _ => new(KindOf(design.Class)),
        };

    private static ShotKind KindOf(GunClass gunClass) =>
        gunClass switch
        {
            GunClass.Pistol => ShotKind.Pistol,
            GunClass.Revolver => ShotKind.Revolver,
            GunClass.SubMachineGun => ShotKind.SubMachineGun,
            GunClass.Rifle => ShotKind.Rifle,
            GunClass.Sniper => ShotKind.Sniper,
            GunClass.Crossbow => ShotKind.Crossbow,
            _ => ShotKind.Shotgun,
        };
}
