namespace _project.Tools.Cameras;

/// <summary>A camera's role; flag-like values, so 4 and not 3.</summary>
public enum ECameraId
{
    NONE = 0,
    MAIN = 1,
    GAME = 2,
    UI = 4,
}
