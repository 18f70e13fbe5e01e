namespace Cordon.Content.Modelling;

/// <summary>Runs a recipe: mesh, simplify, bake, weigh, blend. Call it off the main thread; it uses every core.</summary>
public static class ModelBuilder
{
    public static MeshData Build(ModelRecipe recipe)
    {
        var surface = recipe.Fine is { } fine
            ? Join(
                Surface(
                    recipe.Shape.Intersect(Shape.Sphere(fine.Centre, fine.Radius)),
                    fine.CellSize,
                    fine.Triangles,
                    fine.Detail
                ),
                // The two parts overlap by a coarse cell, so each one's cap at the ball lies
                // inside the other and the join shows no crack.
                Surface(
                    recipe.Shape.Subtract(Shape.Sphere(fine.Centre, fine.Radius - recipe.CellSize)),
                    recipe.CellSize,
                    Math.Max(recipe.TargetTriangles - fine.Triangles, 0),
                    recipe.Detail
                )
            )
            : Surface(recipe.Shape, recipe.CellSize, recipe.TargetTriangles, recipe.Detail);
        var mesh = Baker.Bake(recipe.Shape, surface, recipe.Bake);
        if (recipe.Skeleton is { } skeleton)
            mesh = mesh with { Skin = Skinning.Weigh(mesh.Positions, skeleton) };
        if (recipe.BlendTarget is { } target)
            mesh = mesh with { BlendShape = BlendShapes.Toward(mesh, target) };
        return mesh;
    }

    private static Surface Surface(
        Shape shape,
        float cellSize,
        int triangles,
        IReadOnlyList<Detail> detail
    )
    {
        var surface = SurfaceNets.Mesh(shape, cellSize);
        return triangles > 0 && surface.TriangleCount > triangles
            ? Simplifier.Simplify(surface, triangles, detail)
            : surface;
    }

    private static Surface Join(Surface a, Surface b) =>
        new(
            [.. a.Positions, .. b.Positions],
            [.. a.Triangles, .. b.Triangles.Select(index => index + a.Positions.Length)],
            [.. a.VertexMaterials, .. b.VertexMaterials.Select(m => m + a.Materials.Length)],
            [.. a.Materials, .. b.Materials]
        );
}
