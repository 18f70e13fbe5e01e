namespace _project.Weapons.Configs;

/// <summary>How the trigger turns into shots. 0 is left out on purpose: a gun authored with it never fires.</summary>
public enum EWeaponEmitType
{
    OneShot = 1,
    SemiAuto = 2,
    FullAuto = 3,
}
