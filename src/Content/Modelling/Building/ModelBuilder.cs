namespace Cordon.Content.Modelling;

/// <summary>Runs a recipe: mesh, simplify, bake, weigh, blend. Call it off the main thread; it uses every core.</summary>
public static class ModelBuilder
{
    public static MeshData Build(ModelRecipe recipe)
    {
        var surface = SurfaceNets.Mesh(recipe.Shape, recipe.CellSize);
        if (recipe.TargetTriangles > 0 && surface.TriangleCount > recipe.TargetTriangles)
            surface = Simplifier.Simplify(surface, recipe.TargetTriangles, recipe.Detail);
        var mesh = Baker.Bake(recipe.Shape, surface, recipe.Bake);
        if (recipe.Skeleton is { } skeleton)
            mesh = mesh with { Skin = Skinning.Weigh(mesh.Positions, skeleton) };
        if (recipe.BlendTarget is { } target)
            mesh = mesh with { BlendShape = BlendShapes.Toward(mesh, target) };
        return mesh;
    }
}
