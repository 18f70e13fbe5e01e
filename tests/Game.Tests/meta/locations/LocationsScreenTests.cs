/*
 * Drives the locations screen through opening and closing the menu, wins and moves to a next
 * location, and checks which map is shown, where it sits and what is signalled. The
 * LocationsScreen rig gathers two records that most tests read together: Completions, the count of
 * finished showings, and Signals, where true marks the start of a slide and false its end. A
 * showing without a slide raises only the count, while one with a slide adds a true and false pair
 * and completes when the slide is over. Two tests end by tapping a mode, to prove that the new map
 * still takes input.
 */
using System.Numerics;
using _project.Game;
using _project.Levels.Configs;
using _project.Locations;
using Cordon.Engine.Localization;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.Localization;

namespace Cordon.Game.Tests.Meta.Locations;

public sealed class LocationsScreenTests
{
    /// <summary>
    /// Anchor minimum and maximum at opposite corners of the parent, so a map with these anchors is
    /// stretched over the whole screen and no longer displaced by a slide.
    /// </summary>
    private static readonly (Vector2, Vector2) Filling = (new(0, 0), new(1, 1));

    [Fact]
    public void The_first_showing_fills_the_screen_with_the_current_location_and_completes_at_once()
    {
        using var screen = new LocationsScreen();

        screen.OpenMenu();

        // No frame has been run since the menu opened, so a count of 1 means the first showing
        // finishes inside the opening itself.
        Assert.Equal(1, screen.Completions);
        Assert.Null(screen.View.PreviousView);
        Assert.Equal(Filling, LocationsScreen.Anchors(screen.Current));
        Assert.Equal("Zone 1", screen.Current.Title.Text.Value);
        Assert.Empty(screen.Signals);
    }

    [Fact]
    public void Back_in_the_same_location_the_map_is_refreshed_in_place()
    {
        using var screen = new LocationsScreen();
        screen.OpenMenu();
        var shown = screen.Current;
        screen.CloseMenu();
        // The win comes while the menu is closed, so the map can learn of it only when it is
        // opened again.
        screen.World.Win();

        screen.OpenMenu();

        // Same rather than Equal: a rebuilt view with the same content would fail here, as the
        // existing one has to be reused.
        Assert.Same(shown, screen.Current);
        Assert.Equal(2, screen.Completions);
        // One win out of three moves the text to 1/3, which shows that the reused view took in the
        // new progress.
        Assert.Equal("1/3", screen.Element(EGameType.Campaign).SliderText!.Value);
        Assert.Empty(screen.Signals);
    }

    [Fact]
    public void Having_moved_on_the_finished_location_slides_away_under_the_new_one_in_fog()
    {
        using var screen = new LocationsScreen();
        screen.OpenMenu();
        screen.CloseMenu();
        screen.MoveOn();

        screen.OpenMenu();

        var previous = screen.View.PreviousView!;
        Assert.Equal(0, previous.LocationIndex);
        Assert.Equal(1, screen.Current.LocationIndex);
        // The finished location's modes all read as played through.
        Assert.True(
            previous
                .GameTypeElements.Single(e => e.GameType == EGameType.Campaign)
                .CompletedImage!.ActiveSelf
        );
        // Only the start has been signalled at this point. The count below stays at 1 because the
        // second showing is still under way.
        Assert.Equal([true], screen.Signals);
        Assert.True(screen.View.IsTransitionPlaying);
        Assert.Equal(1, screen.Completions);

        // RunUntil returns whether the condition was met, so asserting it makes a slide that never
        // ends fail here and not further down.
        Assert.True(screen.RunUntil(() => screen.Completions == 2));

        Assert.Equal([true, false], screen.Signals);
        Assert.Null(screen.View.PreviousView);
        Assert.Equal(Filling, LocationsScreen.Anchors(screen.Current));
        // The fog is moved by the slide too, and has to come to rest at its own down anchors.
        Assert.Equal(
            screen.View.Fog.DownAnchors,
            (screen.View.Fog.Container.AnchorMin, screen.View.Fog.Container.AnchorMax)
        );
        Assert.Equal("Zone 2", screen.Current.Title.Text.Value);
    }

    [Fact]
    public void Two_locations_on_the_finished_one_shown_first_is_the_one_just_before()
    {
        using var screen = new LocationsScreen();
        screen.OpenMenu();
        screen.CloseMenu();
        screen.MoveOn();
        screen.MoveOn();

        screen.OpenMenu();

        // From index 0 two moves lead to index 2. The view built at the first opening showed index
        // 0, so the leaving map has to be set to index 1 and not left as it was.
        Assert.Equal(
            (1, 2),
            (screen.View.PreviousView!.LocationIndex, screen.Current.LocationIndex)
        );
    }

    // Hidden mid-slide, or while it waited to start, the screen ends as the slide would have.
    [Theory]
    [InlineData(30)]
    [InlineData(100)]
    public void A_slide_cut_short_by_leaving_the_menu_leaves_the_new_map_in_place_and_says_it_ended(
        int frames
    )
    {
        // At level 2 Raid is open and Sniper is still locked. The closing helper needs Raid open,
        // since it taps that mode.
        using var screen = new LocationsScreen(playerLevel: 2);
        screen.OpenMenu();
        screen.CloseMenu();
        screen.MoveOn();
        screen.OpenMenu();
        // Both frame counts have to end before the slide does. With a shorter slide the assertions
        // below would still hold, but they would no longer test the cut.
        screen.Run(frames);

        screen.CloseMenu();

        // Closing stands in for the end of the slide: it completes the second showing, sends the
        // false signal and drops the previous view.
        Assert.Equal(2, screen.Completions);
        Assert.Equal([true, false], screen.Signals);
        Assert.Null(screen.View.PreviousView);
        Assert.Equal(Filling, LocationsScreen.Anchors(screen.Current));
        AssertTheNewMapTakesATap(screen);
    }

    [Fact]
    public void Leaving_the_menu_before_the_slide_could_start_still_puts_the_new_map_in_place()
    {
        using var screen = new LocationsScreen(playerLevel: 2);
        // The menu stays open while the player moves on, so the new location is still waiting to
        // be shown when the hiding begins.
        screen.OpenMenu();
        screen.MoveOn();
        // The queue reaches the window just as the menu is being left.
        screen.View.View.Hide();
        // Requested straight after Hide with no frame between, so the request meets a view that is
        // already on its way out.
        screen.Window.RequestShowWindow(() => { }, "");
        screen.RunUntil(() => screen.View.View.State == ViewState.Hidden);

        // Even a slide with no time to play gives both signals, so a listener that acts on the
        // start also gets the matching end.
        Assert.Equal([true, false], screen.Signals);
        Assert.Null(screen.View.PreviousView);
        Assert.Equal(Filling, LocationsScreen.Anchors(screen.Current));
        AssertTheNewMapTakesATap(screen);
    }

    /// <summary>
    /// Opens the menu again and picks Raid by a tap. Anchors alone would not show a map that looks
    /// right but was left deaf to input when its slide was cut short.
    /// </summary>
    private static void AssertTheNewMapTakesATap(LocationsScreen screen)
    {
        screen.OpenMenu();
        screen.Run(2);
        // Checked before the tap, so that a failure points to the blocked input and not to the
        // choice of mode.
        Assert.True(screen.View.CanvasGroup.BlocksRaycasts);
        screen.Tap(screen.Element(EGameType.Raid));
        Assert.Equal(EGameType.Raid, screen.World.GameType.CurrentGameType);
        Assert.True(screen.Element(EGameType.Raid).IsSelected);
        Assert.False(screen.Element(EGameType.Campaign).IsSelected);
    }

    [Fact]
    public void Tapping_the_chosen_mode_or_a_locked_one_changes_nothing()
    {
        using var screen = new LocationsScreen(playerLevel: 2);
        screen.OpenMenu();
        var changes = 0;
        // Counting the event also catches a change raised with the same mode, which comparing the
        // mode afterwards would miss.
        screen.World.GameType.CurrentGameTypeChanged += _ => changes++;

        screen.Tap(screen.Element(EGameType.Campaign));
        screen.Tap(screen.Element(EGameType.Sniper));

        Assert.Equal(0, changes);
        Assert.Equal(EGameType.Campaign, screen.World.GameType.CurrentGameType);
    }

    [Fact]
    public void A_language_change_renders_the_title_and_the_places_name_anew_with_the_same_number()
    {
        using var screen = new LocationsScreen();
        Localizer
            .Of(screen.Services.Host.Runtime)
            .AddTable(
                TermTable.Parse(
                    "Key,English [en],German [de]\ntest.area,Area,Gebiet\ntest.yard,Yard,Hof\n"
                )
            );
        var obj = RectTransform.Create("title");
        var text = obj.Add(new Text());
        var name = RectTransform.Create("name", obj.Transform).Add(new Text());
        var title = obj.Add(
            new UILocationTitle
            {
                Text = text,
                Term = "test.area",
                NameText = name,
            }
        );
        // The title is put together by hand and not by the container, so it has to be given its
        // dependencies before Setup is called.
        screen.World.Container.Inject(title);
        // The index counts from zero and the title from one, so index 2 reads as Area 3 and index
        // 0 further down as Gebiet 1.
        title.Setup(new LocationData("", 2, "", 3, []) { NameTerm = "test.yard" });
        screen.Run();
        var localization = screen.World.Resolve<LocalizationController>();

        Assert.Equal(("Area 3", "Yard"), (text.Value, name.Value));
        Assert.True(localization.TrySetLanguage("German", save: false));
        // Setup is not called between the two checks, so the title has to render itself again when
        // the language changes, keeping the number it was given.
        Assert.Equal(("Gebiet 3", "Hof"), (text.Value, name.Value));

        // A location without a name of its own leaves the line empty rather than showing a key.
        title.Setup(new LocationData("", 0, "", 3, []));
        Assert.Equal(("Gebiet 1", ""), (text.Value, name.Value));
    }
}
