/*
 * Checks what an animator keeps and what it resets when it is disabled, enabled, pooled or given
 * another controller. State and parameters go back to their defaults, while bindings to bones are
 * reused as long as the hierarchy is the same. Most tests read the x of the hips, because each
 * state's clip holds them at a different value. Two tests also measure allocated bytes to show
 * that nothing is bound again.
 */
using System.Numerics;
using Cordon.Engine.Animation;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace Cordon.Engine.Tests.Animation;

public sealed class AnimatorLifecycleTests : RigFixture
{
    /// <summary>
    /// Idle holds the hips at 1 and Crawl at 4. There are no transitions, so the state changes only
    /// through Play or a reset. The default of 1 makes IsWaiting start as true.
    /// </summary>
    private static AnimatorController Zombie() =>
        new("Zombie")
        {
            Parameters = [new AnimatorParameter("IsWaiting", ParameterKind.Bool, Default: 1f)],
            Layers =
            [
                new AnimatorLayer("Base")
                {
                    States =
                    [
                        new AnimatorState("Idle") { Clip = Hold("Idle", 1f, loop: true) },
                        new AnimatorState("Crawl") { Clip = Hold("Crawl", 4f, loop: true) },
                    ],
                },
            ],
        };

    [Fact]
    public void Disabled_it_keeps_the_pose_and_enabled_again_it_starts_from_the_default_state_and_parameters()
    {
        var animator = Animate(Zombie());
        animator.SetBool("IsWaiting", false);
        animator.Play("Crawl");
        Frames(3);
        Assert.Equal(4f, Hips.LocalPosition.X, 4);

        animator.Enabled = false;
        Frames(3);
        Assert.Equal(4f, Hips.LocalPosition.X, 4);

        animator.Enabled = true;
        // Read before another frame runs, so the reset has to happen on enabling itself.
        Assert.Equal("Idle", animator.GetCurrentState(0).Name);
        Assert.True(animator.GetBool("IsWaiting"));
        Frames(1);
        Assert.Equal(1f, Hips.LocalPosition.X, 4);
    }

    [Fact]
    public void A_new_controller_starts_from_its_default_state()
    {
        var animator = Animate(Zombie());
        animator.Play("Crawl");
        animator.Controller = new AnimatorOverrides("Other", Zombie());

        Assert.Equal("Idle", animator.GetCurrentState(0).Name);
    }

    [Fact]
    public void A_pooled_clone_animates_its_own_bones_after_it_is_parked_and_handed_out_again()
    {
        var template = new Template(
            "Walker",
            () =>
            {
                var root = new SceneObject("Walker");
                new SceneObject("Hips", root.Transform);
                root.Add(new Animator { Controller = Zombie() });
                return root;
            }
        );
        var pools = ObjectPools.Of(Runtime);
        var first = pools.Spawn(template, Vector3.Zero, Quaternion.Identity)!;
        // Leaves the clone in a state other than the default, so that a reset can be told from a
        // state that was simply kept.
        first.GetComponent<Animator>()!.Play("Crawl");
        Frames(1);
        pools.Despawn(first);

        var again = pools.Spawn(template, new Vector3(5, 0, 0), Quaternion.Identity)!;
        Frames(1);

        // The pool hands out the same object, so Idle and 1 come from a reset, not from a fresh
        // clone. The spawn point of x = 5 does not matter, as the hips' position is local.
        Assert.Same(first, again);
        Assert.Equal("Idle", again.GetComponent<Animator>()!.GetCurrentState(0).Name);
        Assert.Equal(1f, again.Transform.Find("Hips")!.LocalPosition.X, 4);
    }

    [Fact]
    public void Enabled_again_over_the_same_bones_it_binds_nothing_anew()
    {
        var animator = Animate(Zombie());
        Frames(1);
        animator.Enabled = false;
        animator.Enabled = true;
        Frames(1);

        // Counts this thread's allocations only, so work on other threads does not disturb it. The
        // frames before it let the first binding happen outside the measurement, and Play and the
        // last frame also stay out of it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        animator.Enabled = false;
        animator.Enabled = true;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        animator.Play("Crawl");
        Frames(1);

        Assert.Equal(0, allocated);
        Assert.Equal(4f, Hips.LocalPosition.X, 4);
    }

    [Fact]
    public void Dealt_one_of_a_few_controllers_at_each_life_it_binds_each_only_once()
    {
        var walker = new AnimatorOverrides("Walker", Zombie());
        var crawler = new AnimatorOverrides("Crawler", Zombie()).Replace("Idle", Hold("Low", 3f));
        var animator = Animate(walker);
        // Both controllers have been assigned once before the measurement, so swapping between
        // them afterwards should find existing bindings.
        animator.Controller = crawler;
        Frames(1);
        // No clip holds 7, so the 3 and the 1 read later must have been written by the frames
        // after each swap.
        Hips.LocalPosition = new Vector3(7f, 0f, 0f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        animator.Controller = walker;
        animator.Controller = crawler;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Frames(1);
        var crawling = Hips.LocalPosition.X;
        animator.Controller = walker;
        Frames(1);

        Assert.Equal(0, allocated);
        Assert.Equal(3f, crawling, 4);
        Assert.Equal(1f, Hips.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Enabled_again_it_drives_only_the_bones_now_below_it(bool overridden)
    {
        var controller = new AnimatorOverrides("Zombie", Zombie());
        var animator = Animate(controller);
        Frames(1);
        animator.Enabled = false;
        var torn = new SceneObject("Torn off");
        // The old hips keep their name but leave the body, and a new bone named "Hips" takes their
        // place. A binding kept from before would still move the old one away from 9.
        Hips.SetParent(torn.Transform, worldPositionStays: false);
        Hips.LocalPosition = new Vector3(9f, 0f, 0f);
        var grown = new SceneObject("Hips", Body.Transform).Transform;
        // Changes the clip while the animator is off and the controller object stays the same, so
        // enabling must pick up the new clip as well as the new bone.
        if (overridden)
            controller.Replace("Idle", Hold("Idle", 2f, loop: true));

        animator.Enabled = true;
        Frames(1);

        Assert.Equal(9f, Hips.LocalPosition.X, 4);
        Assert.Equal(overridden ? 2f : 1f, grown.LocalPosition.X, 4);
    }

    [Fact]
    public void A_parameter_the_controller_lacks_warns_once()
    {
        var animator = Animate(Zombie());

        animator.SetTrigger("Open");
        animator.SetTrigger("Open");

        // Two calls with an unknown name must not throw, and leave one warning between them.
        Assert.Single(Logs, e => e.Message.Contains("no such parameter"));
    }
}
