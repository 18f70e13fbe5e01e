namespace Vantor;

/// <summary>A camera force due some seconds after its trigger, as gun data names it.</summary>
public sealed class DelayedCameraForce
{
    public float Delay { get; set; }

    public SpringForce Force { get; set; }

    public DelayedCameraForce Clone() => (DelayedCameraForce)MemberwiseClone();
}
