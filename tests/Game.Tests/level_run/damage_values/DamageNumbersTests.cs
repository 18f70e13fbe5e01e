/*
 * Covers the damage numbers at three levels: the size step chosen from a multiplier, the queue
 * that holds numbers back, and a single number's movement on screen. The queue tests go through
 * MakeView, which assembles a whole view, and never let enough time pass for waiting numbers to
 * drain. The movement tests instantiate one number, call Setup and then Play, and advance the
 * world's host frame by frame, reading transforms, alpha and visibility.
 */
using System.Numerics;
using _project.Damage;
using _project.Damage.Detectors;
using _project.Game.DamageValues;
using _project.Player.Actor;
using _project.Tools.Cameras;
using Cordon.Content.Views.Feedback;
using Cordon.Engine.Assets;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Game.Tests.Player.DamageModel;

namespace Cordon.Game.Tests.LevelRun.DamageValues;

public sealed class DamageNumbersTests
{
    /// <summary>
    /// Keeps the numbers switched on, so a number missing from a test was not dropped by this
    /// setting.
    /// </summary>
    private sealed class On : IDamageNumbersSwitch
    {
        public bool IsDamageNumbersActive => true;
    }

    /// <summary>
    /// A step's upper bound is exclusive: 0.59 is below 0.6 and takes 0.8, while 0.6 itself moves
    /// on to the next step and takes 1. Past the last bound there is no further step, so 7.5 keeps
    /// 1.2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f)]
    [InlineData(0.59f, 0.8f)]
    [InlineData(0.6f, 1f)]
    [InlineData(1.39f, 1f)]
    [InlineData(1.4f, 1.2f)]
    [InlineData(2f, 1.2f)]
    [InlineData(7.5f, 1.2f)]
    public void A_number_takes_the_first_step_above_its_multiplier_and_the_strongest_keep_the_last(
        float multiplier,
        float sizeMultiplier
    )
    {
        var style = new DamageValueViewConfig().GetDamageMultiplierViewData(multiplier);

        Assert.Equal(sizeMultiplier, style.FontSizeMultiplier);
    }

    /// <summary>
    /// With a limit of 2 and four values, the first leaves, three remain and the queue is cut to
    /// two. With a limit of 0 and three values, one still waits.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 2)]
    [InlineData(0, 3, 1)]
    public void The_queue_keeps_the_newest_numbers_up_to_its_limit_and_a_limit_of_0_holds_one(
        int limit,
        int values,
        int waiting
    )
    {
        using var world = new DamageWorld();
        var view = MakeView(world);
        // No frame runs while the values are queued, so the delay cannot elapse and let a second
        // one out.
        var gun = new DamageValuesBehaviorConfig { MaxItemsInQueue = limit, ShowDelay = 0.12f };

        for (var i = 0; i < values; i++)
            view.Queue(Value(i + 1), gun);

        // The first leaves at once; the rest wait behind the limit.
        Assert.Equal(waiting, view.QueuedCount);
    }

    [Fact]
    public void With_no_gun_a_number_is_dropped()
    {
        using var world = new DamageWorld();
        var view = MakeView(world);

        view.Queue(Value(1), null);
        // The second value is the telling one: with a gun the first leaves at once, so an empty
        // queue after it alone would prove nothing.
        view.Queue(Value(2), null);
        world.Host.RunFrames(2);

        Assert.Equal(0, view.QueuedCount);
    }

    [Fact]
    public void A_number_behind_the_camera_is_hidden_rather_than_mirrored_and_shows_again_in_front()
    {
        using var world = new DamageWorld();
        var camera = new SceneObject("Eye").Add(new Camera());
        var number = DamageNumberViews.Number.Instantiate().GetComponent<UIDamageValueView>()!;
        var container = number.ContainerTransform.Owner;

        // The unrotated camera looks along positive Z, so a point at Z -4 lies behind it. The half
        // turn about Y further down brings that point in front without moving the number.
        number.Setup(camera, Data(new Vector3(0f, 0f, -4f)));
        number.Play();
        world.Host.RunFrames(1);
        Assert.False(number.IsOnScreen);
        Assert.False(container.ActiveSelf);

        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        world.Host.RunFrames(1);
        Assert.True(number.IsOnScreen);
        Assert.True(container.ActiveSelf);
    }

    [Fact]
    public void A_number_rises_grows_and_shows_over_its_duration_then_hands_itself_back_once()
    {
        using var world = new DamageWorld();
        var camera = new SceneObject("Eye").Add(new Camera());
        var number = DamageNumberViews.Number.Instantiate().GetComponent<UIDamageValueView>()!;
        var played = 0;
        // Counts the calls so that handing back twice would fail, not only never handing back.
        number.Played += _ => played++;
        var text = (Cordon.Engine.UI.RectTransform)number.ValueText.Transform;

        number.Setup(
            camera,
            Data(new Vector3(0f, 0f, 4f)) with
            {
                DeltaPosition = new Vector2(0f, 50f),
            }
        );
        number.Play();
        // At 60 frames a second this is 0.3 seconds, in the middle of the animation. The ranges
        // below ask only for values strictly between start and end, so they do not fix an easing
        // curve.
        world.Host.RunFrames(18);
        var risen = text.AnchoredPosition.Y;
        var shown = number.CanvasGroup.Alpha;
        var grown = number.ContainerTransform.LocalScale.X;
        // Brings the total to 48 frames, or 0.8 seconds, by which time the number must have
        // finished and switched itself off.
        world.Host.RunFrames(30);

        Assert.InRange(risen, 10f, 49f);
        Assert.InRange(shown, 0.1f, 0.99f);
        Assert.InRange(grown, 0.01f, 0.99f);
        Assert.Equal(1, played);
        Assert.False(number.Owner.ActiveSelf);
    }

    /// <summary>
    /// At depth 4 these points lie close to the screen's border, and each drift has the sign of its
    /// side, so it pushes the number outward. The last row does so on both axes at once, in a
    /// corner.
    /// </summary>
    [Theory]
    [InlineData(-4.05f, 0f, -160f, 0f)]
    [InlineData(4.05f, 0f, 160f, 0f)]
    [InlineData(0f, 2.25f, 0f, 240f)]
    [InlineData(-4.05f, -2.25f, -160f, -240f)]
    public void A_number_hit_at_an_edge_and_drifting_outward_stays_whole_on_the_screen(
        float x,
        float y,
        float driftX,
        float driftY
    )
    {
        using var world = new DamageWorld();
        var camera = new SceneObject("Eye").Add(new Camera());
        var number = DamageNumberViews.Number.Instantiate().GetComponent<UIDamageValueView>()!;
        var text = (Cordon.Engine.UI.RectTransform)number.ValueText.Transform;

        number.Setup(
            camera,
            Data(new Vector3(x, y, 4f)) with
            {
                DeltaPosition = new Vector2(driftX, driftY),
                DeltaDuration = 1f,
            }
        );
        number.Play();
        // Checked on every frame, because a number could leave the screen midway and come back.
        // Fifty frames are about 0.83 seconds, so the one-second drift is still under way.
        for (var frame = 0; frame < 50; frame++)
        {
            world.Host.RunFrames(1);
            // Half the text's size as drawn, with the container's current scale included. Text 200
            // wide at scale 0.5 reaches 50 to each side, so its centre may not be left of 49.5,
            // given the half-pixel tolerance.
            var half =
                new Vector2(number.ValueText.PreferredWidth, number.ValueText.PreferredHeight)
                * 0.5f
                * number.ContainerTransform.LocalScale.X;
            var centre = text.Position;
            Assert.InRange(centre.X - half.X, -0.5f, InputState.ScreenWidth + 0.5f);
            Assert.InRange(centre.X + half.X, -0.5f, InputState.ScreenWidth + 0.5f);
            Assert.InRange(centre.Y - half.Y, -0.5f, InputState.ScreenHeight + 0.5f);
            Assert.InRange(centre.Y + half.Y, -0.5f, InputState.ScreenHeight + 0.5f);
        }
    }

    [Fact]
    public void A_number_with_room_to_drift_keeps_to_its_hit_point()
    {
        using var world = new DamageWorld();
        var camera = new SceneObject("Eye").Add(new Camera());
        var number = DamageNumberViews.Number.Instantiate().GetComponent<UIDamageValueView>()!;
        var text = (Cordon.Engine.UI.RectTransform)number.ValueText.Transform;
        var hit = new Vector3(0.5f, 0.2f, 4f);

        number.Setup(
            camera,
            Data(hit) with
            {
                DeltaPosition = new Vector2(-160f, 240f),
                DeltaDuration = 1f,
            }
        );
        number.Play();
        world.Host.RunFrames(30);
        // The number's own transform has to stay on the projected hit point; the drift appears
        // only in the text's anchored position inside it.
        var pinned = camera.WorldToScreenPoint(hit);

        Assert.Equal(pinned.X, number.Transform.Position.X, 0.5f);
        Assert.Equal(pinned.Y, number.Transform.Position.Y, 0.5f);
        // Half of the one-second drift has passed, so well over a third of the 240 units must be
        // covered; a linear rise would stand at 120.
        Assert.True(text.AnchoredPosition.Y > 100f);
    }

    private static UIDamageValuesView MakeView(DamageWorld world)
    {
        var container = new Container();
        var summarizer = new DamageSummarizer(
            world.Applier,
            new DamageValueSummarizeConfig(),
            LayerMask.Everything,
            new On()
        );
        // The limit of 4 in here does not decide the queue tests: Queue receives the gun's own
        // config, and a limit of 2 there leaves two waiting.
        var config = new DamageValuesInstaller.Config(
            DamageNumberViews.Layer,
            DamageNumberViews.Number,
            LayerMask.Everything,
            new DamageValueViewConfig(),
            new DamageValuesBehaviorConfig { MaxItemsInQueue = 4 },
            new DamageValueSummarizeConfig()
        );
        var root = new SceneObject("Numbers");
        // The root stays inactive until Construct has run, so the view is not live in the scene
        // before it has its dependencies.
        root.SetActive(false);
        var view = root.Add(new UIDamageValuesView { ViewsParent = root.Transform });
        view.Construct(
            new DamageValuesController(summarizer, new On()),
            config,
            new CamerasController(),
            new PlayerSpawner(new AssetReference<Template>("NoActor"), container),
            new DamageValuesViewsSpawner(container)
        );
        root.SetActive(true);
        return view;
    }

    private static DamageValueModel Value(float amount) =>
        new(1, EDamageType.Raycast, Vector3.Zero, amount, 1f);

    /// <summary>
    /// Has no drift by default; tests that need one replace DeltaPosition through a with
    /// expression.
    /// </summary>
    private static DamageValueViewData Data(Vector3 position) =>
        new(
            position,
            4.25f,
            Cordon.Engine.Rendering.Color.White,
            75f,
            0.6f,
            null,
            null,
            null,
            Vector2.Zero
        );
}
