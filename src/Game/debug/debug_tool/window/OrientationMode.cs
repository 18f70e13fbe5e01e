namespace Tarvik.DebugTool;

/// <summary>How a strip runs: along the top or bottom edge, or up a side.</summary>
public enum OrientationMode
{
    Hor = 0,
    Vert = 1,
}
