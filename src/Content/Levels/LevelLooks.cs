using _project.Levels.Configs;
using Cordon.Content.Modelling;
using Cordon.Content.Scenery;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Content.Levels;

/// <summary>A level's look taken from the place it is played in, so the renderer and the bake agree.</summary>
public static class LevelLooks
{
    // Zombies further than this are too small to aim at on a phone's screen; their markers and
    // blob shadows would only cost.
    private const float EnemyMarkerDistance = 60f;
    private const float BlobShadowsDistance = 40f;

    public static LevelEnvironmentConfigs Of(Place place)
    {
        var light = place.Light;
        return new LevelEnvironmentConfigs
        {
            LightningConfigs = new(
                Colour(light.AmbientSky),
                Colour(light.AmbientEquator),
                Colour(light.AmbientGround)
            ),
            IsFogOn = true,
            FogConfigs = new(Colour(light.FogColour), light.FogStart, light.FogEnd),
            // Past the fog's end nothing can be seen, so nothing need be drawn.
            CameraConfig = new(ClearMode.Sky, Colour(light.FogColour), light.FogEnd + 20f),
            VignetteConfig = new(true, 0.25f),
            ShadowsConfig = new(BlobShadowsDistance),
            HudConfig = new(EnemyMarkerDistance),
            // Underground the painted sky is the dark above the ceiling's gaps, in the tunnel's colours.
            IsSkyboxCustom = true,
            SkyConfig = light.SkyConfig,
            FigureLightConfig = light.FigureLightConfig,
        };
    }

    private static Color Colour(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
