namespace _project.Game;

/// <summary>
/// The kind of a run. Values are flags so that All can mask them, and they are stored in the
/// run-record keys by name, so neither values nor names change.
/// </summary>
[Flags]
public enum EGameType
{
    None = 0,
    Campaign = 1,
    Raid = 2,
    Sniper = 4,
    Boss = 8,
    All = -1,
}
