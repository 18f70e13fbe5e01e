namespace Cordon.Engine.Physics;

/// <summary>
/// A component that hears its object's colliders, or the colliders of its object's rigid body, touch
/// others. The <see cref="Collision"/> is lent for the call only: copy what you keep.
/// </summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision) { }

    void OnCollisionStay(Collision collision) { }

    void OnCollisionExit(Collision collision) { }
}
