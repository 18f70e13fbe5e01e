using System.Numerics;

namespace Cordon.Content.Scenery;

/// <summary>
/// Puts the place's light into the scenery's vertex colours: the sun with soft shadows, a blue
/// shade darkened by occlusion, and pools of lamp light. Self-lit vertices keep their glow on top.
/// </summary>
public static class SceneryBake
{
    public static void Bake(
        SceneryMesh mesh,
        Occluders occluders,
        PlaceLight light,
        IReadOnlyList<Lamp> lamps
    )
    {
        var sun = Vector3.Normalize(light.SunToward);
        foreach (
            var layer in (SceneryLayer[])
                [
                    SceneryLayer.Grain,
                    SceneryLayer.Courses,
                    SceneryLayer.Render,
                    SceneryLayer.Road,
                    SceneryLayer.Blood,
                ]
        )
        {
            var part = mesh[layer];
            var colours = new Vector3[part.VertexCount];
            Parallel.For(
                0,
                part.VertexCount,
                v =>
                {
                    var p = part.Positions[v];
                    var n = part.Normals[v];
                    var group = part.Groups[v];
                    var lift = p + n * 0.02f;
                    var occlusion = occluders.Occlusion(lift, n, group);
                    var facing = MathF.Max(Vector3.Dot(n, sun), 0f);
                    var shadow = facing > 0f ? occluders.Shadow(lift, sun, group) : 0f;
                    var received = Received(light, p, n, occlusion, facing * shadow, lamps);
                    colours[v] = part.Tints[v] * received + part.Tints[v] * part.SelfLight[v];
                }
            );
            part.Colours = colours;
        }
        foreach (var layer in (SceneryLayer[])[SceneryLayer.Lettering, SceneryLayer.Glow])
        {
            var part = mesh[layer];
            part.Colours = [.. part.Tints];
        }
    }

    /// <summary>
    /// The light a surface at <paramref name="p"/> facing <paramref name="n"/> receives: the shade
    /// by how open it lies (<paramref name="occlusion"/>, 1 in the open), the sun by how squarely
    /// and how unshadowed it meets it (<paramref name="sunlit"/>), and every lamp in reach. A face
    /// drawn unlit over a wall (a printed bill) takes the wall's light from here.
    /// </summary>
    public static Vector3 Received(
        PlaceLight light,
        Vector3 p,
        Vector3 n,
        float occlusion,
        float sunlit,
        IReadOnlyList<Lamp> lamps
    )
    {
        // The sky lights what faces up more than what faces the ground.
        var sky = 0.75f + 0.25f * n.Y;
        var received =
            light.BakedShade * (sky * (0.35f + 0.65f * occlusion))
            + light.BakedSun * (sunlit * (0.6f + 0.4f * occlusion));
        foreach (var lamp in lamps)
        {
            var d = lamp.Position - p;
            var distance = d.Length();
            if (distance >= lamp.Reach)
                continue;
            var falloff = 1f - distance / lamp.Reach;
            var towards = MathF.Max(Vector3.Dot(n, d / distance), 0f);
            received +=
                lamp.Colour * (lamp.Strength * falloff * falloff * (0.25f + 0.75f * towards));
        }
        return received;
    }
}
