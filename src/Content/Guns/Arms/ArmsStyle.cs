namespace Cordon.Content.Guns;

/// <summary>
/// How the left hand meets the gun: cupping the right hand on a handgun, over a forend, or round a
/// foregrip under the gun.
/// </summary>
public enum ArmsStyle
{
    Handgun,
    LongGun,
    Foregrip,
}
