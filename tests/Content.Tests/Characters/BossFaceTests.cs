using System.Numerics;
using Cordon.Content.Characters;

namespace Cordon.Content.Tests.Characters;

public class BossFaceTests
{
    public static TheoryData<string> Bosses =>
        ["human-mutant", "dedidi-mutant", "dedidi-fat", "slender"];

    [Theory]
    [MemberData(nameof(Bosses))]
    public void A_bosses_open_maw_is_dark_behind_its_gums(string name)
    {
        // All gums to the back, the brute's snarl glowed under the key as a red ball.
        var kind = Zombies.ById.Values.Single(k => k.Name == name);
        var rig = new BodyRig(kind.Build);
        var body = BodySculptor.Sculpt(kind);
        // Straight in from before the face, down its middle from the nose to the chin.
        var seen = Enumerable
            .Range(0, 25)
            .Select(i => BodyModelTests.HeadFrame(rig, 0f, 0.1f - 0.005f * i, 0.3f))
            .Select(from => ShapeRays.FirstHit(body, from, -Vector3.UnitZ))
            .ToList();

        Assert.Contains("throat", seen);
    }
}
