namespace _project.Player.Actor;

/// <summary>Kinds of level; a level has exactly one, All only ever appears as a mask.</summary>
[Flags]
public enum ELevelType
{
    None = 0,
    Raid = 1,
    Sniper = 2,
    Boss = 4,
    All = -1,
}
