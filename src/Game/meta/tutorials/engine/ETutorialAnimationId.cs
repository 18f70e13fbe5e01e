namespace Tarvibase.Tutorials;

/// <summary>The highlight animations a step can play over an element.</summary>
public enum ETutorialAnimationId
{
    NONE = 0,
    FRAME = 1,
    FINGER = 2,
}
