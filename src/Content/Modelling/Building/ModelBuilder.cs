namespace Cordon.Content.Modelling;

/// <summary>Runs a recipe: mesh, simplify, bake, weigh, blend. Call it off the main thread; it uses every core.</summary>
public static class ModelBuilder
{
    public static MeshData Build(ModelRecipe recipe)
    {
        PartJoin[] joins =
        [
            .. recipe.Fine.Select(fine => new PartJoin(fine.Centre, fine.Radius, recipe.CellSize)),
        ];
        var mesh = Baker.Bake(recipe.Shape, Surface(recipe), recipe.Bake, joins);
        if (recipe.Skeleton is { } skeleton)
            mesh = mesh with
            {
                // A cell's slack: the simplified surface strays that far off the field.
                Skin = Skinning.Weigh(
                    mesh.Positions,
                    skeleton,
                    recipe.Shape,
                    recipe.CellSize,
                    recipe.ThroughFlesh.Count > 0 ? recipe.ThroughFlesh : null
                ),
            };
        if (recipe.BlendTarget is { } target)
            mesh = mesh with
            {
                BlendShape = BlendShapes.Toward(
                    mesh,
                    target,
                    recipe.Bake.SurfaceNormals,
                    joins,
                    recipe.Bake.Smoothing
                ),
            };
        return mesh;
    }

    /// <summary>
    /// The rest of the model on the recipe's grid and each fine ball on its own, all at once: a
    /// part's simplifying runs on one core, so side by side they keep every core busy. Where balls
    /// overlap the earlier one wins, so a fine face can sit inside a coarser head.
    /// </summary>
    private static Surface Surface(ModelRecipe recipe)
    {
        var fine = recipe.Fine;
        if (fine.Count == 0)
            return Surface(
                recipe.Shape,
                recipe.CellSize,
                recipe.TargetTriangles,
                recipe.Detail,
                recipe
            );
        var parts = new Surface[fine.Count + 1];
        Parallel.For(
            0,
            parts.Length,
            BuildSlots.Loop(),
            i =>
                parts[i] =
                    i < fine.Count
                        ? Surface(
                            Without(
                                recipe.Shape.Within(Shape.Sphere(fine[i].Centre, fine[i].Radius)),
                                fine,
                                i,
                                fine[i].CellSize
                            ),
                            fine[i].CellSize,
                            fine[i].Triangles,
                            fine[i].Detail,
                            recipe
                        )
                        : Surface(
                            Without(recipe.Shape, fine, fine.Count, recipe.CellSize),
                            recipe.CellSize,
                            Math.Max(recipe.TargetTriangles - fine.Sum(f => f.Triangles), 0),
                            recipe.Detail,
                            recipe
                        )
        );
        // Gathered in a fixed order whatever finished first, so the bytes never depend on threads.
        return Join(parts);
    }

    /// <summary>
    /// The shape less the balls before `count`, each shrunk by this part's cell: the parts overlap
    /// by a cell, so each one's cap at a ball lies inside the other and the join shows no crack.
    /// Across the overlap this part sinks under the ball's by a third of a cell, deeper than its coarser
    /// triangles stray, so the ball's surface shows right up to its edge.
    /// </summary>
    private static Shape Without(Shape shape, IReadOnlyList<FineRegion> fine, int count, float cell)
    {
        for (var i = 0; i < count; i++)
            shape = shape
                .SinkWithin(fine[i].Centre, fine[i].Radius, cell * 0.35f, cell)
                .Subtract(Shape.Sphere(fine[i].Centre, fine[i].Radius - cell));
        return shape;
    }

    private static Surface Surface(
        Shape shape,
        float cellSize,
        int triangles,
        IReadOnlyList<Detail> detail,
        ModelRecipe recipe
    )
    {
        var surface = SurfaceNets.Mesh(shape, cellSize, recipe.SquareEdges);
        return triangles > 0 && surface.TriangleCount > triangles
            ? Simplifier.Simplify(surface, triangles, detail, recipe.ColourSeams)
            : surface;
    }

    private static Surface Join(Surface[] parts)
    {
        var positions = new List<System.Numerics.Vector3>();
        var triangles = new List<int>();
        var vertexMaterials = new List<int>();
        var materials = new List<Material>();
        foreach (var part in parts)
        {
            var firstVertex = positions.Count;
            var firstMaterial = materials.Count;
            positions.AddRange(part.Positions);
            triangles.AddRange(part.Triangles.Select(index => index + firstVertex));
            vertexMaterials.AddRange(part.VertexMaterials.Select(m => m + firstMaterial));
            materials.AddRange(part.Materials);
        }
        return new([.. positions], [.. triangles], [.. vertexMaterials], [.. materials]);
    }
}
