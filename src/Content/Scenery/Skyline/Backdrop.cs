using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Cordon.Engine.Rendering.Textures;
using Blend = Cordon.Engine.Rendering.Materials.Blend;
using Material = Cordon.Engine.Rendering.Materials.Material;

namespace Cordon.Content.Scenery;

/// <summary>
/// A place's far view: the skyline rows, which travel with the camera, and the sun's haze laid
/// over their roofs. Closed places have none.
/// </summary>
public static class Backdrop
{
    public static SceneObject? Build(Place place, int seed = 1)
    {
        if (!place.Open)
            return null;
        var root = new SceneObject($"{place.Name} backdrop")
        {
            Layer = SegmentBlock.SceneryLayerIndex,
        };
        var skyline = new MeshRenderer
        {
            SharedMesh = SkylineModel.Build(place, seed),
            Material = new Material($"{place.Name} skyline")
            {
                Shading = Shading.Unlit,
                Fogged = false,
            },
        };
        root.Add(skyline);
        // The rows stand only ahead, round the sun: looking back down the road, or across it past
        // the last front, the ground ran out to a bare horizon. The same rows turned round close
        // that side; behind the eye they are culled, so a look up the street pays nothing more.
        // Sunk a little, their feet cover the strip of sky under the horizon where no block's
        // ground reaches.
        var behind = new SceneObject($"{place.Name} skyline behind", root.Transform)
        {
            Layer = SegmentBlock.SceneryLayerIndex,
        };
        behind.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        behind.Transform.LocalPosition = new Vector3(0f, -8f, 0f);
        behind.Add(
            new MeshRenderer { SharedMesh = skyline.SharedMesh, Material = skyline.Material }
        );
        var haze = new SceneObject($"{place.Name} sun haze", root.Transform)
        {
            Layer = SegmentBlock.SceneryLayerIndex,
        };
        haze.Add(new MeshRenderer { SharedMesh = Haze(place), Material = HazeMaterial(place) });
        if (place.Palette.Smoke is { } smoke)
        {
            var plumes = new SceneObject($"{place.Name} smoke plumes", root.Transform)
            {
                Layer = SegmentBlock.SceneryLayerIndex,
            };
            var columns = new SmokePlumes(place, smoke.ToColor(), seed);
            var drawn = plumes.Add(
                new MeshRenderer
                {
                    SharedMesh = columns.Mesh,
                    Material = SmokePlumes.Material(place),
                }
            );
            plumes.Add(new PlumeDrift { Plumes = columns, Renderer = drawn });
        }
        root.Add(new FollowEye());
        root.Add(new SkylineCopy());
        return root;
    }

    /// <summary>Just in front of the nearest row, towards the sun, so its glow spills over the roofs.</summary>
    public const float HazeDistance = 88f;

    /// <summary>The sun's glow, added over the sky and the far rows.</summary>
    public static Material HazeMaterial(Place place)
    {
        var glow = GlowPicture.Paint(core: 0f).ToTexture($"{place.Name} sun haze");
        glow.Wrap = TextureWrap.Clamp;
        glow.Filter = TextureFilter.Soft;
        return new Material($"{place.Name} sun haze")
        {
            Shading = Shading.Unlit,
            Blend = Blend.Additive,
            Fogged = false,
            MainTexture = glow,
        };
    }

    // The sky paints the disc and its glow only where nothing stands; these wide, faint haloes
    // bleed the low sun over the silhouettes beneath it, as a lens sees it. They have no hot core
    // and stay dim at the disc's rim, so the disc keeps its edge.
    private static Mesh Haze(Place place)
    {
        var sun = Vector3.Normalize(place.Light.SunToward);
        var centre = sun / sun.Z * HazeDistance;
        var tint = place.Light.FogSunColour.ToColor();
        var builder = new MeshBuilder();
        foreach (var (size, strength) in (ReadOnlySpan<(float, float)>)[(44f, 0.36f), (16f, 0.25f)])
        {
            var h = size / 2f;
            builder.AddQuad(
                centre + new Vector3(-h, -h, 0),
                centre + new Vector3(-h, h, 0),
                centre + new Vector3(h, h, 0),
                centre + new Vector3(h, -h, 0),
                new Color(tint.R * strength, tint.G * strength, tint.B * strength, 1f)
            );
        }
        // The low haze the city stands in: a long flat glow lying along the horizon, brightest
        // under the sun, which the rows' feet and the street's far end sink into, so they stand
        // back in layers rather than as one cut-out stood on the road's end.
        var low = centre with
        {
            Y = 4f,
        };
        var (across, up) = (70f, 9f);
        builder.AddQuad(
            low + new Vector3(-across, -up, 0),
            low + new Vector3(-across, up, 0),
            low + new Vector3(across, up, 0),
            low + new Vector3(across, -up, 0),
            new Color(tint.R * 0.75f, tint.G * 0.75f, tint.B * 0.75f, 1f)
        );
        return builder.Build($"{place.Name} sun haze");
    }
}
