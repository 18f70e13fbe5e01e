using System.Numerics;
using Cordon.Content.Characters;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Tests.Characters;

public class TornFleshTests
{
    /// <summary>
    /// Through the tear over a walker's knee, looking straight at it: a dark floor well behind the
    /// cloth's frayed edge, dark gashed walls round it and no swollen rim, torn open in a long gash
    /// rather than a round hole, with more crusted and blood-smeared skin round it than raw flesh
    /// and no clean skin. Round and ringed in swollen flesh, it read as a target painted on the
    /// knee, torn raw to the rip's whole outline as a red oval, and with clean skin between the
    /// gash and the cloth as a red-and-green blob.
    /// </summary>
    [Fact]
    public void A_torn_trouser_leg_opens_in_a_long_rip_on_a_deep_dark_wound()
    {
        var kind = Zombies.Boy;
        var body = BodySculptor.Sculpt(kind);
        var rig = new BodyRig(kind.Build);
        // From a hand in front of the knees, so each ray crosses little but air.
        var front = rig.HeadOf(LeftShin).Z + 0.2f;
        (string Material, float Travelled) Look(float x, float y) =>
            ShapeRays.Hit(body, new Vector3(x, y, front), -Vector3.UnitZ);

        var floor = FindFloor(rig, Look);
        Assert.NotNull(floor);
        var (x0, y0, _) = floor.Value;
        var seen = (
            from i in Enumerable.Range(-14, 29)
            from j in Enumerable.Range(-18, 37)
            let x = x0 + i * 0.005f
            let y = y0 + j * 0.005f
            select (X: x, Y: y, Hit: Look(x, y))
        ).ToList();
        var torn = seen.Where(ray => ray.Hit.Material is "wound" or "gashed").ToList();

        Assert.Contains(torn, ray => ray.Hit.Material == "gashed");
        Assert.DoesNotContain(seen, ray => ray.Hit.Material == "swollen");
        var rim = seen.Where(ray => ray.Hit.Material.StartsWith("frayed")).ToList();
        Assert.NotEmpty(rim);
        var depth = torn.Max(ray => ray.Hit.Travelled) - rim.Min(ray => ray.Hit.Travelled);
        Assert.True(depth > 0.012f, $"the floor lay only {depth} m behind the cloth's edge");
        var wide = torn.Max(ray => ray.X) - torn.Min(ray => ray.X);
        var tall = torn.Max(ray => ray.Y) - torn.Min(ray => ray.Y);
        Assert.True(tall > 1.2f * wide, $"the wound is {wide:F3} m wide and {tall:F3} m tall");
        Assert.Contains(seen, ray => ray.Hit.Material == "crusted");
        Assert.DoesNotContain(seen, ray => ray.Hit.Material == "skin");
        var bare = seen.Count(ray => ray.Hit.Material is "crusted" or "smeared");
        Assert.True(bare > torn.Count, $"{bare} rays met skin through the rip, {torn.Count} raw");
    }

    /// <summary>
    /// The office walker's torn chest and torn sleeve, looked at straight on: the wound under the
    /// shirt's tear lies on the left of his chest beside his tie, high on the ribs where his
    /// raised claws leave it bare, none of it on the right, and the hole in his right sleeve opens
    /// onto raw flesh, not a dent in the cloth. Low by the tie's tip it read only as blood smeared
    /// down his front.
    /// </summary>
    [Fact]
    public void An_office_walkers_shirt_opens_on_a_wound_beside_his_tie()
    {
        var kind = Zombies.Boy;
        var body = BodySculptor.Sculpt(kind);
        var rig = new BodyRig(kind.Build);
        var chest = rig.HeadOf(Chest).Y;
        bool Torn(string material) =>
            material is "raw" or "gashed" or "wound" or "cavity" or "swollen";
        int TornRays(float side) =>
            Enumerable
                .Range(0, 13)
                .SelectMany(i => Enumerable.Range(0, 7), (i, j) => (X: 0.02f + 0.01f * i, j))
                .Count(ray =>
                    Torn(
                        ShapeRays.FirstHit(
                            body,
                            new(side * ray.X, chest - 0.1f + 0.01f * ray.j, 0.4f),
                            -Vector3.UnitZ
                        )
                    )
                );

        Assert.True(TornRays(-1f) > 0, "no wound on the left of the chest");
        Assert.Equal(0, TornRays(1f));

        var middle = Vector3.Lerp(rig.HeadOf(RightUpperArm), rig.HeadOf(RightForearm), 0.5f);
        var inward = -Vector3.Normalize(new(0.55f, 0f, 0.85f));
        var sleeve = new[] { -0.01f, 0f, 0.01f }
            .Select(along =>
                ShapeRays.FirstHit(body, middle + new Vector3(0, along, 0) - inward * 0.3f, inward)
            )
            .ToArray();
        Assert.Contains(sleeve, Torn);
    }

    /// <summary>
    /// The office walker's shirt hangs out over the top of his trousers, its torn hem below it:
    /// tucked in, the hem was out of sight and the waistband drew a straight line across him.
    /// </summary>
    [Fact]
    public void An_office_walkers_shirt_hangs_out_over_the_top_of_his_trousers()
    {
        var kind = Zombies.Boy;
        var body = BodySculptor.Sculpt(kind);
        var hips = new BodyRig(kind.Build).HeadOf(Hips).Y;
        var seen =
            from y in new[] { 0.02f, 0.05f, 0.08f }
            from x in new[] { -0.09f, -0.05f, 0.05f, 0.09f }
            select ShapeRays.FirstHit(body, new(x, hips + y, 0.4f), -Vector3.UnitZ);

        Assert.All(seen, material => Assert.StartsWith("shirt", material));
    }

    /// <summary>
    /// All round his waist, over the trousers' top, the shirt hung out over them covers them:
    /// cut round the trunk alone, it lay inside the trousers where his hips stand wider, and
    /// their dark showed through it in wedges either side of the belly.
    /// </summary>
    [Fact]
    public void A_hung_out_shirt_covers_the_trousers_top_all_round_the_waist()
    {
        var kind = Zombies.Boy;
        var body = BodySculptor.Sculpt(kind);
        var hips = new BodyRig(kind.Build).HeadOf(Hips);
        var seen =
            from y in Enumerable.Range(0, 16).Select(step => step * 0.01f)
            from turn in Enumerable.Range(0, 36).Select(step => step * MathF.Tau / 36f)
            let inward = new Vector3(-MathF.Sin(turn), 0, -MathF.Cos(turn))
            select ShapeRays.FirstHit(body, hips + new Vector3(0, y, 0) - inward * 0.4f, inward);

        Assert.DoesNotContain(seen, material => material.StartsWith("trousers"));
    }

    /// <summary>
    /// Below the line the office walker's shirt is torn off at, straight on across his front: a
    /// few tongues of it hang on over his trousers, with the trousers between them. Torn along
    /// one noisy line alone, the hem read as a straight cut a little frayed.
    /// </summary>
    [Fact]
    public void A_hung_out_shirts_hem_hangs_in_tongues_over_the_trousers()
    {
        var kind = Zombies.Boy;
        var body = BodySculptor.Sculpt(kind);
        var hips = new BodyRig(kind.Build).HeadOf(Hips).Y;
        var seen = Enumerable
            .Range(-12, 25)
            .Select(i =>
                ShapeRays.FirstHit(body, new(i * 0.01f, hips - 0.11f, 0.4f), -Vector3.UnitZ)
            )
            .ToArray();

        var tongues = seen.Count(material => material.StartsWith("shirt"));
        Assert.InRange(tongues, 1, seen.Length / 2);
        Assert.Contains(seen, material => material.StartsWith("trousers"));
    }

    private static (float X, float Y, float Depth)? FindFloor(
        BodyRig rig,
        Func<float, float, (string Material, float Travelled)> look
    )
    {
        foreach (var side in (ReadOnlySpan<int>)[0, 3])
        {
            var knee = rig.HeadOf(LeftShin + side);
            var thigh = rig.HeadOf(LeftThigh + side);
            for (var t = 0f; t <= 0.4f; t += 0.02f)
            {
                var at = Vector3.Lerp(knee, thigh, t);
                for (var dx = -0.06f; dx <= 0.06f; dx += 0.005f)
                {
                    var hit = look(at.X + dx, at.Y);
                    if (hit.Material == "wound")
                        return (at.X + dx, at.Y, hit.Travelled);
                }
            }
        }
        return null;
    }
}
