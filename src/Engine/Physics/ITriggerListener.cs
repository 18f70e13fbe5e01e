namespace Cordon.Engine.Physics;

/// <summary>A component that hears trigger volumes on its object, or that its colliders are in, being entered and left.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
