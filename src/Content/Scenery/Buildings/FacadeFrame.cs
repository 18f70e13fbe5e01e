using System.Numerics;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Content.Scenery;

/// <summary>A facade's own axes: along it (as seen from the street), up, and out towards the street.</summary>
public readonly record struct FacadeFrame(Vector3 Origin, Vector3 Out)
{
    public Vector3 Right => MeshBuilder.FaceAxes(Out).Right;

    public Vector3 At(float along, float up, float outward) =>
        Origin + Right * along + Vector3.UnitY * up + Out * outward;

    /// <summary>A box given in facade units: along, up and outward ranges.</summary>
    public (Vector3 Centre, Vector3 Size) Box(
        float u0,
        float u1,
        float v0,
        float v1,
        float w0,
        float w1
    )
    {
        var centre = At((u0 + u1) / 2, (v0 + v1) / 2, (w0 + w1) / 2);
        var r = Vector3.Abs(Right) * (u1 - u0);
        var o = Vector3.Abs(Out) * (w1 - w0);
        return (centre, r + o + Vector3.UnitY * (v1 - v0));
    }
}
