/*
 * Checks the random switching of scene objects by rolling it thousands of times and comparing the
 * measured shares with the expected ones. One test covers RandomAwakeElement, which keeps or
 * switches off its own object by a chance; the others cover ObjectRandomizer, which picks among
 * weighted child objects built by the Randomizer helper. Each test runs on a host with a fixed
 * seed, so its rolls repeat from run to run.
 */
using _project.Game.Effects;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;

namespace Cordon.Game.Tests.LevelRun.Effects;

public sealed class RandomizersTests
{
    private const int Rolls = 4000;

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    public void An_awake_element_stays_with_its_chance_and_its_object_follows(
        float chance,
        float kept
    )
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Seed = 5 });
        var count = 0;
        for (var i = 0; i < Rolls; i++)
        {
            var element = new SceneObject("Cap").Add(new RandomAwakeElement { Chance = chance });
            host.RunFrames(0);
            // Checked on each roll, so the element and its object can never disagree, whichever
            // way the chance falls.
            Assert.Equal(element.IsActive, element.Owner.ActiveSelf);
            if (element.IsActive)
                count++;
            SceneObject.Destroy(element.Owner);
        }
        // With 4000 rolls the margin of 0.03 is 120 rolls either way, nearly four standard
        // deviations for a chance of one half.
        Assert.InRange(count / (float)Rolls, kept - 0.03f, kept + 0.03f);
    }

    /// <summary>
    /// A share is a weight over the sum of all weights, the none weight included: 1 and 3 with none
    /// at 0 give 1/4 and 3/4, while 1 against a none weight of 1 gives 1/2 each.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 1f, 3f }, new[] { 0.25f, 0.75f }, 0f)]
    [InlineData(1f, new[] { 1f }, new[] { 0.5f }, 0.5f)]
    public void A_randomizer_switches_on_one_alternative_by_weight_or_none_by_its_own_weight(
        float noneWeight,
        float[] weights,
        float[] shares,
        float noneShare
    )
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Seed = 9 });
        var counts = new int[weights.Length];
        var none = 0;
        for (var i = 0; i < Rolls; i++)
        {
            // The options start switched on, so finding at most one on afterwards proves that the
            // randomizer switched the rest off.
            var (root, objects) = Randomizer(noneWeight, weights, startOn: true);
            host.RunFrames(1);
            var on = objects.Where(o => o.ActiveSelf).ToArray();
            Assert.True(on.Length <= 1);
            if (on.Length == 0)
                none++;
            else
                counts[Array.IndexOf(objects, on[0])]++;
            SceneObject.Destroy(root);
        }
        Assert.InRange(none / (float)Rolls, noneShare - 0.03f, noneShare + 0.03f);
        for (var n = 0; n < weights.Length; n++)
            Assert.InRange(counts[n] / (float)Rolls, shares[n] - 0.03f, shares[n] + 0.03f);
    }

    [Fact]
    public void A_randomizer_with_no_weight_anywhere_still_switches_one_on()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Seed = 3 });
        // Here the options start off, so the one found on must have been switched on by the
        // randomizer although the weights add up to zero.
        var (_, objects) = Randomizer(0f, [0f, 0f, 0f], startOn: false);

        host.RunFrames(1);

        Assert.Single(objects, o => o.ActiveSelf);
    }

    private static (SceneObject Root, SceneObject[] Objects) Randomizer(
        float noneWeight,
        float[] weights,
        bool startOn
    )
    {
        var root = new SceneObject("Randomizer");
        var objects = weights
            .Select(
                (_, n) =>
                {
                    var option = new SceneObject($"Option{n}", root.Transform);
                    option.SetActive(startOn);
                    return option;
                }
            )
            .ToArray();
        // Added only after the options exist and with its weights already set, so the component
        // never joins the scene half filled.
        root.Add(
            new ObjectRandomizer
            {
                DisableAllWeight = noneWeight,
                ObjectsWithWeights =
                [
                    .. objects.Select((o, n) => new ObjectWithWeight(o, weights[n])),
                ],
            }
        );
        return (root, objects);
    }
}
