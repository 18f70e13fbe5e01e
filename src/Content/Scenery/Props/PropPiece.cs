using System.Numerics;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Content.Scenery;

/// <summary>
/// One piece of a prop: its mesh about its own centre, where it sits, and its collider's size;
/// and, for a piece with curves, a plainer mesh drawn from <see cref="FarFrom"/> on.
/// </summary>
public sealed record PropPiece(Mesh Mesh, Vector3 Offset, Vector3 Size, Mesh? Far = null)
{
    /// <summary>
    /// The apparent distance from which <see cref="Far"/> is drawn: a barrel stands some twenty
    /// pixels wide there, and half the sides of its drum and hoops move its outline by half a pixel.
    /// </summary>
    public const float FarFrom = 20f;
}

/// <summary>A prop whole and in the pieces it breaks into.</summary>
public sealed record PropModel(
    PropKind Kind,
    SurfaceKind Surface,
    PropPiece Whole,
    IReadOnlyList<PropPiece> Debris
);
