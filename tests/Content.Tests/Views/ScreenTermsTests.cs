/*
 * Builds one screen per case in a fresh runtime, switches the language, steps five frames and
 * passes only if nothing but Info entries was logged. The constructor hooks a sink into the
 * runtime's logger that gathers the other messages, so a term without a text is caught only
 * through what gets logged on the way.
 */
using Cordon.Content.Views;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Localization;
using Cordon.Engine.Loop;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace Cordon.Content.Tests.Views;

public sealed class ScreenTermsTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly List<string> complaints = [];

    public ScreenTermsTests()
    {
        _ = UISystem.Of(runtime);
        runtime.Logger.AddSink(entry =>
        {
            if (entry.Level != LogLevel.Info)
                complaints.Add(entry.Message);
        });
    }

    public void Dispose() => runtime.Dispose();

    [Theory]
    [InlineData("intro", "English")]
    [InlineData("intro", "German")]
    [InlineData("sniper hud", "English")]
    [InlineData("sniper hud", "German")]
    [InlineData("loading", "English")]
    [InlineData("loading", "German")]
    public void A_screen_builds_with_a_text_for_every_term_it_names(string screen, string language)
    {
        if (screen == "intro")
            IntroScreen.Build();
        else if (screen == "loading")
            LoadingScreen.Build();
        else
        {
            // Any name other than intro and loading lands here, so a new case without its own
            // branch would just build the sniper HUD again.
            HudTexts.Load(runtime);
            var canvas = RectTransform.Create("Hud");
            canvas.Add(new Canvas());
            var view = canvas.Add(new UIView { Category = "Gameplay", ViewName = "Hud" });
            HudSniper.Add((RectTransform)canvas.Transform, view).Show();
        }
        Localizer.Of(runtime).SetLanguage(language);
        for (var i = 0; i < 5; i++)
            runtime.Step(1 / 60.0);

        Assert.True(complaints.Count == 0, string.Join(" | ", complaints));
    }
}
