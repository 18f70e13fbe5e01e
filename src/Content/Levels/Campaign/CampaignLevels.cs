using _project.Levels.Authoring;
using Cordon.Engine.Assets;
using Cordon.Engine.Loop;

namespace Cordon.Content.Levels;

/// <summary>The written levels, location by location, and how the game finds them.</summary>
public static class CampaignLevels
{
    /// <summary>Scene list entries for levels that open in a scene of their own begin here.</summary>
    public const int FirstSceneIndex = 10;

    public static IReadOnlyList<LevelPlan> Plans(LevelCast cast) =>
        [.. LevelsCatalogue.Entries(cast).Select(entry => entry.Plan)];

    /// <summary>Whether the level's first segment is played as a scene rather than built from its template.</summary>
    public static bool OpensInScene(string levelId) => levelId == LevelsCatalogue.DockNight;

    /// <summary>
    /// Makes every segment loadable by its key and every opening scene known to the scene list.
    /// A main scene made again finds them there and leaves them be.
    /// </summary>
    public static void Register(Runtime runtime, LevelCast cast)
    {
        var catalogue = AssetCatalogue.Of(runtime);
        var plans = Plans(cast);
        for (var i = 0; i < plans.Count; i++)
        {
            var plan = plans[i];
            plan.Register(catalogue);
            if (
                OpensInScene(plan.Id)
                && runtime.Scenes.Definition(SegmentScene.NameOf(plan)) is null
            )
                runtime.Scenes.Register(SegmentScene.Definition(plan, FirstSceneIndex + i));
        }
    }
}
