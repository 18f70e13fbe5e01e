using _project.Levels.Configs;
using Cordon.Engine.Assets;
using Cordon.Engine.Objects;
using Tarvik.Assets;

namespace _project.Levels.Segments;

/// <summary>Loads segment templates by reference and keeps them until the level is cleared.</summary>
public sealed class LevelsLoaderByTemplates(LevelBuilderByTemplates levelBuilder) : IDisposable
{
    private readonly List<Template> _loadedLevelSegments = [];

    public bool CanBeLoaded(LevelConfig levelConfig, int segmentIndex) =>
        segmentIndex >= 0
        && segmentIndex < levelConfig.Segments.Count
        && IsValid(levelConfig.Segments[segmentIndex].LevelObjectReference);

    /// <summary>Answers in a later frame; a failed load answers no template.</summary>
    public void LoadSegment(
        LevelConfig levelConfig,
        int segmentIndex,
        Action<LevelConfig, int, bool, Template?> callback
    ) =>
        AssetReferenceLoader.LoadAssetAsync(
            levelConfig.Segments[segmentIndex].LevelObjectReference,
            template => callback(levelConfig, segmentIndex, template is not null, template)
        );

    /// <summary>No segment comes back when the template's root carries none.</summary>
    public void CreateLevelSegment(
        LevelConfig levelConfig,
        int segmentIndex,
        Template segmentTemplate,
        Action<LevelConfig, int, LevelSegment?> callback
    )
    {
        _loadedLevelSegments.Add(segmentTemplate);
        levelBuilder.BuildLevelSegment(
            segmentTemplate,
            segment => callback(levelConfig, segmentIndex, segment)
        );
    }

    /// <summary>Gives back a template that arrived for a level no longer wanted.</summary>
    public void Discard(Template template) => AssetReferenceLoader.UnloadAsset(template);

    public void ClearLoadedLevel(Action? callback) =>
        levelBuilder.ClearLevel(() => UnloadLoadedLevel(callback));

    public void UnloadLoadedLevel(Action? callback)
    {
        foreach (var template in _loadedLevelSegments)
            AssetReferenceLoader.UnloadAsset(template);
        _loadedLevelSegments.Clear();
        callback?.Invoke();
    }

    public void Dispose() => UnloadLoadedLevel(null);

    private static bool IsValid(AssetReference<Template> reference) =>
        reference.IsSet && AssetCatalogue.Current.IsRegistered(reference.Key);
}
