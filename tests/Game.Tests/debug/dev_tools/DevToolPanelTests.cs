/*
 * Drives the developer panel in a headless host, without the game around it. A test builds a
 * project context with Project, resolves DevToolController from its container, then steps frames
 * and reads the controller's Model. Input goes through Tap and Press, which need frames to run
 * between pressing and releasing, while direct calls such as SetShownState change the model at
 * once. xUnit makes a new instance of the class for each test case, so the host and the panel
 * state are not shared between them.
 */
using System.Numerics;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Immediate;
using Tarvik.DevTools;
using Tarvik.DevTools.Pages;

namespace Cordon.Game.Tests.Debug.DevTools;

public sealed class DevToolPanelTests : IDisposable
{
    private readonly HeadlessHost host = new(
        new HeadlessHostOptions { Assemblies = [typeof(_project.GameAssembly).Assembly] }
    );

    public void Dispose() => host.Dispose();

    private sealed class Page(DevToolController? controller, string tab)
        : BaseDevToolHandler(controller, tab, "Page")
    {
        /// <summary>
        /// Counts calls of DrawGUI. The tests compare it only with zero, so they don't depend on
        /// how many GUI passes one frame makes.
        /// </summary>
        public int Draws { get; private set; }

        protected override void DrawGUI(ImmediateGui gui) => Draws++;
    }

    /// <summary>
    /// Builds the context with only the dev tool installer and the app module. A null start means
    /// all four visibility flags are on. With development false no DevToolController is bound, so a
    /// caller that needs one must pass true.
    /// </summary>
    private ProjectContext Project(bool development, DevToolVisibleConfig? start = null) =>
        ProjectContext.Create([
            new DevToolScriptableInstaller
            {
                Config = new DevToolConfig
                {
                    BuildVisibleConfig = start ?? new(true, true, true, true),
                },
                ModulesInstallers = [new AppDevToolModuleInstaller()],
                IsDevelopment = development,
            },
        ]);

    // GUI units run from the top left at the panel's scale (1080 / 600); the screen's from the bottom left.
    private void Tap(float guiX, float guiY)
    {
        // The y axis is flipped here. Tap(100, 60) presses at x = 180, 108 pixels below the top
        // edge. The factor 1.8 is right only while the screen is 1080 high, and the points used by
        // the tests depend on it.
        var point = new Vector2(guiX * 1.8f, InputState.ScreenHeight - guiY * 1.8f);
        var input = InputState.Of(host.Runtime);
        input.PointerDown(0, point);
        // A frame runs between down and up, so the GUI meets the press and the release in
        // different frames; the second frame lets it act on the release before the caller asserts.
        host.RunFrames(1);
        input.PointerUp(0, point);
        host.RunFrames(1);
    }

    private void Press(Key key)
    {
        var input = InputState.Of(host.Runtime);
        input.KeyDown(key);
        host.RunFrames(1);
        input.KeyUp(key);
        host.RunFrames(1);
    }

    [Fact]
    public void The_corner_button_opens_the_panel_on_the_app_page_and_the_hot_key_closes_it()
    {
        var controller = Project(development: true).Container.Resolve<DevToolController>();
        host.RunFrames(2);
        Assert.False(controller.Model.IsGuiShown);
        Assert.Equal(["APP"], controller.Model.TabsTexts);

        // This point lies on the corner button; the backdrop test checks the same point against
        // the button's own rectangle.
        Tap(100, 60);
        Assert.True(controller.Model.IsGuiShown);

        host.RunFrames(30);
        Press(DevToolController.HOT_KEY);
        Assert.False(controller.Model.IsGuiShown);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Hide_leaves_a_hidden_button_in_the_corner_that_brings_the_gui_back_only_if_it_starts_on(
        bool guiStartsOn,
        bool guiAfterwards
    )
    {
        // Only the third flag varies between the two cases. It is the configured start of the GUI,
        // to which the last assertion compares.
        var controller = Project(true, new(true, true, guiStartsOn, true))
            .Container.Resolve<DevToolController>();
        host.RunFrames(2);
        // The GUI is switched on by hand, so the case that starts with it off also has something
        // to hide. That makes the end telling: for false the GUI was on before hiding, yet it
        // stays off afterwards, because the return follows the configured start and not the last
        // state.
        controller.SetGuiActiveState(true);
        controller.SetShownState(true);
        // The switch row doesn't take a tap just after the panel opens. Two frames are too few, as
        // A_tap_right_after_opening_does_not_reach_the_switch_row shows with this same point;
        // thirty are enough.
        host.RunFrames(30);

        Tap(490, 73);
        Assert.False(controller.Model.IsVisible);
        Assert.False(controller.Model.IsGuiActive);
        Assert.False(controller.Model.IsGuiShown);

        // The button is hidden but still takes taps in its old place, the only way back that this
        // test uses.
        Tap(100, 60);
        Assert.True(controller.Model.IsVisible);
        Assert.Equal(guiAfterwards, controller.Model.IsGuiActive);
    }

    [Fact]
    public void The_backdrop_lies_behind_the_debug_button_while_closed_and_behind_the_panel_while_open()
    {
        var project = Project(development: true);
        var controller = project.Container.Resolve<DevToolController>();
        var view = project.Container.Resolve<DevToolView>();
        host.RunFrames(2);
        // Both points use the conversion of Tap but are only compared with rectangles, not
        // pressed. The first is the spot that Tap(100, 60) hits below.
        var button = new Vector2(100 * 1.8f, InputState.ScreenHeight - 60 * 1.8f);
        // Lies at x = 1080, 720 pixels below the top: outside the small backdrop of the closed
        // state and inside the one of the open panel, so it tells the two apart.
        var inPanelOnly = new Vector2(600 * 1.8f, InputState.ScreenHeight - 400 * 1.8f);

        Assert.True(view.InactiveContainer!.ActiveSelf);
        Assert.False(view.ActiveContainer!.ActiveSelf);
        Assert.True(Back(view.InactiveContainer).Contains(button));
        Assert.False(Back(view.InactiveContainer).Contains(inPanelOnly));

        Tap(100, 60);

        Assert.True(controller.Model.IsGuiShown);
        Assert.False(view.InactiveContainer.ActiveSelf);
        Assert.True(view.ActiveContainer.ActiveSelf);
        Assert.True(Back(view.ActiveContainer).Contains(inPanelOnly));
    }

    /// <summary>
    /// Relies on the backdrop being the first child of either container. Putting another child
    /// before it would make the tests measure the wrong rectangle, and an empty container would
    /// throw here.
    /// </summary>
    private static RectTransform Back(Cordon.Engine.Objects.SceneObject container) =>
        (RectTransform)container.Transform.Children[0];

    [Fact]
    public void A_tap_right_after_opening_does_not_reach_the_switch_row()
    {
        var controller = Project(development: true).Container.Resolve<DevToolController>();
        host.RunFrames(2);
        // Opened by a direct call, so the only tap in this test is the one that must be ignored.
        controller.SetShownState(true);
        host.RunFrames(2);

        Tap(490, 73);

        Assert.True(controller.Model.IsVisible);
    }

    [Fact]
    public void Switching_the_panel_off_switches_every_inner_state_off()
    {
        var controller = Project(development: true).Container.Resolve<DevToolController>();
        controller.SetShownState(true);

        // No frame runs before the assertions, so the three flags have to fall within this call.
        controller.SetActiveState(false);

        Assert.False(controller.Model.IsVisible);
        Assert.False(controller.Model.IsGuiActive);
        Assert.False(controller.Model.IsGuiShown);
    }

    [Fact]
    public void Pages_draw_under_their_tab_and_a_tab_left_empty_goes_with_the_index_clamped()
    {
        var controller = Project(development: true).Container.Resolve<DevToolController>();
        // The pages are made by hand and not by the container, so the test has to call Initialize
        // itself; that is the step that adds their tabs.
        var game = new Page(controller, DevToolTabs.GAME);
        var tools = new Page(controller, DevToolTabs.TOOLS);
        ((IInitializable)game).Initialize();
        ((IInitializable)tools).Initialize();
        Assert.Equal(["APP", "GAME", "TOOLS"], controller.Model.TabsTexts);
        controller.SetShownState(true);
        // Index 2 is TOOLS in the list just checked. Only the page of the current tab may draw,
        // hence the zero for GAME.
        controller.Model.CurrentTabIndex = 2;
        host.RunFrames(2);
        Assert.True(tools.Draws > 0);
        Assert.Equal(0, game.Draws);

        ((IDisposable)tools).Dispose();
        host.RunFrames(2);

        Assert.Equal(["APP", "GAME"], controller.Model.TabsTexts);
        // With TOOLS gone, index 2 would point past the two tabs left, so it drops to 1. That is
        // GAME, whose count was zero until now and must have risen.
        Assert.Equal(1, controller.Model.CurrentTabIndex);
        Assert.True(game.Draws > 0);
    }

    [Fact]
    public void The_release_configuration_binds_no_panel_and_pages_register_nothing()
    {
        var project = Project(development: false);
        host.RunFrames(2);

        Assert.Null(project.Container.TryResolve<DevToolController>());
        // A null controller is what a page gets when the release configuration binds none.
        // Initialize has to accept it without throwing and leave the page unavailable.
        var page = new Page(null, DevToolTabs.GAME);
        ((IInitializable)page).Initialize();
        Assert.False(page.IsAvailable);
    }

    [Theory]
    [InlineData(1920, 1080, 1.8f)]
    [InlineData(1600, 1200, 2f)]
    public void The_gui_scales_by_screen_height_over_the_target_height(
        float width,
        float height,
        float scale
    )
    {
        // For 1600 by 1200 the scale is 1200 / 600 = 2, so the panel area is 800 by 600 units and
        // the inner area 0.9 * 800 = 720 wide. For 1920 by 1080 the widths are about 1066.667 and
        // 960, which is why they are compared to three decimals.
        var data = DevToolsGUIExtensions.CalculateData(
            new DevToolConfig(),
            new Vector2(width, height),
            new Rect(0, 0, width, height)
        );

        Assert.Equal(scale, data.RescaleVector.X, 4);
        Assert.Equal(scale, data.RescaleVector.Y, 4);
        Assert.Equal(600, data.PanelArea.Height, 3);
        Assert.Equal(width / scale, data.PanelArea.Width, 3);
        Assert.Equal(0.9f * width / scale, data.AreaRect.Width, 3);
    }
}
