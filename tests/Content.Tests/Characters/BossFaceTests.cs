using System.Numerics;
using Cordon.Content.Characters;
using static Cordon.Content.Characters.RigBones;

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

    [Fact]
    public async Task The_brutes_pale_face_fades_into_its_hide_down_the_throat()
    {
        // Printed in steps of paler hide, each step was a seam the simplifier kept along the
        // grid's stairs, and under the jaw they hung as a ragged pale fringe over the throat.
        var kind = Zombies.HumanMutant;
        var model = new BodyModel(kind);
        var mesh = await model.Whole;
        var (top, side, lip) = (
            BodyModelTests.HeadFrame(model.Rig, 0f, 0.04f, 0f),
            BodyModelTests.HeadFrame(model.Rig, 0.06f, 0f, 0f),
            BodyModelTests.HeadFrame(model.Rig, 0f, -0.03f, 0.09f)
        );
        var skin = mesh.Submeshes[BodyMaterials.BodySlot];
        // The throat and the jaw's underside down the middle, under the mouth, and not the open
        // mouth's floor behind the lower lip: the jaw's pale runs up to the lip, whose rim steps
        // hard against the dark inside.
        bool Throat(int v) =>
            mesh.Uvs[v] == new Vector2(1f, 0f)
            && mesh.Skin!.StrongestBone(v) is Head or Jaw or Neck
            && MathF.Abs(mesh.Positions[v].X) < side.X
            && mesh.Positions[v].Y < top.Y
            && mesh.Positions[v].Z > top.Z
            && (mesh.Positions[v].Y < lip.Y || mesh.Positions[v].Z > lip.Z);
        float Lightness(int v) => Vector3.Dot(mesh.Colours[v].ToVector(), new(0.3f, 0.59f, 0.11f));
        var steps = new List<float>();
        for (var t = 0; t < skin.Length; t += 3)
        for (var corner = 0; corner < 3; corner++)
        {
            var (a, b) = (skin[t + corner], skin[t + (corner + 1) % 3]);
            if (!Throat(a) || !Throat(b))
                continue;
            var (dark, light) = (
                MathF.Min(Lightness(a), Lightness(b)),
                MathF.Max(Lightness(a), Lightness(b))
            );
            steps.Add(light / MathF.Max(dark, 1e-3f));
        }

        steps.Sort();
        // The lips, gums and sockets' rims step hard wherever they are; the fade must not.
        var steep = steps[steps.Count * 4 / 5];

        Assert.True(steps.Count > 60, $"only {steps.Count} edges down the throat");
        Assert.True(steep < 2f, $"a fifth of its edges step {steep:F2} times lighter or more");
    }
}
