/*
 * Plays one won level through the real game in a temporary folder. The level is finished by force,
 * the win view is awaited, and the ad button and then the button that leads on are pressed through
 * pointer input, with the soft currency checked along the way and the event journal at the end.
 * Both theory cases follow this path; they differ in whether the simulated ad is watched or
 * closed. Waits are counted in frames, so the test polls for the state it needs before it acts.
 */
using System.Numerics;
using _project.Game;
using _project.Game.Menus.Results;
using _project.Game.Menus.StartScreen;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.foundation;
using Cordon.Game.Tests.Foundation.Startup;
using Tarvik.Currency;

namespace Cordon.Game.Tests.LevelRun.Menus;

/// <summary>The real game's win view, its rewarded ad from the simulated network, and the way back.</summary>
public sealed class WinRoadTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("win-road-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("watch", true)]
    [InlineData("close", false)]
    public void The_win_view_pays_its_reward_once_and_the_ad_adds_the_multiplied_part_only_when_watched(
        string answer,
        bool multiplied
    )
    {
        // With three dollar signs, triple braces mark the inserted value, and the JSON's own
        // single and double braces stay literal.
        using var game = new RoadGame(
            _folder,
            settings: $$$"""{"ads":{"adSeconds":1,"headless":"{{{answer}}}"}}"""
        );
        Assert.True(game.RunUntilMainScene());
        var scene = ContextRegistry
            .Of(game.Host.Runtime)
            .ForScene(game.Host.Runtime.Scenes.Active)!;
        var run = scene.Resolve<GameController>();
        var soft = scene.Resolve<CurrenciesController>().GetCurrency("Soft", false)!;
        var win = scene.Resolve<UILevelWinView>();
        Assert.True(game.Host.RunUntilDone(() => run.IsGameActive));

        scene.Resolve<GameLevelFinisherController>().StopWithWin();
        Assert.True(
            game.Host.RunUntil(
                () => win.View.State == ViewState.Shown && win.GetMoneyWithAdsButton.Interactable,
                600
            )
        );
        Assert.True(win.LevelReward > 0);
        // Compares the whole balance, not a difference, so it relies on the new folder starting
        // with no soft currency.
        Assert.Equal(win.LevelReward, soft.Amount);

        Tap(game, win.GetMoneyWithAdsButton);
        Assert.True(game.Host.RunUntil(() => win.ContinueButton.Enabled, 600));
        game.Host.RunFrames(120);
        // RewardWithAd is the extra part, not the new total: a reward of 100 with 200 for the ad
        // gives 300 when watched and 100 when closed.
        var paid = win.LevelReward + (multiplied ? win.RewardWithAd : 0);
        Assert.Equal(paid, soft.Amount);
        Assert.Equal(multiplied, win.NextButton.Owner.ActiveSelf);

        Tap(game, multiplied ? win.NextButton : win.ContinueButton);
        var menu = scene.Resolve<UIGameMenu>();
        Assert.True(game.Host.RunUntil(() => menu.IsVisible, 600));
        game.Host.RunFrames(60);
        // Leaving for the menu must not pay again, so the balance is compared once more after a
        // further 60 frames.
        Assert.Equal(paid, soft.Amount);
        var journal = game.Journal();
        Assert.Single(journal, e => e is ("ads", "ShowRewarded", "win_view/currency_multiply"));
        Assert.Equal(multiplied ? 2 : 1, journal.Count(e => e is ("firebase", "LogEvent", "earn")));
    }

    private static void Tap(RoadGame game, Button button)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)button.Transform).GetWorldCorners(corners);
        // Corners 0 and 2 lie on one diagonal, so their average is the middle of the button.
        var at = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        var input = InputState.Of(game.Host.Runtime);
        input.PointerDown(0, at);
        // Runs a frame between press and release, so that the two are not both queued within a
        // single frame.
        game.Host.RunFrames(1);
        input.PointerUp(0, at);
        game.Host.RunFrames(1);
    }
}
