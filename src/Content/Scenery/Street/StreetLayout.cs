namespace Cordon.Content.Scenery;

/// <summary>Where things stand across a block, in metres from its middle line.</summary>
public static class StreetLayout
{
    public const float RoadHalfWidth = 5f;
    public const float KerbHeight = 0.15f;
    public const float FrontageX = 8f;
    public const float LampX = 7f;
    public const float EyeHeight = 1.6f;
}
