/*
 * Checks how layers combine into one pose, how an override set swaps clips, and how a curve drives
 * a component's property. Clips hold constant positions, so each expected value follows from the
 * clips, the layer weight and the rest pose, whatever the time step. The last test uses a rising
 * curve instead and depends on the time evaluated.
 */
using System.Numerics;
using Cordon.Engine.Animation;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tests.Animation;

public sealed class AnimatorLayerTests : RigFixture
{
    /// <summary>
    /// The base layer puts hips and head at x = 1, and the upper layer puts both at x = 5, so a
    /// bone's x tells how much of each layer reached it.
    /// </summary>
    private AnimatorController TwoLayers(LayerBlending blending, BoneMask? mask, float weight) =>
        new("Rig")
        {
            Layers =
            [
                new AnimatorLayer("Base")
                {
                    States =
                    [
                        new AnimatorState("Idle")
                        {
                            Clip = Hold("Idle", 1f)
                                .Position(
                                    "Hips/Head",
                                    Curve.Constant(0f, 1f, 1),
                                    Curve.Constant(0f, 1f, 1),
                                    Curve.Constant(0f, 1f, 0)
                                ),
                        },
                    ],
                },
                new AnimatorLayer("UpperBody")
                {
                    Blending = blending,
                    Mask = mask,
                    Weight = weight,
                    States =
                    [
                        new AnimatorState("Flinch")
                        {
                            Clip = Hold("Flinch", 5f)
                                .Position(
                                    "Hips/Head",
                                    Curve.Constant(0f, 1f, 5),
                                    Curve.Constant(0f, 1f, 1),
                                    Curve.Constant(0f, 1f, 0)
                                ),
                        },
                    ],
                },
            ],
        };

    [Fact]
    public void A_masked_override_layer_blends_only_the_bones_under_its_mask_by_its_weight()
    {
        var animator = Animate(TwoLayers(LayerBlending.Override, new BoneMask("Hips/Head"), 0.5f));

        animator.Evaluate(0.02f);

        // The hips lie outside the mask and keep the base value. The head goes halfway from 1 to
        // 5, which is 3, and falls back to 1 once the weight is 0.
        Assert.Equal(1f, Hips.LocalPosition.X, 4);
        Assert.Equal(3f, Head.LocalPosition.X, 4);
        animator.SetLayerWeight(animator.GetLayerIndex("UpperBody"), 0f);
        animator.Evaluate(0.02f);
        Assert.Equal(1f, Head.LocalPosition.X, 4);
    }

    [Fact]
    public void An_additive_layer_adds_its_offset_from_the_rest_pose()
    {
        // The head rests at (0, 1, 0); the layer puts it at (5, 1, 0), an offset of 5 along x.
        var animator = Animate(TwoLayers(LayerBlending.Additive, null, 0.5f));

        animator.Evaluate(0.02f);

        // With no mask both bones take half of the offset: 1 + 0.5 * 5 = 3.5. The head's y stays 1
        // because the layer's 1 equals its rest value; adding the raw position would give 1.5.
        Assert.Equal(new Vector3(3.5f, 0, 0), Hips.LocalPosition);
        Assert.Equal(new Vector3(3.5f, 1, 0), Head.LocalPosition);
    }

    [Fact]
    public void An_override_set_plays_its_own_clip_on_the_same_states()
    {
        var controller = OneLayer([new AnimatorState("Walk") { Clip = Hold("Walk", 1f) }]);
        // The replacement is looked up by the name "Walk" and the state keeps that name, so code
        // that asks for the current state sees no difference.
        var limp = new AnimatorOverrides("Limp", controller).Replace("Walk", Hold("Limp", -2f));
        var animator = Animate(limp);

        animator.Evaluate(0.02f);

        Assert.Equal(-2f, Hips.LocalPosition.X, 4);
        Assert.Equal("Walk", animator.GetCurrentState(0).Name);
    }

    private sealed class Fade : Component
    {
        public float Opacity { get; set; } = 1f;
    }

    /// <summary>
    /// Pairs a property name with a typed setter, so the animator writes the value by calling the
    /// lambda on the Fade it finds at the clip's path.
    /// </summary>
    private static readonly AnimatedFloat<Fade> Opacity = new("Opacity", (f, v) => f.Opacity = v);

    [Fact]
    public void A_float_of_a_component_follows_its_curve_through_the_setter()
    {
        // Sits under the hips with its Fade before the animator is made, so the path "Hips/Label"
        // has something to bind to.
        var badgeText = new SceneObject("Label", Hips);
        var fade = badgeText.Add(new Fade());
        var show = new AnimationClip("Show", 1f).Float(
            "Hips/Label",
            Opacity,
            Curve.Linear(0, 0, 1, 1)
        );
        var animator = Animate(OneLayer([new AnimatorState("Show") { Clip = show }]));

        animator.Evaluate(0.25f);

        Assert.Equal(0.25f, fade.Opacity, 4);
    }
}
