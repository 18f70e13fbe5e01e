/*
 * Builds the companion's animator controller from her clips, as one layer of four states driven by
 * triggers. Death and a hit are taken from any state, while fear is taken only from the states
 * that list it themselves. No transition leads back to Idle, so once she is scared or hit she does
 * not return to waiting.
 */
using Cordon.Content.Characters;
using Cordon.Engine.Animation;

namespace Cordon.Content.Npcs;

/// <summary>
/// The companion's state machine: she waits, flinches at a hit and then cowers, and falls for
/// good when she dies. Fear is heard only while she stands, so a late scare never lifts her dead.
/// </summary>
public static class CompanionAnimator
{
    /// <summary>
    /// States, transitions and triggers are tied together by name alone, so a renamed state or
    /// parameter must be changed everywhere its string appears here.
    /// </summary>
    public static AnimatorController Controller(CompanionClips clips) =>
        new("companion")
        {
            Parameters =
            [
                new("TakeDamage", ParameterKind.Trigger),
                new("Death", ParameterKind.Trigger),
                new("Fear", ParameterKind.Trigger),
                new("TakeDamage_UB", ParameterKind.Trigger),
                new("Death_UB", ParameterKind.Trigger),
                new("Fear_UB", ParameterKind.Trigger),
            ],
            Layers =
            [
                new AnimatorLayer("Base")
                {
                    // Idle holds until a trigger fires. The hit state also moves to Fear by exit
                    // time, so a flinch ends in cowering even if no fear trigger comes.
                    DefaultState = "Idle",
                    States =
                    [
                        new("Idle") { Clip = clips.Idle, Transitions = [ToFear()] },
                        new("TakeDamage")
                        {
                            Clip = clips.Hit,
                            Transitions =
                            [
                                ToFear(),
                                new("Fear")
                                {
                                    HasExitTime = true,
                                    ExitTime = 1f,
                                    Duration = 0.2f,
                                },
                            ],
                        },
                        new("Fear") { Clip = clips.Fear },
                        new("Death") { Clip = clips.Death },
                    ],
                    FromAnyState =
                    [
                        new("Death") { When = [TransitionCondition.If("Death")], Duration = 0.1f },
                        new("TakeDamage")
                        {
                            When = [TransitionCondition.If("TakeDamage")],
                            Duration = 0.05f,
                            CanRestartItself = true,
                        },
                    ],
                },
            ],
        };

    /// <summary>
    /// Makes a new transition for each state that lists it. Adding it to Death would let a late
    /// scare raise her.
    /// </summary>
    private static AnimatorTransition ToFear() =>
        new("Fear") { When = [TransitionCondition.If("Fear")], Duration = 0.3f };
}
