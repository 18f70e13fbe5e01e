namespace Cordon.Content.Guns;

/// <summary>How the left hand meets the gun: cupping the right hand on a handgun, or under a forend.</summary>
public enum ArmsStyle
{
    Handgun,
    LongGun,
}
