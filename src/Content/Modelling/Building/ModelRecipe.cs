namespace Cordon.Content.Modelling;

/// <summary>
/// Everything that decides a model. Two equal recipes give the same bytes, so a recipe's key names
/// its bake in the disk cache.
/// </summary>
public sealed record ModelRecipe
{
    public required string Name { get; init; }
    public required Shape Shape { get; init; }

    /// <summary>The meshing grid's cell in metres: 0.02 for a body, 0.005 for a head.</summary>
    public required float CellSize { get; init; }

    /// <summary>The triangle budget after simplification; 0 keeps every triangle the grid made.</summary>
    public int TargetTriangles { get; init; }

    public IReadOnlyList<Detail> Detail { get; init; } = [];

    /// <summary>
    /// Meshed with square edges kept where faces meet (see <see cref="SurfaceNets.Mesh"/>), for
    /// machined parts.
    /// </summary>
    public bool SquareEdges { get; init; }

    /// <summary>Parts meshed on grids of their own; their triangles come out of `TargetTriangles`.</summary>
    public IReadOnlyList<FineRegion> Fine { get; init; } = [];

    public BakeSettings Bake { get; init; } = new();

    /// <summary>How firmly the simplifier keeps the lines where colours meet (see <see cref="Simplifier.Simplify"/>).</summary>
    public double ColourSeams { get; init; } = Simplifier.ColourSeams;

    public Skeleton? Skeleton { get; init; }

    /// <summary>
    /// Bones that weigh only the vertices they can reach through the shape, not across a gap: a
    /// body's arm hangs beside its trunk, and the trunk's side must not follow it.
    /// </summary>
    public IReadOnlyList<int> ThroughFlesh { get; init; } = [];

    public BlendTarget? BlendTarget { get; init; }

    public string Key()
    {
        var key = new RecipeKey()
            .Add(MeshFormat.Version)
            .Add(Name)
            .Add(CellSize)
            .Add(TargetTriangles);
        Shape.Describe(key);
        key.Add(Detail.Count);
        AddBalls(key, Detail);
        foreach (var fine in Fine)
        {
            key.Add("fine")
                .Add(fine.Centre)
                .Add(fine.Radius)
                .Add(fine.CellSize)
                .Add(fine.Triangles);
            AddBalls(key, fine.Detail);
        }
        if (SquareEdges)
            key.Add("square-edges");
        if (ColourSeams != Simplifier.ColourSeams)
            key.Add("colour-seams").Add((float)ColourSeams);
        key.Add(Bake.OcclusionReach).Add(Bake.OcclusionStrength).Add(Bake.UvScale);
        if (Bake.Smoothing > 0)
            key.Add("smooth").Add(Bake.Smoothing);
        if (Bake.TintCoordinates)
            key.Add("tint-coordinates");
        if (Bake.Sun is { } sun)
            key.Add("sun")
                .Add(sun.Direction)
                .Add(sun.Colour)
                .Add(sun.Ambient)
                .Add(sun.Shadows ? 1 : 0)
                .Add(sun.ShadowReach)
                .Add(sun.Sharpness);
        Skeleton?.Describe(key);
        if (ThroughFlesh.Count > 0)
        {
            key.Add("through-flesh");
            foreach (var bone in ThroughFlesh)
                key.Add(bone);
        }
        if (BlendTarget is { } target)
        {
            key.Add("blend-target").Add(target.Name);
            target.Shape.Describe(key);
        }
        return key.Text();
    }

    private static void AddBalls(RecipeKey key, IReadOnlyList<Detail> balls)
    {
        foreach (var ball in balls)
        {
            key.Add(ball.Centre).Add(ball.Radius).Add(ball.Weight);
            if (float.IsFinite(ball.Longest))
                key.Add("longest").Add(ball.Longest);
        }
    }
}
