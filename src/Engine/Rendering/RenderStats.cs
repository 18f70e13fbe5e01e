namespace Cordon.Engine.Rendering;

/// <summary>What the last drawn frame cost: draw calls and triangles, full-screen passes included.</summary>
public sealed class RenderStats
{
    public int Draws { get; private set; }

    public int Triangles { get; private set; }

    public void BeginFrame()
    {
        Draws = 0;
        Triangles = 0;
    }

    public void CountDraw(int triangles)
    {
        Draws++;
        Triangles += triangles;
    }
}
