using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Lighting;

namespace Cordon.Content.Scenery;

/// <summary>Sets a place's light on the renderer: its environment, and the sun that lights figures.</summary>
public static class PlaceSun
{
    public static SceneObject Build(Place place, SceneEnvironment environment)
    {
        place.Light.Apply(environment);
        var sun = new SceneObject($"{place.Name} sun");
        sun.Transform.Forward = -environment.Sky.SunDirection;
        sun.Add(
            new Light
            {
                Kind = LightKind.Directional,
                Color = place.Light.SunColour.ToColor(),
                Intensity = place.Light.SunIntensity,
            }
        );
        return sun;
    }
}
