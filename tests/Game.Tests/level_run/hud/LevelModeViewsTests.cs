/*
 * Checks that UILevelModeViewsController shows the sniper HUD only while a sniper level is
 * running. It drives the controller with fake levels: load a level of the given type, set the run
 * active, then inactive, and read the view after each change.
 */
using _project.Game.Crosshair;
using _project.Player.Actor;
using Cordon.Content.Views;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.Foundation;
using Cordon.Game.Tests.Player.Actor;

namespace Cordon.Game.Tests.LevelRun.Hud;

public sealed class LevelModeViewsTests
{
    [Theory]
    [InlineData(ELevelType.Sniper, true)]
    [InlineData(ELevelType.None, false)]
    [InlineData(ELevelType.Raid, false)]
    [InlineData(ELevelType.Boss, false)]
    public void Only_a_sniper_run_shows_the_sniper_hud_and_its_end_hides_it(
        ELevelType type,
        bool shown
    )
    {
        using var host = GameHost.Start();
        // The result is dropped; the call is made so that the host's UI system exists before any
        // view is built.
        _ = UISystem.Of(host.Runtime);
        var canvas = RectTransform.Create("Hud");
        canvas.Add(new Canvas());
        var view = canvas.Add(
            new UIView
            {
                Category = "Gameplay",
                ViewName = "Hud",
                StaysActiveWhenHidden = true,
            }
        );
        var sniper = HudSniper.Add((RectTransform)canvas.Transform, view);
        var levels = new FakeLevels();
        // The same fake fills both of the controller's level roles, so the loaded type and the run
        // state come from one source.
        var controller = new UILevelModeViewsController(levels, levels, sniper);
        controller.Initialize();

        levels.Load(type, new FakeSegment(new FakeCheckpoint(System.Numerics.Vector3.Zero)));
        levels.SetActive(true);
        Assert.Equal(shown, sniper.IsShown);

        levels.SetActive(false);
        Assert.False(sniper.IsShown);
        controller.Dispose();
    }
}
