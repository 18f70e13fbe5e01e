using System.Numerics;
using _project.Levels.Configs;
using Cordon.Content.Modelling;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Lighting;

namespace Cordon.Content.Scenery;

/// <summary>
/// A place's light: what the renderer is told (ambient, fog, sky, sun) and what the bake puts into
/// the scenery's vertices, which must agree with it or figures float in front of the walls.
/// </summary>
public sealed record PlaceLight
{
    public required Rgba AmbientSky { get; init; }
    public required Rgba AmbientEquator { get; init; }
    public required Rgba AmbientGround { get; init; }

    /// <summary>From the ground towards the sun (or moon, or the ceiling's tubes underground).</summary>
    public required Vector3 SunToward { get; init; }
    public required Rgba SunColour { get; init; }
    public float SunIntensity { get; init; } = 1f;

    public required Rgba FogColour { get; init; }
    public required Rgba FogSunColour { get; init; }
    public required float FogStart { get; init; }
    public required float FogEnd { get; init; }

    /// <summary>Zenith, high, middle, low and horizon, as the sky paints them.</summary>
    public required Rgba[] Sky { get; init; }
    public required Rgba SunDisc { get; init; }
    public float SunSize { get; init; } = 0.9985f;

    /// <summary>Multiplies the albedo where the sun reaches, in the bake.</summary>
    public required Vector3 BakedSun { get; init; }

    /// <summary>Multiplies the albedo in full shade, in the bake.</summary>
    public required Vector3 BakedShade { get; init; }

    public required Rgba LampColour { get; init; }

    /// <summary>The warm key that figures and the held gun take from the player's side (colour times strength).</summary>
    public Vector3 FigureKey { get; init; } = new(1f * 0.8f, 0.77f * 0.8f, 0.6f * 0.8f);

    /// <summary>
    /// The cool fill from the key's other side (colour times strength): the dusk sky's, strong
    /// enough that a walker's shaded cheek and flank keep their colours rather than sinking to one
    /// grey blue.
    /// </summary>
    public Vector3 FigureFill { get; init; } = new(0.18f, 0.23f, 0.4f);

    /// <summary>How much of the ambient figures keep under their key and fill.</summary>
    public float FigureAmbient { get; init; } = 0.45f;

    /// <summary>How strongly figures' edges take the fog's sunward colour.</summary>
    public float FigureRim { get; init; } = 0.45f;

    /// <summary>How far a lamp's pool of light spreads, in metres.</summary>
    public float LampReach { get; init; } = 9f;

    /// <summary>The painted sky a level of this place carries, so the running game shows what the bake assumed.</summary>
    public LevelEnvironmentConfigs.SkyConfigData SkyConfig =>
        new(
            Sky[0].ToColor(),
            Sky[1].ToColor(),
            Sky[2].ToColor(),
            Sky[3].ToColor(),
            Sky[4].ToColor(),
            Vector3.Normalize(SunToward),
            SunDisc.ToColor(),
            SunSize,
            FogSunColour.ToColor()
        );

    // Key and fill stand in for most of the ambient on figures, so their form turns from a lit side
    // to a shaded one instead of reading as flat paint; the rim lifts them off the walls.
    public LevelEnvironmentConfigs.FigureLightConfigData FigureLightConfig =>
        new(
            new Color(FigureKey.X * 1.15f, FigureKey.Y * 1.15f, FigureKey.Z * 1.15f, 1f),
            new Color(FigureFill.X, FigureFill.Y, FigureFill.Z, 1f),
            FigureAmbient,
            FigureRim
        );

    public void Apply(SceneEnvironment environment)
    {
        environment.AmbientSky = AmbientSky.ToColor();
        environment.AmbientEquator = AmbientEquator.ToColor();
        environment.AmbientGround = AmbientGround.ToColor();
        var figures = FigureLightConfig;
        environment.Figures.Key = figures.Key;
        environment.Figures.Fill = figures.Fill;
        environment.Figures.Ambient = figures.Ambient;
        environment.Figures.Rim = figures.Rim;
        var fog = environment.Fog;
        fog.Enabled = true;
        fog.Color = FogColour.ToColor();
        fog.Start = FogStart;
        fog.End = FogEnd;
        var sky = SkyConfig;
        fog.SunColor = sky.FogSunColor;
        environment.Sky.Zenith = sky.Zenith;
        environment.Sky.High = sky.High;
        environment.Sky.Middle = sky.Middle;
        environment.Sky.Low = sky.Low;
        environment.Sky.Horizon = sky.Horizon;
        environment.Sky.SunDirection = sky.SunDirection;
        environment.Sky.SunColor = sky.SunColor;
        environment.Sky.SunSize = sky.SunSize;
    }
}
