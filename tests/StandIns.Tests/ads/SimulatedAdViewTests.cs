/*
 * Plays simulated ads with their on-screen view and presses the view's buttons through pointer
 * input, as a player would. Each test waits until the button it needs is active, taps it and waits
 * for the result callback. Find and Texts take no game: they walk the loaded and persistent scenes
 * of the current runtime, so a game has to be built before they are used.
 */
using System.Numerics;
using Cordon.Content.Views;
using Cordon.Engine.Input;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Cordon.StandIns.Tests.Ads;

public sealed class SimulatedAdViewTests
{
    [Fact]
    public void Closing_the_simulated_ad_early_by_its_button_gives_no_reward_and_gives_the_game_back()
    {
        AdsGame? game = null;
        using var built = game = new AdsGame(
            new AdsBehaviour { AdSeconds = 30 },
            new SimulatedAdView()
        );
        Assert.True(game.RunUntil(() => game.Ads.IsRewardedAvailable));
        var results = new List<bool>();
        game.Ads.TryShowRewardedVideo("win_view", results.Add);
        Assert.True(game.RunUntil(() => Find("ads.close_early") is { ActiveInHierarchy: true }));
        game.Game.Host.RunFrames(60);
        Assert.Contains(Texts(), t => t.StartsWith("Simulated ad"));
        // Only about 1 of the 30 seconds has played, so the ordinary close button must not be up
        // yet.
        Assert.False(Find("ads.close") is { ActiveInHierarchy: true });

        Tap(game, Find("ads.close_early")!);

        Assert.True(game.RunUntil(() => results.Count > 0, 2));
        Assert.Equal([false], results);
        Assert.DoesNotContain(
            Tarvik.Advertisement.Applovin.MediationEvent.ReceivedReward,
            game.Notices
        );
        Assert.True(game.RunUntil(() => Find("ads.close_early") is null, 2));
        Assert.False(game.Game.Host.Runtime.Time.IsHalted);
    }

    [Fact]
    public void Once_the_ad_has_run_its_length_its_close_button_collects_the_reward()
    {
        AdsGame? game = null;
        using var built = game = new AdsGame(
            new AdsBehaviour { AdSeconds = 2 },
            new SimulatedAdView()
        );
        Assert.True(game.RunUntil(() => game.Ads.IsRewardedAvailable));
        var results = new List<bool>();
        game.Ads.TryShowRewardedVideo("win_view", results.Add);
        Assert.True(game.RunUntil(() => Find("ads.close") is { ActiveInHierarchy: true }, 5));
        // Running its length is not enough for a result; that waits for the tap on the close
        // button.
        Assert.Empty(results);

        Tap(game, Find("ads.close")!);

        Assert.True(game.RunUntil(() => results.Count > 0, 2));
        Assert.Equal([true], results);
    }

    private static void Tap(AdsGame game, SceneObject button)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)button.Transform).GetWorldCorners(corners);
        // Corners 0 and 2 lie opposite each other, so their average is the middle: (10, 20) and
        // (110, 60) give (60, 40).
        var centre = new Vector2(
            (corners[0].X + corners[2].X) / 2,
            (corners[0].Y + corners[2].Y) / 2
        );
        var input = InputState.Of(game.Game.Host.Runtime);
        input.PointerDown(0, centre);
        // The frames between down and up let the game see the press before its release.
        game.Game.Host.RunFrames(2);
        input.PointerUp(0, centre);
        game.Game.Host.RunFrames(2);
    }

    private static IEnumerable<SceneObject> All() =>
        Cordon
            .Engine.Loop.Runtime.Current.Scenes.Loaded.Append(
                Cordon.Engine.Loop.Runtime.Current.Scenes.Persistent
            )
            .SelectMany(scene => scene.Roots)
            .SelectMany(Descendants);

    /// <summary>
    /// Lists a parent before its children and keeps inactive objects, which is why the tests check
    /// ActiveInHierarchy themselves.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject obj) =>
        obj.Transform.Children.SelectMany(child => Descendants(child.Owner)).Prepend(obj);

    /// <summary>
    /// Passes over destroyed objects, so null also means that a button seen earlier is gone.
    /// </summary>
    private static SceneObject? Find(string name) =>
        All().FirstOrDefault(o => o.Name == name && o.IsAlive());

    /// <summary>
    /// OfType drops the nulls left by objects that have no Text.
    /// </summary>
    private static IEnumerable<string> Texts() =>
        All().Select(o => o.GetComponent<Text>()).OfType<Text>().Select(t => t.Value);
}
