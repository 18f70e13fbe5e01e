using System.Numerics;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Content.Scenery;

/// <summary>One piece of a prop: its mesh about its own centre, where it sits, and its collider's size.</summary>
public sealed record PropPiece(Mesh Mesh, Vector3 Offset, Vector3 Size);

/// <summary>A prop whole and in the pieces it breaks into.</summary>
public sealed record PropModel(
    PropKind Kind,
    SurfaceKind Surface,
    PropPiece Whole,
    IReadOnlyList<PropPiece> Debris
);
