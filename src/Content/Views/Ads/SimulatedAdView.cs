/*
 * Shows a simulated ad over the game and hands the caller a task that ends when the ad is closed,
 * and separately puts up or takes down a banner strip. The content builder joins the countdown,
 * the bar and two close buttons to a SimulatedAdClock, which drives them on each update and is
 * asked at closing whether the ad ran its length. Each full-screen ad lives in the locals of its
 * own Show call, so the banner is the one view kept between calls. Both kinds of screen are
 * removed only after they have finished hiding.
 */
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.StandIns;
using Tarvik.Advertisement.Applovin;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Indicators;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>
/// The simulated ad network's screens: a full-screen ad that says plainly what it is and can be
/// closed at any moment, and a strip along the bottom for the banner.
/// </summary>
public sealed class SimulatedAdView(Runtime? runtime = null) : ISimulatedAdView
{
    public const string Category = "Ads";
    public const string AdName = "UISimulatedAd";
    public const string BannerName = "UISimulatedBanner";

    // Over the tutorial's highlight, so nothing of the game takes a pointer while an ad shows.
    private const int Layer = UISortLayers.Tutorial + 500;

    /// <summary>
    /// Null when no strip is up; a strip that is still sliding out has already left this field.
    /// </summary>
    private UIView? banner;

    // A view made before its game's host takes the game of the thread that shows it.
    private Runtime Game => runtime ?? Runtime.Current;

    /// <summary>
    /// The task completes only through Close, with no timeout, so a caller waits as long as the ad
    /// stands. Closing a 5 second ad after 3 seconds answers false, after 5 or more it answers
    /// true.
    /// </summary>
    public Task<SimulatedAdResult> Show(SimulatedAd ad)
    {
        // Comes before the build, which looks the badge's text up by key at once.
        AdTexts.Load(Game);
        var answer = new TaskCompletionSource<SimulatedAdResult>();
        // Close captures both of these before they are assigned, so it has to cope with either
        // being null.
        SimulatedAdClock? clock = null;
        UIView? view = null;
        void Close()
        {
            // Both buttons and Back lead here, and a second press can come while the view fades
            // out; SetResult would throw on an answer already given.
            if (view is null || answer.Task.IsCompleted)
                return;
            // The clock is read at the moment of closing, and the caller's continuation may run
            // inside this call, before the view starts to hide.
            answer.SetResult(new SimulatedAdResult(clock?.HasEnded ?? false));
            view.Hide();
        }
        view = Screens.Screen(
            Category,
            AdName,
            Content(ad, Close, built => clock = built),
            Layer,
            Motions.Fade
        );
        view.Back = Close;
        view.Hidden += () => Screens.Remove(view);
        // An ad may be asked for while scenes change under it.
        view.Transform.Root.Owner.KeepAcrossScenes();
        view.Show();
        return answer.Task;
    }

    public void ShowBanner(string placement)
    {
        AdTexts.Load(Game);
        // Without this the field would be overwritten and the strip already up could no longer be
        // hidden.
        HideBanner();
        banner = Screens.Screen(
            Category,
            BannerName,
            new Piece(
                "strip",
                rect =>
                {
                    Surfaces.Image(rect, UISprites.White, Palette.Cream);
                    Term("ads.banner", TypeScale.Label.In(Palette.Ink), Alignment.MiddleCenter)
                        .Fill()
                        .Build(rect);
                }
            )
                .Size(0, 110)
                .Then(rect =>
                {
                    // The anchors span the middle 60 percent of the parent's width and SizeDelta
                    // adds nothing to it: 1152 across a parent of 1920.
                    rect.AnchorMin = new(0.2f, 0);
                    rect.AnchorMax = new(0.8f, 0);
                    rect.Pivot = new(0.5f, 0);
                    rect.AnchoredPosition = new(0, 0);
                    rect.SizeDelta = new(0, 110);
                }),
            UISortLayers.Popups - 10,
            Motions.FromBottom
        );
        banner.Transform.Root.Owner.KeepAcrossScenes();
        banner.Show();
    }

    public void HideBanner()
    {
        if (banner is null)
            return;
        // The handler must hold this very view: by the time the slide ends, ShowBanner may have
        // put a new strip in the field.
        var hiding = banner;
        banner = null;
        hiding.Hidden += () => Screens.Remove(hiding);
        hiding.Hide();
    }

    private Piece Content(SimulatedAd ad, Action close, Action<SimulatedAdClock> made)
    {
        var rewarded = ad.Format == MediationFormat.Rewarded;
        // Filled by the Then callbacks while the stack below is built, so they are set only once
        // its Build returns.
        Engine.UI.Text? countdown = null;
        RectTransform? fill = null;
        SceneObject? closeEarly = null;
        SceneObject? closePlain = null;
        return new Piece(
            "ad",
            rect =>
            {
                // Solid and a pointer target: the ad takes every press meant for the game.
                Surfaces.Image(rect, UISprites.White, Palette.Shade);
                // The two close buttons share a corner and the clock's first update picks one. A
                // rewarded ad shows the early one until the count reaches zero; any other shows
                // the plain one throughout.
                Stack(
                        Poster().Fill(160, 260, 160, 150),
                        Row(
                                18,
                                Alignment.MiddleLeft,
                                Badge(Text("ads.badge"), Palette.Amber),
                                Term("ads.simulated", TypeScale.Label, Alignment.MiddleLeft)
                            )
                            .Size(1500, 60)
                            .At(TopLeft, 60, -40),
                        Secondary("ads.close_early", close)
                            .Size(460, 88)
                            .At(TopRight, -60, -30)
                            .Then(r => closeEarly = r.Owner),
                        Primary("ads.close", close)
                            .Size(300, 96)
                            .At(TopRight, -60, -28)
                            .Then(r => closePlain = r.Owner),
                        Column(
                                14,
                                Alignment.UpperCenter,
                                // The placement is the analytics' id, not words: the journal keeps it.
                                Term(
                                    rewarded ? "ads.kind.rewarded" : "ads.kind.interstitial",
                                    TypeScale.Caption,
                                    Alignment.MiddleCenter
                                ),
                                Label("", TypeScale.Heading, Alignment.MiddleCenter)
                                    .Then(r => countdown = r.Owner.GetComponent<Engine.UI.Text>()),
                                Bar(0, rewarded ? Palette.Good : Palette.Amber, 16)
                                    .Size(1200, 16)
                                    .Then(r => fill = (RectTransform)r.GetChild(0))
                            )
                            .Size(1300, 170)
                            .At(Bottom, 0, 60)
                    )
                    .Fill()
                    .Build(rect);
                // Must follow the build, which supplies the parts. The count starts here, as the
                // content is built, so the fade in is part of the ad's length.
                made(
                    rect.Owner.Add(
                        new SimulatedAdClock
                        {
                            StartedAt = Game.Time.RealtimeSinceStartup,
                            Seconds = ad.Seconds,
                            IsRewarded = rewarded,
                            Countdown = countdown!,
                            BarFill = fill!,
                            CloseEarly = closeEarly!,
                            Close = closePlain!,
                        }
                    )
                );
            }
        ).Fill();
    }

    private string Text(string key) => Cordon.Engine.Localization.Localizer.Of(Game).Get(key);

    // What an advertiser would fill: here a plain card that names itself as a stand-in.
    private static Piece Poster() =>
        new Piece(
            "poster",
            rect =>
            {
                // Presses pass through the card to the solid shade behind, which takes them.
                Surfaces.Rounded(rect, Palette.Popup, 0.5f).RaycastTarget = false;
                Column(
                        26,
                        Alignment.MiddleCenter,
                        // In a row, so the column's full width does not stretch the glyph.
                        Row(0, Alignment.MiddleCenter, Glyph(Icon.Play, 150, Palette.Amber))
                            .Size(0, 150),
                        Term(
                            "ads.title",
                            TypeScale.Display with
                            {
                                Size = 80,
                            },
                            Alignment.MiddleCenter
                        ),
                        Paragraph("ads.body", TypeScale.Body, 130)
                            .Size(1100, 130)
                            .Then(r =>
                                r.Owner.GetComponent<Engine.UI.Text>()!.Alignment =
                                    Alignment.UpperCenter
                            )
                    )
                    .Fill(60)
                    .Build(rect);
            }
        );
}
