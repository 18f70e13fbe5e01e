/*
 * The head-shot badge, which adds nothing to UIBadge but its own type.
 */
namespace _project.Game.Badges;

public sealed class UIHeadshotBadge : UIBadge;
