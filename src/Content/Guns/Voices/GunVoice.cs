/*
 * Holds the strings that tie clips to sounds: HandlingSounds switches on them, which needs them
 * const, GunSoundLibrary stores each handling sound under the same text, and GunVoiceListener
 * plays whatever text a clip's event carries.
 */
namespace Cordon.Content.Guns;

/// <summary>The names a gun's sounds go by: its clips' sound moments and the library's entries.</summary>
public static class GunVoice
{
    /// <summary>
    /// Not among HandlingSounds.Voices: the library stores shots per gun under names built by
    /// GunSoundLibrary.ShotName.
    /// </summary>
    public const string Shot = "Shot";
    public const string DryFire = "DryFire";
    public const string Equip = "Equip";
    public const string MagOut = "MagOut";
    public const string MagIn = "MagIn";
    public const string Slide = "Slide";
    public const string BoltUp = "BoltUp";
    public const string BoltBack = "BoltBack";
    public const string BoltForward = "BoltForward";
    public const string PumpBack = "PumpBack";
    public const string PumpForward = "PumpForward";
    public const string ShellIn = "ShellIn";
    public const string RoundIn = "RoundIn";
    public const string CylinderOut = "CylinderOut";
    public const string CylinderIn = "CylinderIn";
    public const string Eject = "Eject";
    public const string BreakOpen = "BreakOpen";
    public const string BreakClose = "BreakClose";
    public const string StringCock = "StringCock";
    public const string BoltSeat = "BoltSeat";
}
