/*
 * Checks how one game mode's point on the location map turns its data into a look and a tappable
 * state. The constructor starts a host, loads the texts, builds the real map view and resets its
 * Campaign element; each test then calls Setup with a record from Data and reads the element's
 * parts. xUnit makes a new instance for each test case, so no state passes between cases.
 */
using _project.Game;
using _project.Locations;
using Cordon.Content.Views;
using Cordon.Engine.Hosting;
using Cordon.Engine.UI;
using Cordon.Game.Tests.foundation;

namespace Cordon.Game.Tests.Meta.Locations;

/// <summary>The campaign's point on the real map, set up as the screen sets it up.</summary>
public sealed class GameTypeElementTests : IDisposable
{
    private readonly HeadlessHost host = FoundationHost.Start();
    private readonly UIGameTypeElement element;

    public GameTypeElementTests()
    {
        _ = UISystem.Of(host.Runtime);
        LocationsTexts.Load(host.Runtime);
        element = LocationMapView
            .Build()
            .GameTypeElements.Single(e => e.GameType == EGameType.Campaign);
        // Reset comes before the first Setup, so that each case starts from the same blank
        // element.
        element.ResetState();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// After the data, the columns are tappable, locked, completed, bar, count and fill, in the
    /// order of the theory's parameters. Fill is current over max, so 3 of 10 gives 0.3, while a
    /// max of zero counts as 1.
    /// </summary>
    public static TheoryData<GameTypeElementData, bool, bool, bool, bool, string, float> States =>
        new()
        {
            // open, part played: tappable, "3/10", a third full
            { Data(current: 3, max: 10), true, false, false, true, "3/10", 0.3f },
            // played through: the whole count, full, shut
            { Data(current: 10, max: 10, completed: true), false, false, true, true, "10/10", 1f },
            // no levels here at all: a fixed full bar, never NaN
            { Data(current: 0, max: 0, completed: true), false, false, true, true, "0/0", 1f },
            // looping: no bar, never finished, tappable
            { Data(looping: true), true, false, false, false, "", 0f },
            // locked: shut, the padlock shown
            { Data(available: false), false, true, false, false, "", 0f },
        };

    [Theory]
    [MemberData(nameof(States))]
    public void A_mode_shows_its_state_and_can_be_tapped_only_while_open_and_unfinished(
        GameTypeElementData data,
        bool tappable,
        bool locked,
        bool completed,
        bool bar,
        string count,
        float fill
    )
    {
        element.Setup(data);

        Assert.Equal(tappable, element.UiButton.Interactable);
        Assert.Equal(tappable, element.NonDrawingGraphic!.ActiveSelf);
        Assert.Equal(locked, element.LockedContainer.ActiveSelf);
        Assert.Equal(!locked, element.UnlockedContainer.ActiveSelf);
        Assert.Equal(completed, element.CompletedImage!.ActiveSelf);
        // The bar shows only with the open look it belongs to.
        Assert.Equal(bar, element.SliderContainer!.ActiveInHierarchy);
        // Rows without a bar carry an empty count and a zero fill only to complete the row;
        // neither is compared.
        if (bar)
        {
            Assert.Equal(count, element.SliderText!.Value);
            Assert.Equal(fill, element.SliderFillImage!.FillAmount, 3);
        }
    }

    [Fact]
    public void A_locked_mode_and_its_tooltip_name_the_level_it_opens_at_counted_from_one()
    {
        // The level in the data counts from zero, so 4 must appear as 5 in the property, the
        // tooltip's parameter and the label alike.
        element.Setup(Data(available: false, unlockLevel: 4));

        Assert.Equal(5, element.LockedLevelNumber);
        Assert.Equal("5", element.UiLockedTooltipParams!.LocalizationParams["LEVEL_NUMBER"]);
        Assert.Equal("From level 5", element.LockedLevelText!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_chosen_mode_cannot_be_tapped_again_and_a_shut_one_stays_shut_when_not_chosen()
    {
        // One of three levels played means the mode is open, so here only the selection can shut
        // the button.
        element.Setup(Data(current: 1, max: 3));
        element.SetSelected(true);
        Assert.False(element.UiButton.Interactable);
        element.SetSelected(false);
        Assert.True(element.UiButton.Interactable);

        // Clearing the selection must not simply enable the button: the locked state still has to
        // win.
        element.Setup(Data(available: false));
        element.SetSelected(false);
        Assert.False(element.UiButton.Interactable);
    }

    /// <summary>
    /// The defaults describe an open, unfinished mode at 0 of 3, so each case names only what
    /// differs from that.
    /// </summary>
    private static GameTypeElementData Data(
        bool available = true,
        int unlockLevel = 0,
        bool looping = false,
        bool completed = false,
        int current = 0,
        int max = 3
    ) => new(available, unlockLevel, looping, completed, current, max, new(0.5f, 0.5f));
}
