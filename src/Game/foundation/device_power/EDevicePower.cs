namespace Tarvik.DevicePower;

/// <summary>Device tiers; NONE until the first detection.</summary>
public enum EDevicePower
{
    NONE = 0,
    LOW = 1,
    MEDIUM = 2,
    HIGH = 3,
}
