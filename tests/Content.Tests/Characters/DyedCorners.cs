using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Characters;

internal static class DyedCorners
{
    /// <summary>The corners of `mesh` the figure dyes in its cloth's colour.</summary>
    public static IEnumerable<int> Of(MeshData mesh) =>
        Enumerable.Range(0, mesh.VertexCount).Where(v => mesh.Uvs[v] == new Vector2(0f, 1f));
}
