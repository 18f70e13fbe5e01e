using System.Numerics;

namespace Cordon.Content.Scenery;

/// <summary>
/// The light that the road's puddles mirror, laid flat over each as an additive halo: the bake
/// only darkens or warms the painted water, and a puddle that looks like water has to shine with
/// the sky beyond the far end whether it lies in shade or not, and with a lamp that hangs near it.
/// It draws with the lamps' haloes.
/// </summary>
public static class PuddleSheen
{
    /// <summary>How much of the sky towards the sun the puddles give back.</summary>
    public const float Strength = 0.85f;

    /// <summary>How much of a lamp overhead they give back, at its foot.</summary>
    public const float LampStrength = 0.5f;

    public static void Lay(
        SceneryMesh mesh,
        float length,
        PlaceLight light,
        IReadOnlyList<Lamp> lamps,
        (float Sky, float Lamps) mirror,
        float gleam = 1f
    )
    {
        var sky = light.FogSunColour.ToVector() * (Strength * mirror.Sky);
        for (var tile = 0f; tile < length; tile += RoadPicture.Tile)
            foreach (var (centre, half) in RoadPicture.Puddles)
            {
                var z = tile + centre.Y;
                if (z + half.Y > length)
                    continue;
                var at = new Vector3(centre.X, 0.012f, z);
                var tint = sky;
                foreach (var lamp in lamps)
                {
                    var across = new Vector2(lamp.Position.X - at.X, lamp.Position.Z - at.Z);
                    var near = 1f - across.Length() / lamp.Reach;
                    if (near > 0f)
                        tint += lamp.Colour * (LampStrength * mirror.Lamps * near * near);
                }
                // A flat gleam towards the far shore, where a low eye sees the bright sky near
                // the horizon mirrored; the near water gives back the dark facades and stays dark.
                // Inside the shore, so its soft edge fades out on water.
                at.Z += half.Y * 0.38f;
                var h = new Vector2(half.X * 0.75f, half.Y * 0.42f);
                var brightest = MathF.Max(tint.X, MathF.Max(tint.Y, tint.Z));
                if (brightest > gleam)
                    tint *= gleam / brightest;
                mesh.FlatGlow(at, h.X, h.Y, tint);
            }
    }
}
