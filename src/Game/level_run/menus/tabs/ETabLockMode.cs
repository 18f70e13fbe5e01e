/*
 * Names the rules that decide whether a navigation tab is locked.
 */
namespace _project.Game.Menus.Tabs;

public enum ETabLockMode
{
    /// <summary>
    /// The default of an unset rule; UpdateLockState has no case for it and leaves the tab as it
    /// is.
    /// </summary>
    NONE = 0,
    UNLOCKED = 1,
    LOCK_PERMANENT = 2,
    LOCK_BY_LEVEL = 3,
}
