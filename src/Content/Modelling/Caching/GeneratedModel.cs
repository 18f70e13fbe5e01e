namespace Cordon.Content.Modelling;

/// <summary>
/// A model made on a worker thread the first time something asks for it. The headless host never
/// asks, so it never pays for meshes only drawing needs.
/// </summary>
public sealed class GeneratedModel(ModelRecipe recipe, ModelCache? cache = null)
{
    private readonly Lazy<Task<MeshData>> mesh = new(() =>
        Task.Run(() =>
            (cache ?? ModelCache.Shared) is { } kept
                ? kept.GetOrBuild(recipe)
                : ModelBuilder.Build(recipe)
        )
    );

    public ModelRecipe Recipe => recipe;

    public bool IsStarted => mesh.IsValueCreated;

    public Task<MeshData> Mesh => mesh.Value;
}
