using System.Numerics;
using Cordon.Content.Characters;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Tests.Characters;

public class TornFleshTests
{
    /// <summary>
    /// Through the tear over a walker's knee, looking straight at it: a dark floor well behind
    /// the raw walls round it, and swollen flesh standing round those before the cloth's edge.
    /// A pit cut shallow into flat skin lit as a red patch painted on the leg.
    /// </summary>
    [Fact]
    public void A_torn_trouser_leg_opens_on_a_deep_dark_wound_ringed_by_swollen_flesh()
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
        var (x0, y0, depth) = floor.Value;
        foreach (var outward in (ReadOnlySpan<float>)[1f, -1f])
        {
            var seen = new List<(string Material, float Travelled)>();
            for (var step = 1; step <= 50; step++)
            {
                var hit = Look(x0 + outward * step * 0.002f, y0);
                seen.Add(hit);
                if (hit.Material.StartsWith("trousers") || hit.Material.StartsWith("frayed"))
                    break;
            }
            var names = seen.Select(hit => hit.Material).ToList();
            var raw = names.IndexOf("raw");
            var swollen = names.IndexOf("swollen");
            Assert.True(raw >= 0, $"no raw wall out to {string.Join(", ", names)}");
            Assert.True(
                swollen > raw,
                $"no swollen rim out past the walls: {string.Join(", ", names)}"
            );
            var rim = seen.Where(hit => hit.Material == "swollen").Min(hit => hit.Travelled);
            Assert.True(depth - rim > 0.012f, $"the floor lay only {depth - rim} m below its rim");
        }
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
