using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>
/// Years of dirt worked into the station's tiles, as a darkening of their colour before the
/// bake: black at the foot of every wall and in the corners of the floor, rust-brown runs
/// where water has come through the roof, damp patches, soot over the track. The glaze alone
/// is as clean as the day it was laid, and reads as a hospital's.
/// </summary>
public static class StationGrime
{
    private static readonly Vector3 Rust = new(0.66f, 0.55f, 0.4f);
    private static readonly Vector3 Damp = new(0.72f, 0.76f, 0.66f);

    /// <summary>Darkens the colour of every vertex of <paramref name="part"/> from <paramref name="first"/> on.</summary>
    public static void Weather(SceneryPart part, int first, int seed)
    {
        var blotches = new Noise(seed, 2.2f, 1f, 3);
        var runs = new Noise(seed + 17, 1.1f, 1f, 2);
        var reach = new Noise(seed + 31, 1.7f, 1f, 1);
        for (var v = first; v < part.VertexCount; v++)
        {
            var p = part.Positions[v];
            var n = part.Normals[v];
            var patch = blotches.Sample(p);
            Vector3 keep;
            if (n.Y > 0.7f)
                keep = Floor(p, patch);
            else if (n.Y < -0.7f)
                // Water stains spreading over the ceiling's panels from their joints.
                keep = Vector3.Lerp(Vector3.One, Rust * 0.8f, Smooth(0f, 0.3f, patch));
            else
            {
                // Along the wall, whichever way it faces.
                var along = MathF.Abs(n.X) > MathF.Abs(n.Z) ? p.Z : p.X;
                keep = Wall(p.Y, along, patch, runs, reach);
            }
            part.Tints[v] *= keep;
        }
    }

    private static Vector3 Floor(Vector3 p, float patch)
    {
        // Dirt swept to the foot of the wall and never swept up, and trodden into the tiles
        // along the edge where the crowd waits.
        var byWall = Smooth(1.1f, 0f, p.X - StationHall.WallX);
        var byEdge = Smooth(1.4f, 0.5f, StationHall.EdgeX - p.X) * 0.5f;
        var dirt = MathF.Max(byWall, byEdge) * 0.4f + Smooth(-0.05f, 0.35f, patch) * 0.3f;
        // Under the platform: the track bed's ballast and oil.
        if (p.Y < -0.5f)
            dirt = 0.35f + 0.2f * Smooth(-0.3f, 0.5f, patch);
        return new Vector3(1f - dirt);
    }

    private static Vector3 Wall(float y, float along, float patch, Noise runs, Noise reach)
    {
        // The foot of the wall, black with what was swept against it; the track's walls sooted
        // up to the platform's height.
        var foot = y < 0f ? 0.45f : Smooth(0.7f, 0f, y) * 0.38f;
        // Runs down from the roof where water came through: in columns along the wall, each
        // stopping at its own height.
        var column = runs.Sample(new Vector3(along, 0, 0));
        var bottom =
            StationHall.CeilingY
            - 1.2f
            - 2.2f * Smooth(-0.5f, 0.5f, reach.Sample(new Vector3(along, 3f, 0)));
        var run = Smooth(-0.02f, 0.2f, column) * Smooth(bottom, bottom + 1.2f, y);
        var damp = Smooth(0f, 0.35f, patch) * 0.6f;
        // And smoked under the roof, where the air of the trains has hung for years.
        var smoke = Smooth(2.6f, StationHall.CeilingY, y) * 0.3f;
        var keep = Vector3.One * ((1f - foot) * (1f - smoke));
        keep *= Vector3.Lerp(Vector3.One, Rust, run);
        keep *= Vector3.Lerp(Vector3.One, Damp, damp);
        return keep;
    }

    private static float Smooth(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
