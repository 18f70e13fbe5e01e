/*
 * Checks how popups stack, block input, close and answer the back button. Tests register a
 * definition under a name, ask the popup service for a new instance by that name, and then look at
 * raycast hits, sort orders or the result of pressing Escape. Views from the fixture stand in for
 * the screens around the popup, and their sort orders decide which is in front.
 */
using System.Numerics;
using Cordon.Engine.Input;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace Cordon.Engine.Tests.UI.Framework;

public sealed class PopupTests : ViewFixture
{
    private UIPopups Popups => UIPopups.Of(Screen.Runtime);

    /// <summary>
    /// The service belongs to a runtime and each test has its own, so registration has to come
    /// before Get in every test. The card is centred on the 1920 by 1080 screen: 660 + 300 = 960
    /// and 290 + 250 = 540.
    /// </summary>
    private void RegisterReward() =>
        Popups.Register(
            new PopupDefinition(
                "UIRewardPopup",
                view =>
                    UIScreen
                        .Box("card", view.Transform, new Vector2(660, 290), new Vector2(600, 500))
                        .Owner.Add(new Image())
            )
            {
                Motion = Pop,
            }
        );

    [Fact]
    public void Every_get_makes_a_new_popup_that_blocks_the_screen_beneath_from_its_first_frame()
    {
        RegisterReward();
        var canvas = Screen.Canvas();
        var image = UIScreen.Panel("play", canvas.Transform, Vector2.Zero, new Vector2(1920, 1080));
        var clicks = 0;
        image.Owner.Add(new Button()).Clicked += () => clicks++;
        var spawned = new List<string>();
        Popups.PopupSpawned += (popup, name) => spawned.Add($"{name} {popup.View.State}");

        var first = Popups.Get("UIRewardPopup");
        // The point (100, 100) is on the "play" button but well outside the card, so it is the
        // rest of the popup that must stop the tap. Show has not been called by then.
        Screen.Tap(new Vector2(100));
        Assert.Equal(0, clicks);

        var second = Popups.Get("UIRewardPopup");
        Assert.NotSame(first, second);
        Assert.Equal(["UIRewardPopup Hidden", "UIRewardPopup Hidden"], spawned);
        Assert.True(
            second.Owner.GetComponent<Canvas>()!.SortOrder
                > first.Owner.GetComponent<Canvas>()!.SortOrder
        );
    }

    [Fact]
    public void A_popup_lies_over_the_loading_view_and_under_the_tutorial()
    {
        RegisterReward();
        var loading = View(
            "Loading",
            "Loading",
            startsShown: true,
            sortOrder: UISortLayers.Loading
        );
        var tutorial = View(
            "Tutorial",
            "Tutorial",
            startsShown: true,
            sortOrder: UISortLayers.Tutorial
        );
        var popup = Popups.Get("UIRewardPopup");
        popup.Show();
        var hits = new List<RaycastHit>();

        Screen.UI.Pointers.Raycast(new Vector2(900, 500), hits);
        var owners = hits.Select(h => h.Graphic.Owner.Name).ToList();
        // Hits run from front to back. The card comes from the registered builder, while the
        // dimmer behind it is added by the popup itself.
        Assert.Equal(["Tutorial", "card", "dimmer", "Loading"], owners);
    }

    [Fact]
    public void A_hidden_popup_is_destroyed_and_the_back_button_closes_the_front_one_first()
    {
        RegisterReward();
        var settings = View("Common", "Settings", startsShown: true);
        var settingsClosed = 0;
        settings.Back = () => settingsClosed++;
        var popup = Popups.Get("UIRewardPopup");
        popup.Show();
        Screen.Step(20);

        Screen.Input.KeyDown(Key.Escape);
        // Escape stays down for 20 steps, long enough for the popup to finish closing. The same
        // press must not carry on to the settings view, and the release afterwards lets the next
        // KeyDown count as a new press.
        Screen.Step(20);
        Screen.Input.KeyUp(Key.Escape);
        Screen.Step();
        Assert.False(popup.IsAlive());
        Assert.Empty(Popups.Open);
        Assert.Equal(0, settingsClosed);

        Screen.Input.KeyDown(Key.Escape);
        Screen.Step();
        Assert.Equal(1, settingsClosed);
    }

    [Fact]
    public void The_back_button_does_nothing_where_the_front_screen_cannot_be_closed_or_while_held()
    {
        var menu = View("Menu", "Main", startsShown: true);
        var menuClosed = 0;
        menu.Back = () => menuClosed++;
        var result = View("Game", "Win", startsShown: true, sortOrder: 10);
        result.BlocksBack = true;
        // The HUD is in front of everything but has no Back and does not block, so the search has
        // to pass over it. Otherwise the last Fire could not reach the menu.
        View("Game", "Hud", startsShown: true, sortOrder: 20);
        var back = BackAction.Of(Screen.Runtime);

        Assert.False(back.Fire());
        result.Hide(instant: true);
        // The blocking view is gone by now, so the refusal that follows comes from the hold alone.
        back.Hold();
        Assert.False(back.Fire());
        back.Release();
        Assert.True(back.Fire());
        Assert.Equal(1, menuClosed);
    }
}
