/*
 * Shows a developer panel over the English main menu, without the menu's popup. Create makes an
 * immediate-mode panel and hooks one Draw handler, which lays out the whole panel anew at each
 * draw; Page frames each group of controls. What the user changes lives in locals the handler
 * captures. Only the language grid acts beyond the panel, by setting the localizer's language.
 */
using System.Numerics;
using Cordon.Content.Views;
using Cordon.Engine.Localization;
using Cordon.Engine.Loop;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Immediate;

namespace Cordon.Stages.Views;

/// <summary>
/// The developer panel's look over the main menu: its switch row, tab grid and a scrolling list of
/// pages, drawn with the immediate-mode GUI at the scale of a 600-unit-tall target.
/// </summary>
public static class DeveloperPanelSample
{
    private static readonly string[] Tabs = ["APP", "GAME", "TOOLS"];

    public static void Create()
    {
        SampleMenu.Create("English", withPopup: false);
        var texts = Localizer.Of(Runtime.Current);
        var panel = ImmediatePanel.Create();
        // These locals outlive Create because the handler captures them. Each control is passed
        // the present value and returns the next one, so dropping the assignment would make it
        // spring back.
        var tab = 0;
        var scroll = Vector2.Zero;
        var profiler = true;
        var animated = true;
        var timeScale = 1f;
        panel.Draw += gui =>
        {
            // 1080 / 600 gives a scale of 1.8, so the area 330 wide and 510 tall covers 594 by 918
            // pixels.
            gui.Scale = InputStateHeight / 600f;
            gui.BeginArea(new Rect(6, 48, 330, 510));
            gui.BeginVertical(box: true);
            gui.BeginHorizontal(box: true);
            // The result is dropped, as for the other buttons here: they are drawn for their look
            // and do nothing when pressed.
            gui.Button("X");
            gui.Button("HIDE");
            gui.Button("DISABLE");
            gui.EndHorizontal();
            tab = gui.SelectionGrid(tab, Tabs, 3);
            scroll = gui.BeginScrollView(scroll, 380);
            Page(
                gui,
                "AppData",
                () =>
                {
                    gui.BeginHorizontal();
                    gui.Button("Clear Prefs");
                    gui.Button("Clear Persistent");
                    gui.EndHorizontal();
                }
            );
            Page(
                gui,
                "UI:",
                () =>
                {
                    gui.BeginHorizontal();
                    gui.Button("SHOW");
                    gui.Button("HIDE");
                    gui.EndHorizontal();
                    animated = gui.Toggle(animated, "Animate continue button");
                }
            );
            Page(gui, "VisualProfiler", () => profiler = gui.Toggle(profiler, "Active"));
            Page(gui, "Time scale:", () => timeScale = gui.Slider(timeScale, 0, 2));
            Page(
                gui,
                "LANGUAGES",
                () =>
                {
                    var names = texts.EnabledLanguages.Select(l => l.Name).ToList();
                    // Gives -1 when there is no current language or it is not among the enabled
                    // ones, so no entry is marked.
                    var current = names.IndexOf(texts.CurrentLanguage?.Name ?? "");
                    var chosen = gui.SelectionGrid(current, names, 2);
                    // The handler runs at every draw, so the language is set only when the choice
                    // has changed. This also keeps -1 from being used as an index while nothing is
                    // chosen.
                    if (chosen != current)
                        texts.SetLanguage(names[chosen]);
                }
            );
            // Greys out the page that follows. It has to be switched on again afterwards, as the
            // setting holds for every later control.
            gui.Enabled = false;
            Page(
                gui,
                "AppScenes (busy)",
                () =>
                {
                    gui.BeginHorizontal();
                    gui.Button("Reload App");
                    gui.Button("Reload Scene");
                    gui.EndHorizontal();
                }
            );
            gui.Enabled = true;
            gui.EndScrollView();
            gui.EndVertical();
            gui.EndArea();
        };
    }

    /// <summary>
    /// A fixed height, not read from the window, so the panel's scale is the same in each picture.
    /// </summary>
    private const float InputStateHeight = 1080f;

    /// <summary>
    /// Runs the controls at once between the opening and closing of the box, so values they assign
    /// count within the same draw. A controls action must close each group it opens, or EndVertical
    /// here would end the wrong one.
    /// </summary>
    private static void Page(ImmediateGui gui, string title, Action controls)
    {
        gui.BeginVertical(box: true);
        gui.Label(title);
        controls();
        gui.EndVertical();
    }
}
