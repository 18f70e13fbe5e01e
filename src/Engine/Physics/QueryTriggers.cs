namespace Cordon.Engine.Physics;

/// <summary>Whether a cast or overlap reports trigger colliders.</summary>
public enum QueryTriggers
{
    Ignore,
    Include,
}
