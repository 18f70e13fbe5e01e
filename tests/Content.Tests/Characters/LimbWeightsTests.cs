using Cordon.Content.Characters;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Tests.Characters;

/// <summary>
/// The brute's big curled claws reach none of their arm's bones through the flesh; weighed as they
/// were, a group of their corners went to the thigh they hang by and stretched into a rod from the
/// hand whenever the arm swung.
/// </summary>
public class LimbWeightsTests
{
    // Not the fat boss: its hanging gut's side lies nearer the hand than any bone but the arm's,
    // and rightly follows the hips and thighs through the gut.
    public static TheoryData<string> Kinds => ["human-mutant", "dedidi-mutant", "police"];

    private static BodyKind KindNamed(string name) =>
        name switch
        {
            "human-mutant" => Zombies.HumanMutant,
            "dedidi-mutant" => Zombies.DedidiMutant,
            _ => Zombies.Police,
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_hands_corners_follow_no_leg(string name)
    {
        var model = new BodyModel(KindNamed(name));
        // As weighed, before any mending after.
        var mesh = ModelBuilder.Build(model.Recipe);
        var skin = mesh.Skin!;
        var bones = model.Rig.Frame.Bones;
        int[] hands = [LeftHand, RightHand];
        int[] legs = [LeftThigh, LeftShin, LeftFoot, RightThigh, RightShin, RightFoot];
        var worst = 0f;
        var where = "";
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var position = mesh.Positions[v];
            var nearest = Enumerable
                .Range(0, bones.Count)
                .MinBy(b => bones[b].DistanceTo(position));
            // Well clear of the legs: a thigh's skin by the hand resting on it is the thigh's.
            var leg = legs.Min(b => bones[b].DistanceTo(position));
            if (!hands.Contains(nearest) || bones[nearest].DistanceTo(position) > leg / 2f)
                continue;
            var onLegs = 0f;
            for (var slot = 0; slot < Skin.Slots; slot++)
                if (legs.Contains(skin.Bones[v * Skin.Slots + slot]))
                    onLegs += skin.Weights[v * Skin.Slots + slot];
            if (onLegs > worst)
                where = position.ToString();
            worst = MathF.Max(worst, onLegs);
        }

        Assert.True(worst < 0.1f, $"a corner by the hand went {worst:P0} to a leg at {where}");
    }
}
