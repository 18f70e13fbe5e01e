namespace _project.Enemies.Companions;

/// <summary>The kind of a companion the player protects.</summary>
public enum ENpcId
{
    NONE = 0,
    GIRL = 10,
}
