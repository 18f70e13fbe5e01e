/*
 * Builds the animation state machine for one kind of zombie from that kind's clips. Library makes
 * a single controller and wraps it in one set of overrides per gait, and Controller lists the
 * parameters and stacks the base, legs and upper body layers. Game code drives the result by
 * raising triggers and flags; the layers read the same parameters, so a trigger taken by one is
 * gone for the next. States, transitions and parameters find each other by string alone, so a
 * renamed one must change everywhere it is written.
 */
using _project.Enemies;
using Cordon.Content.Characters;
using Cordon.Engine.Animation;
using static Cordon.Content.Characters.RigBones;
using Keys = _project.Enemies.DedidiAnimation.AnimationsKeys;

namespace Cordon.Content.Enemies;

/// <summary>
/// The state machine every zombie plays: the whole body idles, walks, strikes, cowers and crawls;
/// the legs layer gives way to the crawl; the upper body adds the hit reactions onto whatever
/// the body is doing, so a zombie flinches and recovers still walking and reaching, except that
/// a shot leg drops the whole body for a moment. Each gait of a kind is the same machine with
/// its walk clip replaced.
/// </summary>
public static class ZombieAnimator
{
    /// <summary>
    /// The state's name, not a clip's: it stays the same for every gait, whichever clip is swapped
    /// in.
    /// </summary>
    public const string Walk = "Walk";
    /// <summary>
    /// Shared by the state and the transitions into it, so the two cannot drift apart.
    /// </summary>
    public const string LegHitLeft = "LegHitLeft";
    public const string LegHitRight = "LegHitRight";

    /// <summary>
    /// Animators come out in the order of the gaits given, repeats included: kind "cone" with Limp
    /// and Run gives "cone Limp" at 0 and "cone Run" at 1. An empty list gives a library with no
    /// animators.
    /// </summary>
    public static DedidiAnimationLibrary Library(
        string kind,
        BodyClips clips,
        IReadOnlyList<ZombieGait> gaits
    )
    {
        // Built once outside the Select, so the gaits share one controller. The swap finds its
        // clip by the Shamble's name, which is the clip the Walk state is built with; giving Walk
        // another clip here would leave the gaits nothing to replace.
        var controller = Controller(kind, clips);
        return new DedidiAnimationLibrary
        {
            Animators =
            [
                .. gaits.Select(gait =>
                    new AnimatorOverrides($"{kind} {gait}", controller).Replace(
                        clips.Shamble.Name,
                        ClipOf(clips, gait)
                    )
                ),
            ],
        };
    }

    /// <summary>
    /// IsWaiting starts at 1, that is true, while IsActive starts false, so a new zombie stands in
    /// Idle until the one is lowered and the other raised. Both speed multipliers start at 1,
    /// leaving clips at their own pace.
    /// </summary>
    public static AnimatorController Controller(string kind, BodyClips clips) =>
        new($"zombie {kind}")
        {
            Parameters =
            [
                new("SpeedMultiplier", ParameterKind.Float, 1f),
                new("MovementSpeedMultiplier", ParameterKind.Float, 1f),
                new("Attack", ParameterKind.Trigger),
                new("AttackCrawl", ParameterKind.Trigger),
                new("IsAttacking", ParameterKind.Bool),
                new("IsWaiting", ParameterKind.Bool, 1f),
                new("IsActive", ParameterKind.Bool),
                new("IsAfraid", ParameterKind.Bool),
                new("IsScreaming", ParameterKind.Bool),
                new("IsOnFire", ParameterKind.Bool),
                new("HeadHit", ParameterKind.Trigger),
                new("KnockMiddle", ParameterKind.Trigger),
                new("KnockLeft", ParameterKind.Trigger),
                new("KnockRight", ParameterKind.Trigger),
                new("KnockCrawl", ParameterKind.Trigger),
                new("ArmsHit", ParameterKind.Bool),
                new("LegsHit", ParameterKind.Bool),
                new(Keys.CrawlState, ParameterKind.Trigger),
            ],
            Layers = [Base(clips), Legs(), UpperBody(clips)],
        };

    /// <summary>
    /// Shamble has no case of its own: it and any gait added later without one fall to the default,
    /// so a forgotten gait walks as a Shamble and raises no error.
    /// </summary>
    public static AnimationClip ClipOf(BodyClips clips, ZombieGait gait) =>
        gait switch
        {
            ZombieGait.Limp => clips.Limp,
            ZombieGait.Lurch => clips.Lurch,
            ZombieGait.Run => clips.Run,
            _ => clips.Shamble,
        };

    /// <summary>
    /// Idle is the hub: attacks and flagged states return there, and Idle passes an active zombie
    /// on to Walk. The crawl has no transitions of its own, and its attack and knock lead back to
    /// it, so only the any-state list can take a zombie out of crawling.
    /// </summary>
    private static AnimatorLayer Base(BodyClips clips) =>
        new("Base")
        {
            DefaultState = "Idle",
            States =
            [
                Paced("Idle", clips.Idle, [.. LegHits(), ToWalk()]),
                new(Walk)
                {
                    Clip = clips.Shamble,
                    SpeedParameter = "MovementSpeedMultiplier",
                    Transitions =
                    [
                        .. LegHits(),
                        new("Idle")
                        {
                            When = [TransitionCondition.If("IsWaiting")],
                            Duration = 0.25f,
                        },
                        new("Idle")
                        {
                            When = [TransitionCondition.IfNot("IsActive")],
                            Duration = 0.25f,
                        },
                    ],
                },
                Paced("Attack", clips.Attack, [Done("Idle", 0.2f)]),
                // Back into the walk it was knocked out of, unless it was told to stand meanwhile.
                Paced(LegHitLeft, clips.LegHitLeft, [WalkOn(), Done("Idle", 0.2f)]),
                Paced(LegHitRight, clips.LegHitRight, [WalkOn(), Done("Idle", 0.2f)]),
                Paced(
                    "Afraid",
                    clips.Afraid,
                    [
                        new("Idle")
                        {
                            // No exit time, so the state holds for as long as the flag is up.
                            // Whoever raises IsAfraid must lower it again, or the zombie goes on
                            // cowering.
                            When = [TransitionCondition.IfNot("IsAfraid")],
                            Duration = 0.3f,
                        },
                    ]
                ),
                Paced(
                    "Scream",
                    clips.Scream,
                    [
                        new("Idle")
                        {
                            When = [TransitionCondition.IfNot("IsScreaming")],
                            Duration = 0.3f,
                        },
                    ]
                ),
                Paced(
                    "OnFire",
                    clips.OnFire,
                    [
                        new("Idle")
                        {
                            When = [TransitionCondition.IfNot("IsOnFire")],
                            Duration = 0.3f,
                        },
                    ]
                ),
                Paced(Keys.CrawlState, clips.Crawl, []),
                Paced("AttackCrawl", clips.CrawlAttack, [Done(Keys.CrawlState, 0.15f)]),
                Paced("KnockCrawl", clips.KnockCrawl, [Done(Keys.CrawlState, 0.15f)]),
            ],
            FromAnyState =
            [
                On(Keys.CrawlState, Keys.CrawlState, 0.2f),
                On("AttackCrawl", "AttackCrawl", 0.1f),
                On("KnockCrawl", "KnockCrawl", 0.05f),
                On("Attack", "Attack", 0.12f),
                new("Afraid") { When = [TransitionCondition.If("IsAfraid")], Duration = 0.3f },
                new("Scream") { When = [TransitionCondition.If("IsScreaming")], Duration = 0.3f },
                new("OnFire") { When = [TransitionCondition.If("IsOnFire")], Duration = 0.15f },
            ],
        };

    // Only the crawl plays here, at weight 0: the crawl takes the layer's weight away.
    private static AnimatorLayer Legs() =>
        new("Legs")
        {
            Blending = LayerBlending.Override,
            Mask = new BoneMask(PathOf(LeftThigh), PathOf(RightThigh)),
            DefaultState = "Empty",
            States = [new("Empty"), new(Keys.CrawlState)],
        };

    /// <summary>
    /// A hit raises its part's trigger and its side's together; each reaction takes both at once,
    /// so the side left over does not play a second flinch a frame later. An arm hit raises only
    /// its side's trigger with the arms flag up: that pair flings the arm on that side back. A
    /// leg hit on a walking or standing zombie is taken by the whole body on the base layer
    /// first, which leaves nothing here; at any other moment it shows as the side's twist.
    /// </summary>
    private static AnimatorLayer UpperBody(BodyClips clips)
    {
        // Takes all the triggers named, together. Restarting itself lets a second hit during a
        // flinch play it afresh.
        AnimatorTransition Hit(string state, params string[] triggers) =>
            new(state)
            {
                When = [.. triggers.Select(TransitionCondition.If)],
                Duration = 0.05f,
                CanRestartItself = true,
            };
        // Pairs a trigger with a Bool, which the transition does not use up: while ArmsHit stays
        // raised, a later KnockLeft also matches the arm's reaction.
        AnimatorTransition Flag(string state, string trigger, string flag) =>
            new(state)
            {
                When = [TransitionCondition.If(trigger), TransitionCondition.If(flag)],
                Duration = 0.05f,
                CanRestartItself = true,
            };
        // In the any-state list the pairs stand ahead of the singles they contain. With HeadHit
        // and KnockLeft both up, plain HeadHit matches as well, so moving it first would hide the
        // sided flinch.
        return new("UpperBody")
        {
            Blending = LayerBlending.Additive,
            Mask = new BoneMask(PathOf(Spine)),
            DefaultState = "Empty",
            States =
            [
                new("Empty"),
                new(Keys.CrawlState),
                Paced("HeadHit", clips.HeadHit, [Done("Empty", 0.2f)]),
                Paced("HeadHitLeft", clips.HeadHitLeft, [Done("Empty", 0.2f)]),
                Paced("HeadHitRight", clips.HeadHitRight, [Done("Empty", 0.2f)]),
                Paced("KnockMiddle", clips.KnockMiddle, [Done("Empty", 0.2f)]),
                Paced("KnockMiddleLeft", clips.KnockMiddleLeft, [Done("Empty", 0.2f)]),
                Paced("KnockMiddleRight", clips.KnockMiddleRight, [Done("Empty", 0.2f)]),
                Paced("KnockLeft", clips.KnockLeft, [Done("Empty", 0.2f)]),
                Paced("KnockRight", clips.KnockRight, [Done("Empty", 0.2f)]),
                Paced("ArmHitLeft", clips.ArmHitLeft, [Done("Empty", 0.2f)]),
                Paced("ArmHitRight", clips.ArmHitRight, [Done("Empty", 0.2f)]),
            ],
            FromAnyState =
            [
                Hit("HeadHitLeft", "HeadHit", "KnockLeft"),
                Hit("HeadHitRight", "HeadHit", "KnockRight"),
                Hit("HeadHit", "HeadHit"),
                Hit("KnockMiddleLeft", "KnockMiddle", "KnockLeft"),
                Hit("KnockMiddleRight", "KnockMiddle", "KnockRight"),
                Hit("KnockMiddle", "KnockMiddle"),
                Flag("ArmHitLeft", "KnockLeft", "ArmsHit"),
                Flag("ArmHitRight", "KnockRight", "ArmsHit"),
                Hit("KnockLeft", "KnockLeft"),
                Hit("KnockRight", "KnockRight"),
            ],
        };
    }

    /// <summary>
    /// Ties a state to SpeedMultiplier. Walk is built without this because it follows
    /// MovementSpeedMultiplier; the crawl does use it, so changing the movement multiplier leaves a
    /// crawler's clip as it was.
    /// </summary>
    private static AnimatorState Paced(
        string name,
        AnimationClip clip,
        IReadOnlyList<AnimatorTransition> transitions
    ) =>
        new(name)
        {
            Clip = clip,
            SpeedParameter = "SpeedMultiplier",
            Transitions = transitions,
        };

    /// <summary>
    /// Given to Idle and Walk only, so a zombie in mid attack is not dropped by a leg hit.
    /// </summary>
    private static AnimatorTransition[] LegHits() =>
        [
            new(LegHitLeft)
            {
                // The side's trigger alone could be a body or arm hit; the LegsHit flag tells them
                // apart.
                When = [TransitionCondition.If("KnockLeft"), TransitionCondition.If("LegsHit")],
                Duration = 0.06f,
            },
            new(LegHitRight)
            {
                When = [TransitionCondition.If("KnockRight"), TransitionCondition.If("LegsHit")],
                Duration = 0.06f,
            },
        ];

    /// <summary>
    /// ToWalk's conditions, held back until the clip has played out. It is listed before the
    /// unconditional way to Idle, which matches at the same moment and would put a needless stand
    /// between stagger and walk.
    /// </summary>
    private static AnimatorTransition WalkOn() =>
        new(Walk)
        {
            When = [TransitionCondition.If("IsActive"), TransitionCondition.IfNot("IsWaiting")],
            HasExitTime = true,
            ExitTime = 1f,
            Duration = 0.25f,
        };

    /// <summary>
    /// The exact opposite of Walk's two ways back to Idle: conditions within one transition must
    /// all hold, while separate transitions are alternatives. Change one side alone and the two
    /// states could flip back and forth.
    /// </summary>
    private static AnimatorTransition ToWalk() =>
        new(Walk)
        {
            When = [TransitionCondition.If("IsActive"), TransitionCondition.IfNot("IsWaiting")],
            Duration = 0.25f,
        };

    /// <summary>
    /// Has no condition, only the clip's end, so a one-shot state always has a way out.
    /// </summary>
    private static AnimatorTransition Done(string to, float fade) =>
        new(to)
        {
            HasExitTime = true,
            ExitTime = 1f,
            Duration = fade,
        };

    /// <summary>
    /// The trigger comes first, then the state; both are strings, so swapping them still compiles.
    /// </summary>
    private static AnimatorTransition On(string trigger, string state, float fade) =>
        new(state) { When = [TransitionCondition.If(trigger)], Duration = fade };
}
