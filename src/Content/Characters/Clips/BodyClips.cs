using Cordon.Engine.Animation;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// Every clip a body plays, made for its rig (the hips' height is the rig's). Strikes wind up long
/// enough to read and overshoot before they settle; knocks snap and recover; walks lock their feet.
/// </summary>
public sealed class BodyClips
{
    /// <param name="stance">How this kind stands; its idle breathes and shifts its weight around it.</param>
    public BodyClips(BodyRig rig, Pose? stance = null)
    {
        Rig = rig;
        var rest = stance ?? Stances.Slouch;
        knockedFrom = Standing(rest, 0f, 0f);
        // The weight rolls onto the standing leg and back a little after the breath, so the two
        // never peak together and the loop does not read as a metronome.
        Idle = Loop(
            "Idle",
            3.2f,
            (0f, Standing(rest, 0f, 0f)),
            (1.1f, Standing(rest, 1f, 0.4f)),
            (1.9f, Standing(rest, 0.7f, 1f)),
            (3.2f, Standing(rest, 0f, 0f))
        );
        // Four walks a player tells apart at fifteen metres by outline and rhythm alone: the
        // hunched shuffle, the dragging limp, the wide lurching stagger and the leaning run.
        Shamble = Walk(
            new()
            {
                Name = "Shamble",
                // Short quick shuffles on bent knees, the feet barely leaving the ground, bent
                // low over them.
                Cycle = 1.3f,
                Swing = 13f,
                Lift = 0.045f,
                Stretch = 0.94f,
                // One claw raised high on a bent elbow, open over the shoulder at the height of
                // the crown, the other held lower and bent by the flank, the shoulders turned
                // after the reaching one: both raised alike past level and spread, every walker
                // up the road stood in the same stiff pose with a claw at each side of its face;
                // reaching straight ahead, the high arm came across the chest from the front and
                // hid the wound torn there. The trunk's lean takes back much of the raise: held
                // nearly straight at less, the high claw came up only level with the shoulder and
                // from the front the two hands stood at one height.
                Reach = 140f,
                Elbows = 80f,
                Spread = 40f,
                RightReach = 80f,
                RightElbows = 80f,
                RightSpread = 26f,
                Turn = 6f,
                Lean = 38f,
                Hunch = 32f,
                ArmSwing = 7f,
                // The commonest walk keeps its head near its line: it is what a player aims at.
                Sway = 3f,
                Twist = 8f,
                // Bent from the waist away from the high claw, the head tipped back over to it
                // past upright: stood straight under it, he read as a post with an arm up.
                Heel = 8f,
                HeadTilt = 22f,
                Shift = 0.02f,
                Loll = 4f,
            }
        );
        Limp = Walk(
            new()
            {
                Name = "Limp",
                Cycle = 1.7f,
                Swing = 20f,
                // The bad right leg scuffs through slowly and is stood on only a moment, the
                // body dropping onto it as it gives and heaving back up over the good one.
                RightLegShare = 0.6f,
                Stance = 0.66f,
                Give = 0.07f,
                // One arm reaches; the other hangs dead and is swung about by the roll.
                SlackRightArm = true,
                Reach = 45f,
                Elbows = 40f,
                Spread = 18f,
                Lean = 8f,
                Sway = 18f,
                Twist = 6f,
                HeadTilt = 20f,
                // Its roll is wide already: more shift swung the head a hand's width each step.
                Shift = 0.015f,
                Loll = 8f,
                ArmSwing = 10f,
            }
        );
        // A brute swings its heavy arms low and wide, claws at the knee, and pushes its face out
        // ahead of the shoulders: held up like a walker's, the arms framed a head sunk between
        // them and the boss read as a blob of shoulders and spines.
        var brute = Math.Clamp((rig.Build.Muscle - 0.5f) * 2f, 0f, 1f);
        Lurch = Walk(
            new()
            {
                Name = "Lurch",
                // Long heavy strides on legs set wide, the whole body thrown from one foot to
                // the other and twisting with it, arms held out straight at the player.
                Cycle = 1.15f,
                Swing = 25f,
                Lift = 0.07f,
                Width = 9f,
                // The right arm thrown out ahead, the left lower and bent, the shoulders turned
                // after the right: the shamble's mirror, so the two walks part at a glance. A
                // brute's arms stay low and nearly alike.
                Reach = 70f - 44f * brute,
                Elbows = 76f - 46f * brute,
                Spread = 18f + 10f * brute,
                RightReach = 96f - 76f * brute,
                RightElbows = 52f - 12f * brute,
                RightSpread = 28f,
                Turn = -8f * (1f - brute),
                Hunch = 10f + 16f * brute,
                Lean = 14f + 10f * brute,
                ArmSwing = 20f - 6f * brute,
                Stance = 0.55f,
                Sway = 14f,
                Twist = 10f,
                Shift = 0.04f,
                Loll = 12f,
                FollowThrough = 0.9f,
                // A brute's big left hand is carried out ahead of it, back to the player: turned
                // palm down, its claws hang from the fingertips, where curled in across the thigh
                // they lay over the back of the hand as a fan of sticks. A boss's build alone:
                // no walker is muscled past the armoured man's, whose hands still curl in.
                HandTurn = 120f * Math.Clamp((rig.Build.Muscle - 0.8f) * 5f, 0f, 1f),
            }
        );
        Run = Walk(
            new()
            {
                Name = "Run",
                // Thrown forward into it: long bounding strides with both feet off the ground
                // between them, the heels kicked up behind and the arms pumping against the legs.
                Cycle = 0.66f,
                Swing = 34f,
                Lift = 0.24f,
                LiftPeak = 0.35f,
                Flight = 0.3f,
                Bounce = 0.05f,
                Stretch = 0.93f,
                Reach = 12f,
                Elbows = 88f,
                // Elbows pumping out past the flanks and the feet a little apart, so the outline
                // up the road is arms and legs: tucked to the ribs, a runner at thirteen metres
                // was a stick. Thrown down further over the legs, its chest faced the road in
                // shade and its head sank to its shoulders.
                Spread = 30f,
                Width = 5f,
                ArmSwing = 58f,
                ArmPhase = -0.25f,
                Lean = 32f,
                Hunch = 16f,
                Sway = 3f,
                Twist = 9f,
                Shift = 0.01f,
                Loll = 5f,
                FollowThrough = 0.3f,
            }
        );
        Crawl = Loop(
            "Crawl",
            1.6f,
            (0f, Crawling(0f, 0f)),
            (0.8f, Crawling(1f, 0.25f)),
            (1.6f, Crawling(0f, 0.5f))
        );
        Attack = Once(
                "Attack",
                1.4f,
                (0f, Reaching()),
                // Up early and held coiled, so the blow is seen coming; then it falls fast,
                // carries through past the mark and the body hangs in it before it recovers.
                (0.36f, WindUp()),
                (0.54f, WindUp().Turn(Chest, -8f).Turn(Head, -6f).Turn(Spine, -4f)),
                (0.62f, Strike(0.06f)),
                (0.74f, Strike(0.13f).Turn(Chest, 30f).Turn(Head, 14f)),
                (0.98f, Strike(0.09f).Turn(Chest, 20f).Turn(Head, 8f)),
                (1.2f, Reaching().Turn(Chest, 8f)),
                (1.4f, Reaching())
            )
            .Event(0.62f, "SendString", "Attacking");
        CrawlAttack = Once(
                "AttackCrawl",
                1.2f,
                (0f, Prone()),
                (
                    0.45f,
                    Prone()
                        .Turn(RightUpperArm, -150f, 0f, -20f)
                        .Turn(Chest, -20f)
                        .Turn(Head, -30f)
                        .Turn(Jaw, 28f)
                ),
                (0.58f, Prone().Turn(RightUpperArm, -70f, 0f, 10f).Turn(Chest, 10f)),
                (1.2f, Prone())
            )
            .Event(0.58f, "SendString", "Attacking");
        // The bullet snaps the part it struck at once and the rest of the body gives after it:
        // a head hit throws the face up and away from the side it came from and the trunk rocks
        // back under it, before the head swings forward again past where it was and settles.
        // The arms' weight holds them where they reached, a little jolted open, as the shoulders
        // go back: carried up with the trunk, a walker's claws went up over its head as if it
        // gave itself up.
        Pose HeadFromLeft() =>
            new Pose().Turn(Head, -52f, 24f, -26f).Turn(Neck, -22f, 8f).Turn(Jaw, 24f);
        var headGives = new Pose()
            .Turn(Chest, -16f, 6f, -6f)
            .Turn(Spine, -9f, 4f, -4f)
            .Both(LeftUpperArm, 40f, 0f, -8f)
            .Both(LeftForearm, 4f);
        HeadHit = Knock(
            "HeadHit",
            new Pose().Turn(Head, -52f, 0f, 10f).Turn(Neck, -22f).Turn(Jaw, 24f),
            headGives
        );
        HeadHitLeft = Knock("HeadHitLeft", HeadFromLeft(), headGives);
        HeadHitRight = Knock("HeadHitRight", HeadFromLeft().Mirrored(), headGives.Mirrored());
        // Doubled over the gut, the head thrown back up against the bend: bowed with it, a
        // walker under fire hid its face for as long as the hits kept coming. The arms come up
        // a little against the bend, held out ahead; raised further they stood up over the
        // head as the trunk came back.
        var gutGives = new Pose()
            .Turn(Neck, -8f)
            .Turn(Head, -20f)
            .Both(LeftUpperArm, -18f, 0f, 10f)
            .Both(LeftForearm, -14f);
        KnockMiddle = Knock(
            "KnockMiddle",
            new Pose().Turn(Chest, 26f).Turn(Spine, 12f).Shift(0, -0.04f, -0.08f),
            gutGives
        );
        // Struck off the middle, it doubles over turning the side that was hit away.
        Pose GutFromLeft() =>
            new Pose()
                .Turn(Chest, 24f, 11f, -6f)
                .Turn(Spine, 11f, 6f, -4f)
                .Shift(0.02f, -0.04f, -0.08f);
        KnockMiddleLeft = Knock("KnockMiddleLeft", GutFromLeft(), gutGives);
        KnockMiddleRight = Knock("KnockMiddleRight", GutFromLeft().Mirrored(), gutGives);
        // One side's twist; the other side's knock is its mirror.
        Pose FromLeft() => new Pose().Turn(Chest, 8f, 14f, -10f).Shift(0.05f, -0.02f, 0f);
        var sideGives = new Pose()
            .Turn(Spine, 6f, 22f, -16f)
            .Turn(Head, 0f, 10f, -20f)
            .Turn(LeftUpperArm, -30f, 0f, -30f);
        KnockLeft = Knock("KnockLeft", FromLeft(), sideGives);
        KnockRight = Knock("KnockRight", FromLeft().Mirrored(), sideGives.Mirrored());
        // The struck arm is flung back from the shoulder and its elbow thrown straight, the
        // shoulder on that side twisted back after it; the head flinches the other way.
        Pose ArmFromLeft() =>
            new Pose()
                .Turn(LeftShoulder, 0f, -18f, 8f)
                .Turn(LeftUpperArm, 70f, 0f, 20f)
                .Turn(LeftForearm, 45f)
                .Turn(LeftHand, 30f);
        var armGives = new Pose()
            .Turn(Chest, 4f, 24f, -8f)
            .Turn(Spine, 2f, 12f, -6f)
            .Turn(Head, -10f, -18f, 14f)
            .Turn(RightUpperArm, -25f, 0f, -10f);
        ArmHitLeft = Knock("ArmHitLeft", ArmFromLeft(), armGives);
        ArmHitRight = Knock("ArmHitRight", ArmFromLeft().Mirrored(), armGives.Mirrored());
        LegHitLeft = LegKnock("LegHitLeft", left: true);
        LegHitRight = LegKnock("LegHitRight", left: false);
        KnockCrawl = Once(
            "KnockCrawl",
            0.6f,
            (0f, Prone()),
            (0.12f, Prone().Turn(Chest, -30f).Turn(Head, -35f)),
            (0.6f, Prone())
        );
        // The hips tip from standing to lying on the back, a hand's breadth off the ground. The
        // knees buckle on the way down and the legs, still bent up as the back lands, flop down
        // flat after it: a thigh turned as far forward as the hips turn back would stand the legs
        // up in the air.
        var hipY = HipY;
        Fall = Once(
            "Fall",
            1.3f,
            (0f, new Pose()),
            (0.25f, Falling(-25f, -20f, -25f, (-70f, -40f), -30f, 45f, (0.2f, 0.15f))),
            (0.75f, Falling(-88f, -8f, -20f, (-150f, -30f), -45f, 60f, (hipY - 0.14f, 0.5f))),
            (0.95f, Falling(-95f, 0f, 8f, (-160f, -40f), -22f, 35f, (hipY - 0.1f, 0.55f))),
            (1.3f, Falling(-90f, 0f, 0f, (-165f, -45f), -6f, 12f, (hipY - 0.11f, 0.55f)))
        );
        Afraid = Loop("Afraid", 1.2f, (0f, Cower(0f)), (0.6f, Cower(1f)), (1.2f, Cower(0f)));
        // Head thrown back to draw breath, then the trunk heaves forward and the jaw hangs open.
        Scream = Once(
            "Scream",
            2.2f,
            (0f, new Pose()),
            (0.4f, Screaming(0f, -18f, -30f, 8f, (20f, 25f), 0f, (0f, 0f))),
            (0.7f, Screaming(14f, 24f, -12f, 32f, (-30f, -45f), -40f, (0.06f, 0.04f))),
            (1.6f, Screaming(16f, 26f, -16f, 34f, (-34f, -50f), -45f, (0.07f, 0.04f))),
            (2.2f, new Pose())
        );
        OnFire = Loop(
            "OnFire",
            0.8f,
            (0f, Flail(0f)),
            (0.2f, Flail(1f)),
            (0.4f, Flail(0f).Mirrored()),
            (0.6f, Flail(1f).Mirrored()),
            (0.8f, Flail(0f))
        );
    }

    public BodyRig Rig { get; }

    private float HipY => Rig.LocalOffset(Hips).Y;

    public AnimationClip Idle { get; }
    public AnimationClip Shamble { get; }
    public AnimationClip Limp { get; }
    public AnimationClip Lurch { get; }
    public AnimationClip Run { get; }
    public AnimationClip Crawl { get; }
    public AnimationClip Attack { get; }
    public AnimationClip CrawlAttack { get; }
    public AnimationClip HeadHit { get; }
    public AnimationClip HeadHitLeft { get; }
    public AnimationClip HeadHitRight { get; }
    public AnimationClip KnockMiddle { get; }
    public AnimationClip KnockMiddleLeft { get; }
    public AnimationClip KnockMiddleRight { get; }
    public AnimationClip KnockLeft { get; }
    public AnimationClip KnockRight { get; }
    public AnimationClip ArmHitLeft { get; }
    public AnimationClip ArmHitRight { get; }
    public AnimationClip LegHitLeft { get; }
    public AnimationClip LegHitRight { get; }
    public AnimationClip KnockCrawl { get; }
    public AnimationClip Fall { get; }
    public AnimationClip Afraid { get; }
    public AnimationClip Scream { get; }
    public AnimationClip OnFire { get; }

    public IReadOnlyList<AnimationClip> All =>
        [
            Idle,
            Shamble,
            Limp,
            Lurch,
            Run,
            Crawl,
            Attack,
            CrawlAttack,
            HeadHit,
            HeadHitLeft,
            HeadHitRight,
            KnockMiddle,
            KnockMiddleLeft,
            KnockMiddleRight,
            KnockLeft,
            KnockRight,
            ArmHitLeft,
            ArmHitRight,
            LegHitLeft,
            LegHitRight,
            KnockCrawl,
            Fall,
            Afraid,
            Scream,
            OnFire,
        ];

    /// <summary>
    /// The kind's stance with its arms let down from the modelling pose (whose spread the rig
    /// knows), its weight on one leg with the other knee loose, and a breath through the chest.
    /// </summary>
    private Pose Standing(Pose stance, float breath, float weight)
    {
        var drop = Rig.Build.ArmSpread * 0.75f;
        var pose = stance.Copy();
        Add(pose, LeftUpperArm, 0f, 0f, -drop + 3f * breath);
        Add(pose, RightUpperArm, 0f, 0f, drop - 2f * breath);
        Add(pose, LeftForearm, -4f * breath, 0f, 0f);
        Add(pose, Spine, 1.5f * breath, 0f, 2f * weight);
        Add(pose, Chest, -2.5f * breath, 0f, -1f * weight);
        Add(pose, Head, 2f * breath, 3f * weight, 0f);
        Add(pose, Jaw, 5f * breath, 0f, 0f);
        // The left leg stands; the right one's knee gives, and the hips drop over it.
        Add(pose, RightThigh, -6f - 3f * weight, 0f, 0f);
        Add(pose, RightShin, 12f + 5f * weight, 0f, 0f);
        Add(pose, Hips, 0f, 0f, -3f - 2f * weight);
        var hips = stance.Hips;
        return pose.Shift(
            hips.X + 0.025f + 0.015f * weight,
            hips.Y - 0.01f - 0.012f * weight,
            hips.Z
        );
    }

    private static void Add(Pose pose, int bone, float x, float y, float z)
    {
        var turn = pose.TurnOf(bone);
        pose.Turn(bone, turn.X + x, turn.Y + y, turn.Z + z);
    }

    /// <summary>Both arms out at the player as the walks hold them, let down from the modelling pose's spread.</summary>
    private Pose Reaching() =>
        new Pose()
            .Turn(Chest, 14f)
            .Turn(Neck, 14f)
            .Turn(Head, -24f)
            .Both(LeftShoulder, 0f, 8f, -5f)
            .Both(LeftUpperArm, -70f, 0f, Rig.Build.ArmSpread - 8f)
            .Both(LeftForearm, -24f)
            .Both(LeftHand, -10f)
            .Both(LeftShin, 6f);

    /// <summary>Both arms up and back, trunk arched, mouth open: a player sees this coming.</summary>
    private static Pose WindUp() =>
        new Pose()
            .Turn(Spine, -10f)
            .Turn(Chest, -18f)
            .Turn(Head, -16f)
            .Turn(Jaw, 24f)
            .Both(LeftUpperArm, -160f, 0f, 25f)
            .Both(LeftForearm, -50f)
            .Turn(RightThigh, 18f)
            .Turn(LeftThigh, -18f)
            .Both(LeftShin, 18f)
            .Shift(0, -0.04f, -0.06f);

    /// <summary>The claws raked down in front of the body, where the player stands, not out to the sides.</summary>
    private Pose Strike(float lunge) =>
        new Pose()
            .Turn(Spine, 16f)
            .Turn(Chest, 20f)
            .Turn(Head, 4f)
            .Turn(Jaw, 30f)
            .Both(LeftUpperArm, -35f, 0f, Rig.Build.ArmSpread * 0.7f - 12f)
            .Both(LeftForearm, -10f)
            .Turn(LeftThigh, -30f)
            .Turn(RightThigh, 12f)
            .Both(LeftShin, 20f)
            .Shift(0, -0.07f, lunge);

    private AnimationClip Loop(string name, float length, params (float, Pose)[] keys) =>
        KeyedClip.Make(name, Rig, length, true, keys);

    private AnimationClip Once(string name, float length, params (float, Pose)[] keys) =>
        KeyedClip.Make(name, Rig, length, false, keys);

    private AnimationClip Walk(Gait gait) => GaitClip.Make(Rig, gait);

    /// <summary>Lying still on the belly: where every crawling clip starts and ends.</summary>
    private Pose Prone() => Crawling(0f, 0f);

    /// <summary>On the belly, pulling with one arm and then the other, legs dragging behind.</summary>
    private Pose Crawling(float pull, float phase)
    {
        var hipY = HipY;
        var reach = phase < 0.25f ? 1f - pull : pull;
        return new Pose()
            .Turn(Hips, 84f, 0f, 4f * (pull - 0.5f))
            .Turn(Spine, -8f)
            .Turn(Chest, -12f)
            .Turn(Head, -48f, 6f, 8f)
            .Turn(Jaw, 14f)
            .Turn(LeftUpperArm, -150f + 40f * reach, 0f, 10f)
            .Turn(LeftForearm, -30f * (1f - reach))
            .Turn(RightUpperArm, -110f - 40f * reach, 0f, -10f)
            .Turn(RightForearm, -30f * reach)
            .Turn(LeftThigh, -6f + 6f * pull)
            .Turn(RightThigh, -4f)
            .Both(LeftShin, 20f)
            .Shift(
                0,
                -(hipY - 0.14f * Rig.Build.Height),
                -0.05f + 0.25f * phase * Rig.Build.Height
            );
    }

    /// <summary>A step of the fall: hips tipping over, arms flung up, legs folding, the body sinking back.</summary>
    private static Pose Falling(
        float hips,
        float chest,
        float head,
        (float Raise, float Spread) arms,
        float thighs,
        float shins,
        (float Down, float Back) sink
    ) =>
        new Pose()
            .Turn(Hips, hips)
            .Turn(Chest, chest)
            .Turn(Head, head)
            .Both(LeftUpperArm, arms.Raise, 0f, arms.Spread)
            .Both(LeftThigh, thighs)
            .Both(LeftShin, shins)
            .Shift(0, -sink.Down, -sink.Back);

    private static Pose Screaming(
        float spine,
        float chest,
        float head,
        float jaw,
        (float Raise, float Spread) arms,
        float forearms,
        (float Down, float Forward) crouch
    ) =>
        new Pose()
            .Turn(Spine, spine)
            .Turn(Chest, chest)
            .Turn(Head, head)
            .Turn(Jaw, jaw)
            .Both(LeftUpperArm, arms.Raise, 0f, arms.Spread)
            .Both(LeftForearm, forearms)
            .Shift(0, -crouch.Down, crouch.Forward);

    private static Pose Cower(float t) =>
        new Pose()
            .Turn(Spine, 18f)
            .Turn(Chest, 16f + 2f * t)
            .Turn(Head, 22f, -10f + 4f * t)
            .Both(LeftUpperArm, -110f, 0f, 48f + 4f * t)
            .Both(LeftForearm, -120f)
            .Both(LeftThigh, -30f)
            .Both(LeftShin, 55f)
            .Shift(0, -0.14f - 0.01f * t, -0.02f);

    private static Pose Flail(float t) =>
        new Pose()
            .Turn(Spine, 4f, 20f * (t - 0.5f), 8f * (t - 0.5f))
            .Turn(Chest, -10f, 16f * (t - 0.5f))
            .Turn(Head, -20f, 30f * (t - 0.5f), 10f)
            .Turn(Jaw, 30f)
            .Turn(LeftUpperArm, -150f + 60f * t, 0f, -30f)
            .Turn(LeftForearm, -70f * t)
            .Turn(RightUpperArm, -90f - 60f * t, 0f, 40f)
            .Turn(RightForearm, -70f * (1f - t))
            .Turn(LeftThigh, -20f * t)
            .Turn(LeftShin, 40f * t)
            .Shift(0, -0.03f * t, 0f);

    /// <summary>
    /// A hit's turns away from whatever the body is doing and back: the zombie adds them on its
    /// upper body over the walk, the strike or the stance. Keyed as a whole pose, a knock stood a
    /// reaching walker up with its arms dropped to its sides each time a bullet landed. The
    /// struck part snaps at once and overshoots; the body it drags gives later and recovers
    /// later, and both swing back past where they were before they settle, so the hit is felt
    /// as weight and not as a twitch.
    /// </summary>
    private AnimationClip Knock(string name, Pose snap, Pose gives)
    {
        Pose Thrown(float snapped, float given) =>
            Turned(new Pose(), (snap, snapped), (gives, given));
        return Once(
            name,
            0.95f,
            (0f, new Pose()),
            (0.06f, Thrown(1f, 0.2f)),
            (0.15f, Thrown(1.15f, 1f)),
            (0.33f, Thrown(0.5f, 0.85f)),
            (0.52f, Thrown(-0.14f, 0.3f)),
            (0.72f, Thrown(0.04f, 0.05f)),
            (0.95f, new Pose())
        );
    }

    /// <summary>
    /// A leg shot from under it, played by the whole body: that foot is knocked off the ground
    /// and its knee folds, the body drops onto the other leg and pitches over the wound with the
    /// arms flung out to catch itself, then the foot stamps down and it hauls itself up. The leg
    /// it stands on is solved to its foot at every key, so that foot never moves on the ground,
    /// and the hips' lurch forward, short enough that a held zombie does not drift by it, is the
    /// clip's root motion.
    /// </summary>
    private AnimationClip LegKnock(string name, bool left)
    {
        var ankle = Rig.HeadOf(LeftFoot).Y;
        var standing = HipY + Rig.HeadOf(LeftThigh).Y - Rig.HeadOf(Hips).Y;
        const float planted = -0.04f;
        var gives = new Pose()
            .Turn(Spine, 16f, -6f, 12f)
            .Turn(Chest, 12f, 0f, 8f)
            .Turn(Neck, -6f)
            .Turn(Head, -24f, 0f, -12f)
            .Turn(Jaw, 20f)
            .Turn(LeftUpperArm, -35f, 0f, -10f)
            .Turn(LeftForearm, -10f)
            .Turn(RightUpperArm, -75f, 0f, 30f)
            .Turn(RightForearm, -30f);
        if (!left)
            gives = gives.Mirrored();
        var (struck, standingOn) = left ? (LeftThigh, RightThigh) : (RightThigh, LeftThigh);
        // Time; how far the hips drop and go forward; the struck foot's lift and where it is
        // against the hips' start; how far the trunk gives.
        (float, float, float, float, float, float)[] steps =
        [
            (0f, 0.02f, 0f, 0f, 0.06f, 0f),
            (0.07f, 0.08f, 0.01f, 0.05f, 0.02f, 0.6f),
            (0.2f, 0.15f, 0.02f, 0.15f, -0.24f, 1f),
            (0.42f, 0.14f, 0.025f, 0.1f, -0.16f, 0.85f),
            (0.6f, 0.1f, 0.025f, 0f, 0.06f, 0.5f),
            (0.85f, 0.04f, 0.025f, 0f, 0.06f, 0.15f),
            (1.1f, 0.02f, 0.025f, 0f, 0.06f, 0f),
        ];
        var keys = steps
            .Select(step =>
            {
                var (time, drop, forward, lift, foot, give) = step;
                var height = standing - drop;
                var stood = GaitClip.LegTurns(Rig, ankle - height, planted - forward);
                var knocked = GaitClip.LegTurns(Rig, lift + ankle - height, foot - forward);
                var pose = Knocked((gives, give))
                    .Turn(Hips, 0f)
                    .Turn(standingOn, stood.X)
                    .Turn(standingOn + 1, stood.Y)
                    .Turn(struck, knocked.X)
                    .Turn(struck + 1, knocked.Y);
                return (time, pose.Shift(knockedFrom.Hips.X, -drop, forward));
            })
            .ToArray();
        return Once(name, 1.1f, keys).Event(0.6f, "SendString", "Step");
    }

    private readonly Pose knockedFrom;

    /// <summary>The stance with each hit's turns added on.</summary>
    private Pose Knocked(params (Pose Hit, float Amount)[] hits) => Turned(knockedFrom, hits);

    /// <summary>A pose with each hit's turns added on, by its amount: past one, the follow-through; below nought, the swing back.</summary>
    private static Pose Turned(Pose from, params (Pose Hit, float Amount)[] hits)
    {
        var pose = from.Copy();
        var hips = from.Hips;
        foreach (var (hit, amount) in hits)
        {
            foreach (var (bone, turn) in hit.Turns)
                Add(pose, bone, turn.X * amount, turn.Y * amount, turn.Z * amount);
            hips += hit.Hips * amount;
        }
        return pose.Shift(hips.X, hips.Y, hips.Z);
    }
}
