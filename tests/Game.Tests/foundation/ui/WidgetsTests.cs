using System.Numerics;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvibase.BuildInfo;
using Tarvibase.UI.Widgets;
using Tarvik.Vibrations;

namespace Cordon.Game.Tests.foundation.ui;

public sealed class WidgetsTests : IDisposable
{
    private readonly HeadlessHost host = FoundationHost.Start();
    private readonly SceneObject canvas;

    public WidgetsTests()
    {
        _ = UISystem.Of(host.Runtime);
        canvas = RectTransform.Create("canvas");
        canvas.Add(new Canvas());
    }

    public void Dispose() => host.Dispose();

    private RectTransform Box(string name, Transform? parent = null, float width = 100)
    {
        var rect = (RectTransform)RectTransform.Create(name, parent ?? canvas.Transform).Transform;
        rect.Anchor(Vector2.Zero, Vector2.Zero, new Vector2(width, 100));
        return rect;
    }

    private void Seconds(float seconds) => host.RunFrames((int)MathF.Round(seconds * 60));

    [Fact]
    public void The_glare_waits_sweeps_and_fades_and_starts_over_after_being_turned_off()
    {
        var element = Box("button");
        var highlight = element.Owner.Add(new Image { Color = Color.White.WithAlpha(0.8f) });
        var glareBox = Box("glare", element);
        var glare = glareBox.Owner.Add(new Image { Color = Color.White });
        element.Owner.Add(
            new UIHighLightAnimation
            {
                HighLightImage = highlight,
                GlareContainer = glareBox,
                GlareImage = glare,
            }
        );

        Seconds(0.5f);
        Assert.Equal(0, glare.Color.A);
        Seconds(0.75f);
        Assert.InRange(glare.Color.A, 0.3f, 1f);
        Assert.InRange(highlight.Color.A, 0.2f, 0.8f);
        Assert.InRange(glareBox.AnchorMin.X, -0.9f, 0f);

        element.Owner.SetActive(false);
        Assert.Equal(0, glare.Color.A);
        Assert.Equal(UIHighLightAnimation.ImageAnchor.MinInitial, glareBox.AnchorMin);
        element.Owner.SetActive(true);
        Seconds(0.5f);
        Assert.Equal(0, glare.Color.A);
        Assert.Equal(UIHighLightAnimation.ImageAnchor.MaxInitial, glareBox.AnchorMax);

        // A pass ends with the glare past the right edge; after the interval the next one starts.
        Seconds(1.6f);
        Assert.Equal(0, glare.Color.A);
        Assert.Equal(UIHighLightAnimation.ImageAnchor.Min.X, glareBox.AnchorMin.X, 3);
        Seconds(1.15f);
        Assert.InRange(glare.Color.A, 0.3f, 1f);
        Assert.InRange(glareBox.AnchorMin.X, -0.9f, 0f);
    }

    [Fact]
    public void A_skin_colour_change_turned_off_midway_ends_at_its_colour_and_reports_it()
    {
        var image = Box("skin").Owner.Add(new Image());
        var skin = image.Owner.Add(new UISkinView { Image = image });
        var done = 0;

        skin.SetColor(Color.Black, 1f, () => done++);
        Seconds(0.5f);
        Assert.InRange(image.Color.R, 0.3f, 0.7f);
        image.Owner.SetActive(false);

        Assert.Equal(Color.Black, image.Color);
        Assert.Equal(1, done);
    }

    [Fact]
    public void The_fill_follows_the_slider_on_the_next_update_and_tweens_when_asked()
    {
        var track = Box("slider");
        var slider = track.Owner.Add(new Slider());
        var fill = Box("fill", track)
            .Owner.Add(new Image { Type = ImageType.Filled, FillAmount = 1 });
        track.Owner.Add(new UISliderImageFiller { Slider = slider, Image = fill });
        host.RunFrames(1);
        Assert.Equal(0, fill.FillAmount);

        slider.Value = 0.4f;
        host.RunFrames(1);
        Assert.Equal(0.4f, fill.FillAmount, 3);

        track.Owner.GetComponent<UISliderImageFiller>()!.DoFill(1, 1);
        Seconds(0.5f);
        Assert.InRange(fill.FillAmount, 0.5f, 0.99f);
    }

    [Fact]
    public void A_background_of_two_to_one_sets_the_fitter_to_two()
    {
        var box = Box("background");
        var image = box.Owner.Add(new Image());
        var fitter = box.Owner.Add(new AspectRatioFitter());
        var background = box.Owner.Add(
            new UIAspectRatioImageFitter
            {
                BackgroundImage = image,
                BackgroundAspectRatioFitter = fitter,
            }
        );
        var sprite = new Sprite("street", UISprites.Sheet, new Rect(0, 0, 200, 100));

        background.SetImage(sprite);

        Assert.Equal(2, fitter.AspectRatio);
        Assert.Same(sprite, image.Sprite);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(650f, 0.5f)]
    [InlineData(5000f, 1f)]
    public void Scrolling_to_an_item_centres_it_within_the_list_ends(float childX, float position)
    {
        var view = Box("view", width: 300);
        var content = Box("content", view, width: 1300);
        var child = Box("item", content, width: 50);
        child.AnchoredPosition = new Vector2(childX, 0);
        var scroll = view.Owner.Add(
            new ScrollView
            {
                Content = content,
                Horizontal = true,
                Vertical = false,
                Movement = ScrollMovement.Clamped,
            }
        );
        host.RunFrames(1);

        Assert.Equal(position, scroll.GetSnapToPositionToBringChildIntoView(child), 3);
        scroll.ScrollToItem(child);
        host.RunFrames(1);
        Assert.Equal(position, scroll.HorizontalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(300f)]
    [InlineData(200f)]
    public void A_list_that_fits_its_view_stays_at_its_start_rather_than_scrolling_to_nothing(
        float contentWidth
    )
    {
        var view = Box("view", width: 300);
        var content = Box("content", view, width: contentWidth);
        var child = Box("item", content, width: 50);
        child.AnchoredPosition = new Vector2(120, 0);
        var scroll = view.Owner.Add(
            new ScrollView
            {
                Content = content,
                Horizontal = true,
                Vertical = false,
            }
        );
        host.RunFrames(1);

        scroll.ScrollToItem(child);

        Assert.Equal(0f, scroll.GetSnapToPositionToBringChildIntoView(child));
        Assert.False(float.IsNaN(scroll.HorizontalNormalizedPosition));
    }

    [Fact]
    public void Click_handlers_go_onto_every_button_and_missing_ones_are_skipped_when_asked()
    {
        var buttons = new[] { Box("a").Owner.Add(new Button()), Box("b").Owner.Add(new Button()) };
        var clicks = 0;
        void Count() => clicks++;

        buttons.SubscribeButtonClick(Count, checkIfNull: true);
        ((Button?)null).SubscribeButtonClick(Count, checkIfNull: true);
        Array.Empty<Button>().SubscribeButtonClick(Count, checkIfNull: true);
        buttons[0].Click();
        buttons[1].Click();
        buttons.UnsubscribeButtonClick(Count, checkIfNull: false);
        host.RunFrames(1);
        buttons[0].Click();

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void The_version_label_shows_the_build_once_injected()
    {
        var text = Box("version").Owner.Add(new Text());
        var view = text.Owner.Add(
            new UIBuildVersionView { VersionText = text, VersionTextFormat = "Build {0}" }
        );
        var container = new Container();
        container.Install(new BuildInfoScriptableInstaller());

        container.Inject(view);

        Assert.StartsWith("Build 1.4.2_", text.Value);
    }

    private sealed class RecordingVibrations : IVibrationsWrapper
    {
        public List<EVibrationId> Played { get; } = [];

        public bool IsSupported => true;

        public bool IsHapticsSupported => true;

        public void Haptic(EVibrationId vibrationId) => Played.Add(vibrationId);

        public void Vibrate() { }
    }

    [Fact]
    public void A_click_of_the_button_plays_its_haptic_from_the_first_frame_on()
    {
        var haptics = new RecordingVibrations();
        var container = new Container();
        container.BindInstance(new VibrationsController(new(), new VibrationsData(true), haptics));
        var button = Box("buy").Owner.Add(new Button());
        var vibration = button.Owner.Add(
            new UISelectableClickVibration { VibrationId = EVibrationId.LIGHT_IMPACT }
        );
        container.Inject(vibration);
        host.RunFrames(1);

        button.Click();

        Assert.Equal([EVibrationId.LIGHT_IMPACT], haptics.Played);
    }
}
