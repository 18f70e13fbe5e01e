using Cordon.Engine.Assets;
using Cordon.Engine.Objects;
using Tarvik.Assets;

namespace _project.Effects;

/// <summary>The one object of a starting scene for a special build: at its start it loads the build's own scene in place of everything.</summary>
public sealed class LoadSceneForCustomBuild : Component
{
    public required AssetReference<SceneDefinition> SceneKey { get; init; }

    protected override void OnStart() =>
        AssetReferenceLoader.LoadSceneAsync(
            SceneKey,
            LoadSceneMode.Single,
            activateOnLoad: true,
            callback: null
        );
}
