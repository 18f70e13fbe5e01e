/*
 * Assembles the animator's state graph for one gun from its design and its finished clips. The
 * base layer idles, and triggers can pull it from any state into equipping, firing or reloading;
 * Done then leads each played-out clip onward, while Start makes the reload entries. The reload
 * states come in two forms, open, insert and close for guns loaded round by round, or one whole
 * clip for the others. A second, additive layer follows the aim flag on its own, so aiming carries
 * on through shots and reloads.
 */
using Cordon.Engine.Animation;
using static Cordon.Content.Guns.ViewModelAnimations.Parameters;

namespace Cordon.Content.Guns;

/// <summary>
/// The states of a held gun. A shot restarts at once, however fast the trigger; a reload runs to
/// its end or loops a round at a time until told to close; the aim layer adds the aimed pose on top.
/// </summary>
internal static class ViewModelController
{
    public static AnimatorController Build(GunDesign design, ViewModelAnimations animations)
    {
        var kind = design.Class;
        // A fired crossbow must not fall back to Idle, or it would look cocked again before its
        // reload. It rests in Spent instead.
        var afterShot = kind == GunClass.Crossbow ? "Spent" : "Idle";
        List<AnimatorState> states =
        [
            new("Equip") { Clip = animations.Clip("Equip"), Transitions = [Done("Idle")] },
            new("Idle") { Clip = animations.Clip("Idle") },
            new("Fire")
            {
                Clip = animations.Clip("Fire"),
                SpeedParameter = FireSpeedMult,
                Transitions = [Done(afterShot)],
            },
        ];
        // Reachable from whichever state is playing. The zero durations cut straight in without a
        // blend, and CanRestartItself lets a shot that comes while Fire still plays start it over.
        List<AnimatorTransition> any =
        [
            new("Equip") { When = [TransitionCondition.If(Equip)], Duration = 0f },
            new("Fire")
            {
                When = [TransitionCondition.If(Fire)],
                Duration = 0f,
                CanRestartItself = true,
            },
        ];
        // Has no transitions of its own: it holds until a trigger in the any-state list, such as a
        // reload start, takes it away.
        if (kind == GunClass.Crossbow)
            states.Add(new("Spent") { Clip = animations.Clip("Spent") });
        if (design.LoadsRoundByRound())
        {
            states.Add(
                new("ReloadOpen")
                {
                    Clip = animations.Clip("ReloadOpen"),
                    SpeedParameter = ReloadingSpeedMult,
                    Transitions = [Done("ReloadInsert")],
                }
            );
            // No Done here, unlike its neighbours: the end of one round's clip must not close the
            // gun. Only ProgressiveReloadEnd does, so whoever starts this reload has to set that
            // trigger after the last round.
            states.Add(
                new("ReloadInsert")
                {
                    Clip = animations.Clip("ReloadInsert"),
                    SpeedParameter = ReloadingSpeedMult,
                    Transitions =
                    [
                        new("ReloadClose")
                        {
                            When = [TransitionCondition.If(ProgressiveReloadEnd)],
                            Duration = 0.08f,
                        },
                    ],
                }
            );
            states.Add(
                new("ReloadClose")
                {
                    Clip = animations.Clip("ReloadClose"),
                    SpeedParameter = ReloadingSpeedMult,
                    Transitions = [Done("Idle")],
                }
            );
            // There is one opening clip, so all four start triggers lead to it, whether or not the
            // gun was empty.
            any.Add(Start("ReloadOpen", ProgressiveReloadStart));
            any.Add(Start("ReloadOpen", ProgressiveEmptyReloadStart));
            any.Add(Start("ReloadOpen", SingleReloadStart));
            any.Add(Start("ReloadOpen", SingleEmptyReloadStart));
        }
        else
        {
            // Guns without a ReloadEmpty clip play the plain one for an empty reload. A
            // break-action has just "Reload", so SingleEmptyReloadStart leads there; where the
            // clip exists, the same trigger leads to "ReloadEmpty".
            var empty = animations.Clip("ReloadEmpty") is null ? "Reload" : "ReloadEmpty";
            states.Add(
                new("Reload")
                {
                    Clip = animations.Clip("Reload"),
                    SpeedParameter = ReloadingSpeedMult,
                    Transitions = [Done("Idle")],
                }
            );
            // Skipped when the name fell back to "Reload", whose state has already been added
            // above.
            if (empty == "ReloadEmpty")
                states.Add(
                    new("ReloadEmpty")
                    {
                        Clip = animations.Clip("ReloadEmpty"),
                        SpeedParameter = ReloadingSpeedMult,
                        Transitions = [Done("Idle")],
                    }
                );
            any.Add(Start("Reload", SingleReloadStart));
            any.Add(Start("Reload", ProgressiveReloadStart));
            any.Add(Start(empty, SingleEmptyReloadStart));
            any.Add(Start(empty, ProgressiveEmptyReloadStart));
        }
        // IsAiming is a flag and not a trigger, so the layer stays in Aimed for as long as it is
        // set and returns to Hip when it clears, blending for 0.16 each way.
        var aim = new AnimatorLayer("Aim")
        {
            Blending = LayerBlending.Additive,
            DefaultState = "Hip",
            States =
            [
                new("Hip")
                {
                    Clip = animations.Clip("Hip"),
                    Transitions =
                    [
                        new("Aimed")
                        {
                            When = [TransitionCondition.If(IsAiming)],
                            Duration = 0.16f,
                        },
                    ],
                },
                new("Aimed")
                {
                    Clip = animations.Clip("Aimed"),
                    Transitions =
                    [
                        new("Hip")
                        {
                            When = [TransitionCondition.IfNot(IsAiming)],
                            Duration = 0.16f,
                        },
                    ],
                },
            ],
        };
        // The speed factors start at 1, so shots and reloads play at their authored pace until the
        // handler sets others.
        return new AnimatorController($"{design.Id} view model")
        {
            Parameters =
            [
                new(Fire, ParameterKind.Trigger),
                new(FireSpeedMult, ParameterKind.Float, 1f),
                new(IsAiming, ParameterKind.Bool),
                new(IsTransitionActive, ParameterKind.Bool),
                new(ReloadingSpeedMult, ParameterKind.Float, 1f),
                new(SingleEmptyReloadStart, ParameterKind.Trigger),
                new(ProgressiveEmptyReloadStart, ParameterKind.Trigger),
                new(SingleReloadStart, ParameterKind.Trigger),
                new(ProgressiveReloadStart, ParameterKind.Trigger),
                new(ProgressiveReloadEnd, ParameterKind.Trigger),
                new(Equip, ParameterKind.Trigger),
            ],
            Layers =
            [
                new AnimatorLayer("Base")
                {
                    // The gun's handler raises it with the equip trigger; starting in the raise too
                    // would leave that trigger waiting and play the raise again on the first shot.
                    DefaultState = "Idle",
                    States = states,
                    FromAnyState = any,
                },
                aim,
            ],
        };
    }

    /// <summary>
    /// Waits for the clip to play to its end, then blends into the next state over 0.12. It has no
    /// condition, so a state using it always moves on unless a trigger takes it away first.
    /// </summary>
    private static AnimatorTransition Done(string to) =>
        new(to)
        {
            HasExitTime = true,
            ExitTime = 1f,
            Duration = 0.12f,
        };

    /// <summary>
    /// Sets no exit time, so a reload can break into the state that is playing, with a short blend
    /// to hide the jump.
    /// </summary>
    private static AnimatorTransition Start(string to, string trigger) =>
        new(to) { When = [TransitionCondition.If(trigger)], Duration = 0.1f };
}
