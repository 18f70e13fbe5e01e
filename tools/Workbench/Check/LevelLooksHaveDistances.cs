using _project.Levels.Configs;
using Cordon.Content.Levels;

namespace Cordon.Workbench.Check;

/// <summary>
/// A level whose far plane is 0 draws nothing, fog that ends at 0 swallows the street, black
/// ambient leaves figures unlit, and a shadow or marker distance of 0 switches those off.
/// </summary>
public sealed class LevelLooksHaveDistances : ICheckRule
{
    public string Name => "level-looks-have-distances";

    public IEnumerable<string> Problems(CheckRun run) => Problems(LevelsSetup.Make().Levels.Levels);

    public static IEnumerable<string> Problems(IEnumerable<LevelConfig> levels)
    {
        foreach (var level in levels)
        {
            var look = level.EnvironmentConfig;
            if (look.CameraConfig.FarClipPlane <= 0f)
                yield return $"{level.Id}: the far plane is 0";
            if (look.IsFogOn && look.FogConfigs.End <= look.FogConfigs.Start)
                yield return $"{level.Id}: the fog ends where it starts";
            var light = look.LightningConfigs;
            if (
                light.Sky.R
                    + light.Sky.G
                    + light.Sky.B
                    + light.Equator.R
                    + light.Equator.G
                    + light.Equator.B
                <= 0f
            )
                yield return $"{level.Id}: the ambient light is black";
            if (look.ShadowsConfig.BlobShadowsDistance <= 0f)
                yield return $"{level.Id}: the blob shadows' distance is 0";
            if (look.HudConfig.EnemyHudMaxDistance <= 0f)
                yield return $"{level.Id}: the enemy markers' distance is 0";
        }
    }
}
