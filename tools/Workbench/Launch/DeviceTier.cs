namespace Cordon.Workbench.Launch;

/// <summary>The device tier a run pretends to be; an ordinary PC comes out High.</summary>
public enum DeviceTier
{
    Low = 1,
    Medium = 2,
    High = 3,
}
