using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Engine.Maths;

namespace Cordon.Content.Scenery;

/// <summary>
/// The picture of the pool nearest the player's feet, in the pool's own measure (its radius is 1),
/// <see cref="RoadPool.HalfAcross"/> either way across the road and <see cref="RoadPool.HalfAlong"/>
/// along it, its rows running away from the eye. Thick and clotted in the middle, thin and bright
/// towards a frayed rim that dried darker, with the low sky given back off the far slope of all
/// that stands thick. Its edges are graded over a texel, so however close it is seen it never steps.
/// </summary>
public static class RoadPoolPicture
{
    public const int Width = 640;
    public const int Height = 320;

    private const float Texel = 2f * RoadPool.HalfAcross / Width;

    /// <param name="sky">What the wet blood gives back of the place's sky or lights, off its far slopes.</param>
    public static TextureData Paint(Vector3 blood, Vector3 sky, int seed)
    {
        var painter = new Painter(blood / RoadPool.Headroom, sky, seed);
        var picture = TextureData.Blank(Width, Height);
        Parallel.For(
            0,
            Height,
            y =>
            {
                for (var x = 0; x < Width; x++)
                {
                    var (colour, cover) = painter.At(
                        new Vector2(
                            (x + 0.5f) * Texel - RoadPool.HalfAcross,
                            (y + 0.5f) * Texel - RoadPool.HalfAlong
                        )
                    );
                    // Nothing may reach the picture's border, where its square would show.
                    var border = MathF.Min(
                        MathF.Min(x, Width - 1 - x),
                        MathF.Min(y, Height - 1 - y)
                    );
                    picture[x, y] = Rgba.FromLinear(colour, cover * Ramp.Smooth(0f, 4f, border));
                }
            }
        );
        return picture;
    }

    /// <summary>How much of a texel a shape covers, from how far outside it the texel's middle lies.</summary>
    private static float Cover(float distance) => Math.Clamp(0.5f - distance / Texel, 0f, 1f);

    private sealed class Painter(Vector3 blood, Vector3 sky, int seed)
    {
        private readonly RoadPoolSplash splash = RoadPoolSplash.Throw(
            new RandomSource((ulong)seed * 2654435761UL + 29)
        );
        private readonly Noise warp = new(seed, 0.35f, 0.06f, 3);
        private readonly Noise fray = new(seed + 1, 0.05f, 0.012f, 2);
        private readonly Noise clots = new(seed + 2, 0.32f, 1f, 3);
        private readonly Noise ripples = new(seed + 3, 0.3f, 1f, 2);
        private readonly Noise streaks = new(seed + 4, 0.25f, 1f, 2);

        // Leaning to crimson, fresher than the road's rusty stains, and never without its green
        // and blue: the grade takes a pure red's last green to nothing, and it read as pink.
        // Even its thin film no lighter than the road, or under a lamp it burned orange.
        private readonly Vector3 thin = blood * new Vector3(0.75f, 0.6f, 0.7f);
        private readonly Vector3 thick = blood * new Vector3(0.32f, 0.22f, 0.3f);
        private readonly Vector3 clotted = blood * new Vector3(0.17f, 0.12f, 0.16f);
        private readonly Vector3 dark = blood * new Vector3(0.55f, 0.36f, 0.5f);
        private readonly Vector3 smeared = blood * new Vector3(0.62f, 0.42f, 0.55f);

        // Painted in full where the blood is painted down to make room for it.
        private readonly Vector3 sky = sky;

        /// <summary>The colour and cover at a point: the drag under the pool, the drops over both.</summary>
        public (Vector3, float) At(Vector2 p)
        {
            var (colour, cover) = Over(Body(p), Drag(p));
            (colour, cover) = Over(Drops(p), (colour, cover));
            // A bare texel keeps the blood's colour, or its filtering draws a dark fringe.
            return (cover > 0f ? colour : thin, cover);
        }

        private (Vector3, float) Body(Vector2 p)
        {
            var at = new Vector3(p.X, 0f, p.Y);
            // The outline wanders a little everywhere and frays at a few texels' scale:
            // without either, every lobe was a drawn circle.
            var bent = p + new Vector2(warp.Sample(at), warp.Sample(at + new Vector3(7f)));
            var frayed = fray.Sample(at);
            var outside = splash.Pool(bent) + frayed;
            var depth = -outside;
            var deep = Ramp.Smooth(0.03f, 0.45f, depth);
            var lump = Lump(at);
            var colour = Vector3.Lerp(thin, thick, deep);
            // Clots standing dark in the deep middle, and where it thinned between them.
            colour = Vector3.Lerp(colour, clotted, lump * deep * 0.85f);
            // The very rim dried first, a darker line a centimetre in.
            var rim = Ramp.Smooth(0f, 0.01f, depth) * (1f - Ramp.Smooth(0.014f, 0.034f, depth));
            colour *= 1f - 0.4f * rim;
            // The sky off the far slope of the thick blood just inside its edge, where the
            // outline is left going away from the eye.
            var farSlope = Math.Clamp(
                (splash.Pool(bent + new Vector2(0f, 0.03f)) + frayed - outside) / 0.03f,
                0f,
                1f
            );
            // A thin line, not a band: a broad pale lip round the far edge read as a rounded
            // rim of jelly.
            var lip =
                Ramp.Smooth(0.012f, 0.02f, depth)
                * (1f - Ramp.Smooth(0.026f, 0.04f, depth))
                * Ramp.Smooth(0.5f, 0.95f, farSlope);
            // And off the far side of each clot.
            var clotBack = Ramp.Smooth(
                0.5f,
                1f,
                (lump - Lump(at + new Vector3(0f, 0f, 0.025f))) * 6f
            );
            // The low sky lies across the far part of the middle as one long thin streak, broken
            // where clots stand through it. A wet sheen is the sky itself seen at a grazing
            // angle, a narrow bright line: half mixed in over a broad band it tinted the blood pink.
            var streak =
                (
                    1f
                    - Ramp.Smooth(
                        0.012f,
                        0.045f,
                        MathF.Abs(p.Y - 0.28f - 0.1f * ripples.Sample(at))
                    )
                )
                * Ramp.Smooth(-0.3f, 0.2f, ripples.Sample(new Vector3(p.X * 0.4f, 3f, 0f)))
                * deep
                * (1f - lump * 0.8f);
            var gloss = MathF.Max(MathF.Max(lip * 0.45f, clotBack * deep * 0.4f), streak * 0.85f);
            // The thin film at the rim lets the road show through a little.
            var cover = Cover(outside) * (0.86f + 0.14f * Ramp.Smooth(0f, 0.05f, depth));
            return (Vector3.Lerp(colour, sky, gloss), cover);
        }

        private float Lump(Vector3 at) => Ramp.Smooth(0.05f, 0.55f, clots.Sample(at));

        /// <summary>The drops thrown out round the pool, dark for their size with a glint on the far side of the larger.</summary>
        private (Vector3, float) Drops(Vector2 p)
        {
            var nearest = float.MaxValue;
            var size = 0f;
            var farSide = 0f;
            foreach (var drop in splash.Drops)
            {
                var d = drop.Distance(p);
                if (d < nearest)
                    (nearest, size, farSide) = (
                        d,
                        drop.Radius,
                        Ramp.Smooth(-0.2f, 0.8f, (p.Y - drop.At.Y) / drop.Radius)
                    );
            }
            var glint =
                Ramp.Smooth(0.02f, 0.05f, size)
                * farSide
                * Ramp.Smooth(-0.6f * size, -0.2f * size, nearest)
                * (1f - Ramp.Smooth(-0.15f * size, 0f, nearest));
            return (Vector3.Lerp(dark, sky, glint * 0.5f), Cover(nearest));
        }

        /// <summary>The smear a body left dragged off out of the pool: streaked along its way, thinning and breaking up.</summary>
        private (Vector3, float) Drag(Vector2 p)
        {
            var (from, to, width) = splash.Dragged;
            var (t, off) = RoadPoolSplash.Along(p, from, to);
            var way = Vector2.Normalize(to - from);
            var side = Vector2.Dot(off, new Vector2(-way.Y, way.X));
            // Cloth and fingers drew it out in streaks along the way it went.
            var streak = streaks.Sample(new Vector3(side * 6f, 0f, t * 0.6f));
            var broken =
                Ramp.Smooth(0.45f, 1f, t) * Ramp.Smooth(-0.2f, 0.4f, streak + 0.3f * (t - 0.5f));
            var cover =
                Cover(off.Length() - width * (1f - 0.7f * t))
                * (0.45f + 0.55f * Ramp.Smooth(-0.3f, 0.3f, streak))
                * (1f - broken);
            return (smeared * (0.7f + 0.8f * Ramp.Smooth(-0.4f, 0.4f, streak)), cover);
        }

        private static (Vector3, float) Over((Vector3, float) top, (Vector3, float) bottom)
        {
            var ((upper, upperCover), (lower, lowerCover)) = (top, bottom);
            var cover = upperCover + lowerCover * (1f - upperCover);
            return cover <= 0f
                ? (upper, 0f)
                : ((upper * upperCover + lower * lowerCover * (1f - upperCover)) / cover, cover);
        }
    }
}
