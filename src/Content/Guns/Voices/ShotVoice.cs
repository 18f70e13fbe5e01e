namespace Cordon.Content.Guns;

/// <summary>The kinds of shot a gun can make: each has its own recipe in <see cref="ShotSounds"/>.</summary>
public enum ShotVoice
{
    Pistol,
    Revolver,
    SubMachineGun,
    Rifle,
    Shotgun,
    Sniper,
    Crossbow,
}

public static class ShotVoices
{
    public static ShotVoice Of(GunDesign design) =>
        design.Class switch
        {
            GunClass.Pistol => ShotVoice.Pistol,
            GunClass.Revolver => ShotVoice.Revolver,
            GunClass.SubMachineGun => ShotVoice.SubMachineGun,
            GunClass.Rifle => ShotVoice.Rifle,
            GunClass.Sniper => ShotVoice.Sniper,
            GunClass.Crossbow => ShotVoice.Crossbow,
            _ => ShotVoice.Shotgun,
        };
}
