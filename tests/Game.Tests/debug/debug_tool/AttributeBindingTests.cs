/*
 * Puts a component with marked members into a scene, brings the debug panel up beside it and
 * checks which widgets the panel made and what they do to the component. Open does this in a fixed
 * order: the component first, then the panel, then the frames in which it starts. Widget finds a
 * control by its type and text. Further tests add controls by a direct call on the panel, or by
 * binder components placed in the scene before the panel exists.
 */
using Cordon.Content.Views.Debug;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using Tarvik.DebugTool;

namespace Cordon.Game.Tests.Debug.DebugTool;

/// <summary>Marked members of the scene's components become the panel's controls.</summary>
public sealed class AttributeBindingTests : IDisposable
{
    private readonly HeadlessHost _host = new(
        new HeadlessHostOptions { Assemblies = [typeof(_project.GameAssembly).Assembly] }
    );

    public void Dispose() => _host.Dispose();

    private sealed class Marked : Component
    {
        /// <summary>
        /// Starts at 0.1, unlike the 0.5 default in the mark, so the test can tell that the default
        /// was written into the field.
        /// </summary>
        [DTRange("Volume", 0.5f, 0f, 1f)]
        public float Volume = 0.1f;

        [DTToggle("God mode", defaultValue: true)]
        public bool IsInvincible { get; set; }

        /// <summary>
        /// A range mark on an int: the binding fails and is logged, and the test expects that.
        /// </summary>
        [DTRange("Wrong kind", 3f, 0f, 5f)]
        public int Lives = 1;

        public int Resets { get; private set; }

        /// <summary>
        /// Without a text of its own, the button is labelled with the method's name, "Reset".
        /// </summary>
        [DTButton]
        public void Reset() => Resets++;

        /// <summary>
        /// A button has no argument to hand over, so this method gets no control.
        /// </summary>
        [DTButton("Needs an argument")]
        public void Spawn(int count) => Resets += count;

        [DTButton("Full view only", isOnMain: false)]
        public void Hidden() { }
    }

    private (Tarvik.DebugTool.DebugTool Panel, Marked Marked) Open()
    {
        var marked = new SceneObject("marked").Add(new Marked());
        var panel = DebugPanelView
            .Template.Instantiate()
            .GetComponent<Tarvik.DebugTool.DebugTool>()!;
        // Both failures of Marked are announced before the frames run. A further member that
        // cannot be bound needs its own line here.
        _host.Logged.Expect("Exception in method: 'Spawn'");
        _host.Logged.Expect("Exception in field: 'Lives'");
        _host.RunFrames(2);
        return (panel, marked);
    }

    /// <summary>
    /// Inactive widgets count too, so a control is found even in a view that is not showing. Single
    /// throws when no widget or more than one has the text, so texts must stay unique for each
    /// widget type.
    /// </summary>
    private static T Widget<T>(Tarvik.DebugTool.DebugTool panel, string description)
        where T : Widget =>
        panel
            .Owner.GetComponentsInChildren<T>(includeInactive: true)
            .Single(w => Description(w) == description);

    private static string Description(Widget widget) =>
        widget switch
        {
            ButtonWidget b => b.DescriptionText.Value,
            RangeWidget r => r.DescriptionText.Value,
            ToggleWidget t => t.DescriptionText.Value,
            _ => "",
        };

    [Fact]
    public void Marked_members_get_controls_that_push_their_defaults_in_at_start_up()
    {
        var (panel, marked) = Open();

        var volume = Widget<RangeWidget>(panel, "Volume");
        Assert.Equal(0.5f, marked.Volume);
        // The texts show two decimals, so 0.5 reads "0.50".
        Assert.Equal(
            ("0.50", "0.00", "1.00"),
            (volume.ValueText.Value, volume.MinText.Value, volume.MaxText.Value)
        );
        Assert.True(marked.IsInvincible);

        Widget<ButtonWidget>(panel, "Reset").Click();
        Assert.Equal(1, marked.Resets);
    }

    [Fact]
    public void A_member_that_cannot_be_bound_is_logged_and_skipped_and_the_rest_still_bind()
    {
        var (panel, _) = Open();

        Assert.Contains(
            _host.Logged.Entries,
            e =>
                e.Message.Contains(
                    "Exception in method: 'Spawn' of '" + typeof(Marked).FullName + ".",
                    StringComparison.Ordinal
                )
        );
        Assert.DoesNotContain(
            panel.Owner.GetComponentsInChildren<ButtonWidget>(true),
            b => b.DescriptionText.Value == "Needs an argument"
        );
        // The slider made for the wrong kind of field stays, as its creation got that far.
        Assert.Single(
            panel.Owner.GetComponentsInChildren<RangeWidget>(true),
            r => r.DescriptionText.Value == "Wrong kind"
        );
    }

    [Fact]
    public void A_control_off_the_strip_shows_in_the_full_view_only()
    {
        var (panel, _) = Open();

        // The strip's list holds only what is on the main view, while Wrappers below also covers
        // the control marked isOnMain: false.
        var onStrip = panel.FullView.GetActiveOnMainWidgets().Select(Description).ToList();

        Assert.Contains("Reset", onStrip);
        Assert.DoesNotContain("Full view only", onStrip);
        Assert.Contains(panel.FullView.Wrappers, w => Description(w.Widget!) == "Full view only");
    }

    [Fact]
    public void A_removed_widget_takes_its_wrapper_along_and_a_second_removal_does_nothing()
    {
        var (panel, _) = Open();
        var clicks = 0;
        var key = panel.CreateButton(() => clicks++, "Removed", isOnMain: true);
        // Counted after the button was added. The count must end exactly one lower, which shows
        // that the second removal took nothing else along.
        var wrappers = panel.FullView.Wrappers.Count;

        panel.RemoveWidget(key);
        panel.RemoveWidget(key);
        _host.RunFrames(1);
        // Both views are shown again after the removal, with frames to settle, so that a widget
        // left behind in either would have its chance to come back.
        panel.FullView.ShowFull();
        ((MainView)panel.Owner.GetComponent<Window>()!.LeftMainView).ShowFull();
        _host.RunFrames(10);

        Assert.Equal(wrappers - 1, panel.FullView.Wrappers.Count);
        Assert.DoesNotContain(
            panel.FullView.GetActiveOnMainWidgets(),
            w => Description(w) == "Removed"
        );
        Assert.Null(panel.GetWidget(key));
    }

    [Fact]
    public void Controls_wired_away_from_the_panel_join_it_once_it_is_up()
    {
        var clicks = 0;
        // Starts as null to tell "never called" from "called with false"; the final check fails on
        // both.
        bool? toggled = null;
        new SceneObject("wired").Add(
            new ButtonBinder
            {
                Info = new(new DebugToolClickEvent(() => clicks++), new("Wired"), IsOnMain: true),
            }
        );
        new SceneObject("wired toggle").Add(
            new ToggleBinder
            {
                Info = new(
                    new DebugToolEvent<bool>(on => toggled = on),
                    new("Wired switch", DefaultValue: false),
                    IsOnMain: true
                ),
            }
        );
        var panel = DebugPanelView
            .Template.Instantiate()
            .GetComponent<Tarvik.DebugTool.DebugTool>()!;
        _host.RunFrames(3);

        Widget<ButtonWidget>(panel, "Wired").Click();
        // The switch begins at its default of false, so setting it to true is a change and reaches
        // the event.
        Widget<ToggleWidget>(panel, "Wired switch").Toggle!.IsOn = true;

        Assert.Equal(1, clicks);
        Assert.True(toggled);
    }
}
