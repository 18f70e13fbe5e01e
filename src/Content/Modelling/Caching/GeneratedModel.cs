namespace Cordon.Content.Modelling;

/// <summary>
/// A model made on a worker thread the first time something asks for it. The headless host never
/// asks, so it never pays for meshes only drawing needs. `finish` lays on what the field is too
/// coarse for (a vest's printed letters); it runs on the kept mesh too, so the cache holds only
/// what the recipe makes.
/// </summary>
public sealed class GeneratedModel(
    ModelRecipe recipe,
    ModelCache? cache = null,
    Func<MeshData, MeshData>? finish = null
)
{
    private readonly Lazy<Task<MeshData>> mesh = new(() =>
        Task.Run(() =>
        {
            var made = (cache ?? ModelCache.Shared) is { } kept
                ? kept.GetOrBuild(recipe)
                : ModelBuilder.Build(recipe);
            return finish is null ? made : finish(made);
        })
    );

    public ModelRecipe Recipe => recipe;

    public bool IsStarted => mesh.IsValueCreated;

    public Task<MeshData> Mesh => mesh.Value;
}
