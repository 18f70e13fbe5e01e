using _project.Levels.Authoring;
using Cordon.Engine.Assets;
using Cordon.Engine.Objects;

namespace Cordon.Content.Levels;

/// <summary>A level whose first segment is a scene of its own, as a hand-dressed opening would be.</summary>
public static class SegmentScene
{
    public static string NameOf(LevelPlan plan) => plan.Id + "/scene";

    public static AssetReference<SceneDefinition> Of(LevelPlan plan) => new(NameOf(plan));

    /// <summary>The scene's segment stands switched off: the level's loader injects it and then wakes it.</summary>
    public static SceneDefinition Definition(LevelPlan plan, int buildIndex)
    {
        var first = SegmentTemplates.Build(NameOf(plan), plan.Segments[0]);
        return new SceneDefinition(
            NameOf(plan),
            buildIndex,
            _ => first.Instantiate().SetActive(false)
        );
    }
}
