namespace Cordon.Engine.Physics;

/// <summary>How a push on a rigid body is read.</summary>
public enum ForceMode
{
    /// <summary>Newtons over the next step; mass matters.</summary>
    Force,

    /// <summary>Metres per second squared over the next step; mass does not matter.</summary>
    Acceleration,

    /// <summary>A kick at once; mass matters.</summary>
    Impulse,

    /// <summary>A change of velocity at once; mass does not matter.</summary>
    VelocityChange,
}
