/*
 * Builds the facades of each street block twice, once with KeepsWallFaces set and once without,
 * and compares the triangles of three scenery layers. Triangles are paired by their centres, so
 * one that only the whole build has counts as left out and must face away from the eye positions
 * over the road. The trimmed build may hold nothing extra, and at least one face must have been
 * dropped, or the comparison would prove nothing.
 */
using System.Numerics;
using Cordon.Content.Scenery;
using static Cordon.Content.Scenery.StreetLayout;

namespace Cordon.Content.Tests.Scenery;

public class FacadeWallFacesTests
{
    /// <summary>
    /// Blocks go by name, and a name may turn up more than once among the plans, so Distinct keeps
    /// one case a name and the test takes the first plan that bears it.
    /// </summary>
    public static TheoryData<string> StreetBlocks =>
        [
            .. Places
                .All.SelectMany(SceneryBlocks.Of)
                .Where(plan => plan.Layout == BlockLayout.Street)
                .Select(plan => plan.Name)
                .Distinct(),
        ];

    [Theory]
    [MemberData(nameof(StreetBlocks))]
    public void Every_face_a_facade_leaves_out_is_turned_away_from_every_eye_over_the_road(
        string block
    )
    {
        var plan = Places.All.SelectMany(SceneryBlocks.Of).First(plan => plan.Name == block);
        var whole = new SceneryMesh { KeepsWallFaces = true };
        var built = new SceneryMesh();
        foreach (var mesh in (ReadOnlySpan<SceneryMesh>)[whole, built])
        {
            var facades = new FacadeBuilder(
                mesh,
                new Occluders(),
                plan.Place,
                PlaceLook.Of(plan.Place).Signs
            );
            foreach (var frontage in Frontages.Of(plan))
                facades.Build(frontage.Facade, frontage.Frame);
        }

        // The eye rides the road, from the kerb on one side to the other, and the opening's
        // camera comes down to it from high over the roofs.
        Vector3[] eyes =
        [
            .. from x in (float[])[-RoadHalfWidth, RoadHalfWidth]
            from y in (float[])[0f, 40f]
            from z in (float[])[0f, plan.Length]
            select new Vector3(x, y, z),
        ];
        var dropped = 0;
        foreach (
            var layer in (SceneryLayer[])
                [SceneryLayer.Grain, SceneryLayer.Courses, SceneryLayer.Render]
        )
        {
            var kept = Faces(built[layer]).ToLookup(face => face.Key);
            // Counts rather than a set, because several triangles can share a centre. If the whole
            // build has three at one key and the trimmed one two, two are paired off and the third
            // is checked as dropped.
            var left = kept.ToDictionary(group => group.Key, group => group.Count());
            foreach (var face in Faces(whole[layer]))
            {
                if (left.GetValueOrDefault(face.Key) > 0)
                {
                    left[face.Key]--;
                    continue;
                }
                dropped++;
                // The dot product is negative when the eye lies behind the face's plane. It
                // changes linearly with the eye's position, so holding at the eight corners of the
                // box means holding everywhere inside it.
                foreach (var eye in eyes)
                    Assert.True(
                        Vector3.Dot(face.Normal, eye - face.Centre) < 0,
                        $"a face at {face.Centre} turned {face.Normal} is seen from {eye}"
                    );
            }
            // Nothing the whole build lacks may appear in the trimmed one.
            Assert.All(left.Values, count => Assert.Equal(0, count));
        }
        Assert.True(dropped > 0, "no face turned into a wall was left out");
    }

    private static IEnumerable<(string Key, Vector3 Centre, Vector3 Normal)> Faces(SceneryPart part)
    {
        for (var t = 0; t < part.Indices.Count; t += 3)
        {
            var a = part.Indices[t];
            var centre =
                (
                    part.Positions[a]
                    + part.Positions[part.Indices[t + 1]]
                    + part.Positions[part.Indices[t + 2]]
                ) / 3f;
            // Rounding to three decimals lets the same triangle match across the two builds
            // despite small float differences, and whichever corner it starts from.
            var key = $"{centre.X:F3} {centre.Y:F3} {centre.Z:F3}";
            yield return (key, centre, part.Normals[a]);
        }
    }
}
