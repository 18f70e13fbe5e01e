/*
 * Builds the whole debug window as one template: the full view, a strip for each of the four
 * edges, and the components that drive them. The full view comes first because each strip keeps a
 * reference to it; Window then receives the strips and the full view, and DebugTool receives the
 * widget templates. Buttons get their behaviour from components added to their objects, not from
 * handlers wired here. Within a strip, the body is what gets switched off, while the strip object
 * with its MainView stays active.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvik.DebugTool;
using static Cordon.Content.Views.Debug.DebugPanelParts;
using static Cordon.Content.Views.Debug.DebugPanelWidgets;
using Placing = Tarvik.DebugTool.Window.ScreenPlacing;

namespace Cordon.Content.Views.Debug;

/// <summary>
/// The attribute debug panel's window: a strip at each edge (only one shows), tucked away at
/// first behind its amber handle, and the full view with the controls and the settings.
/// </summary>
public static class DebugPanelView
{
    /// <summary>
    /// These two strings serve as the panel object's name, the tab's caption and the tab's
    /// PanelName, so changing one also changes the text on screen.
    /// </summary>
    public const string ControlsPanel = "Controls";
    public const string SettingsPanel = "Settings";

    /// <summary>
    /// Height of a horizontal strip. Less the viewport's insets of 12, 104 units remain for a
    /// widget 96 high. A vertical strip is 2.7 times as deep, 345.6, which leaves 321.6 for a
    /// widget 300 wide.
    /// </summary>
    private const float StripDepth = 128;
    /// <summary>
    /// How far the handle sticks out from the strip; its length along the edge is 150.
    /// </summary>
    private const float HandleDepth = 46;

    /// <summary>A panel of its own under the developer panel; the strip starts slid out on the left, where no screen has buttons.</summary>
    public static Template Template { get; } =
        new(
            "DebugToolPanel",
            () =>
            {
                var root = RectTransform.Create("DebugToolPanel");
                root.Add(new Canvas { SortOrder = UISortLayers.DeveloperPanel - 3 });
                var rect = (RectTransform)root.Transform;
                // Must precede the strips: each Strip call stores this view in its MainView, and
                // Window and DebugTool take the same instance.
                var full = FullView(rect);
                var up = Strip(rect, full, Placing.Up);
                var down = Strip(rect, full, Placing.Down);
                var left = Strip(rect, full, Placing.Left);
                var right = Strip(rect, full, Placing.Right);
                root.Add(new DebugToolAttributesLoader());
                root.Add(new CommonBinder());
                root.Add(
                    new Window
                    {
                        UpMainView = up,
                        DownMainView = down,
                        LeftMainView = left,
                        RightMainView = right,
                        FullView = full,
                        PlacingByDefault = Placing.Left,
                        // Tucked away until asked for, so the game's own buttons stay free.
                        ScreenModeByDefault = Window.ScreenMode.Hided,
                    }
                );
                // The templates go in as they are; controls are not built here, so the strips and
                // the grid start without any.
                root.Add(
                    new DebugTool
                    {
                        ButtonTemplate = ButtonWidgetTemplate,
                        RangeTemplate = RangeWidgetTemplate,
                        ToggleTemplate = ToggleWidgetTemplate,
                        FullView = full,
                    }
                );
                return root;
            }
        );

    /// <summary>
    /// Lays out a dimmed body with a header row and two panels under it, and returns the component
    /// that ties them together.
    /// </summary>
    private static FullView FullView(RectTransform root)
    {
        var view = RectTransform.Create("FullView", root);
        var viewRect = (RectTransform)view.Transform;
        viewRect.Stretch();
        var body = RectTransform.Create("Body", viewRect);
        var bodyRect = (RectTransform)body.Transform;
        bodyRect.Stretch(110, 70, 110, 70);
        bodyRect.Pivot = new Vector2(0.5f, 0.5f);
        body.Add(new Image { Color = Palette.Popup.WithAlpha(0.97f) });

        var title = Text(bodyRect, "DEBUG TOOL", TypeScale.Kicker);
        Place(title, new Vector2(0, 1), new Vector2(36, -24), new Vector2(300, 50));
        // Header positions run from the left: the title ends at 336, this tab spans 380 to 600,
        // and the next starts at 620. A wider tab or a third one has to be fitted into that row.
        var controlsTab = TabButton(bodyRect, ControlsPanel, new Vector2(380, -20));
        var settingsTab = TabButton(bodyRect, SettingsPanel, new Vector2(620, -20));
        var close = Button(
            bodyRect,
            "X",
            new Vector2(1, 1),
            new Vector2(-24, -20),
            new Vector2(90, 60)
        );
        close.Owner.Add(new CloseFullScreenButton());

        // Both panels cover the same area under the header. The tabs end 80 units below the body's
        // top (20 + 60), so the top inset of 100 clears them by 20.
        var controls = RectTransform.Create(ControlsPanel, bodyRect);
        ((RectTransform)controls.Transform).Stretch(24, 24, 24, 100);
        var content = ScrollList((RectTransform)controls.Transform);

        var settings = RectTransform.Create(SettingsPanel, bodyRect);
        var settingsRect = (RectTransform)settings.Transform;
        settingsRect.Stretch(36, 24, 36, 100);
        SettingsPanelContent(settingsRect);

        // Each SubView pairs a panel with the button of its own tab. ButtonOf needs a rectangle
        // made by Button, which is what TabButton returns.
        return view.Add(
            new FullView
            {
                WrapperTemplate = WrapperTemplate,
                Content = content,
                Panels =
                [
                    new SubView(controls, ButtonOf(controlsTab)),
                    new SubView(settings, ButtonOf(settingsTab)),
                ],
            }
        );
    }

    private static void SettingsPanelContent(RectTransform parent)
    {
        var heading = Text(parent, "Strip edge", TypeScale.Heading);
        Place(heading, new Vector2(0, 1), new Vector2(0, -10), new Vector2(400, 50));
        // One group shared by the four toggles makes them a single choice among edges.
        var group = new ToggleGroup();
        Placing[] placings = [Placing.Up, Placing.Down, Placing.Left, Placing.Right];
        for (var i = 0; i < placings.Length; i++)
        {
            // Columns are 220 apart: 0, 220, 440 and 660. In each, the box takes 48 units, the
            // label starts at 62 and ends at 202, which leaves 18 before the next box.
            var x = i * 220f;
            var toggle = CheckBox(parent, new Vector2(x, -90), anchorY: 1);
            toggle.Group = group;
            toggle.Owner.Add(new PlacingSwitcherToggle { PlacingType = placings[i] });
            // The caption is the enum member's own name, so renaming a member changes the text
            // shown.
            var label = Text(parent, placings[i].ToString(), TypeScale.Label);
            Place(label, new Vector2(0, 1), new Vector2(x + 62, -88), new Vector2(140, 56));
        }
        var restore = Button(
            parent,
            "Restore view",
            new Vector2(0, 1),
            new Vector2(0, -200),
            new Vector2(360, 76)
        );
        restore.Owner.Add(new RestoreViewButton());
        // Anchored to the panel's bottom edge, while everything else hangs from the top, so it
        // keeps its distance from Restore view at any panel height.
        var wipe = Button(
            parent,
            "Wipe all data and quit",
            new Vector2(0, 0),
            new Vector2(0, 10),
            new Vector2(520, 76),
            Palette.Danger
        );
        wipe.Owner.Add(new WipeAllDataAndQuit());
    }

    /// <summary>
    /// Builds one edge's strip: a masked, scrolling row or column of widgets with a handle. The
    /// placing decides the direction, the size, the edge and whether the order is reversed.
    /// </summary>
    private static MainView Strip(RectTransform root, FullView full, Placing placing)
    {
        var vertical = placing is Placing.Left or Placing.Right;
        var reversed = placing is Placing.Down or Placing.Left;
        var size = vertical ? new Vector2(StripDepth * 2.7f, 620) : new Vector2(1040, StripDepth);
        // The strip is centred along its edge. The last arm stands for Right, the one placing not
        // named.
        var edge = placing switch
        {
            Placing.Up => new Vector2(0.5f, 1),
            Placing.Down => new Vector2(0.5f, 0),
            Placing.Left => new Vector2(0, 0.5f),
            _ => new Vector2(1, 0.5f),
        };
        var strip = RectTransform.Create(placing + "Strip", root);
        ((RectTransform)strip.Transform).Anchor(edge, Vector2.Zero, size);
        // A separate child under the strip, so that hiding it leaves the strip object and its
        // MainView active. The handle is also inside, so a hidden strip shows no handle.
        var body = RectTransform.Create("Body", (RectTransform)strip.Transform);
        var bodyRect = (RectTransform)body.Transform;
        bodyRect.Stretch();
        body.Add(new Image { Color = Palette.Popup.WithAlpha(0.94f) });

        var viewport = RectTransform.Create("Viewport", bodyRect);
        var viewportRect = (RectTransform)viewport.Transform;
        viewportRect.Stretch(12, 12, 12, 12);
        // Nearly invisible, yet still a graphic, so a drag that begins in the gap between two
        // widgets has something to hit.
        viewport.Add(new Image { Color = Palette.Popup.WithAlpha(0.01f) });
        viewport.Add(new RectMask());
        var content = RectTransform.Create("Content", viewportRect);
        var contentRect = (RectTransform)content.Transform;
        if (vertical)
        {
            // Pinned to the viewport's top edge and as wide as the viewport, so the column grows
            // downwards.
            contentRect.AnchorMin = new Vector2(0, 1);
            contentRect.AnchorMax = new Vector2(1, 1);
            contentRect.Pivot = new Vector2(0.5f, 1);
            // Children keep their own size; the group only positions them.
            content.Add(
                new VerticalLayoutGroup
                {
                    Spacing = 10,
                    ControlChildWidth = false,
                    ControlChildHeight = false,
                    ChildAlignment = Alignment.UpperCenter,
                }
            );
            // The height follows the children, which gives the scroll its range. Five widgets take
            // 5 x 96 + 4 x 10 = 520 and fit the 596 units of the viewport; a sixth brings it to
            // 626 and the column scrolls.
            content.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        }
        else
        {
            // The same idea turned sideways: pinned to the left edge and full height, so the row
            // grows to the right. Three widgets take 920 of 1016 units, and a fourth makes it
            // scroll.
            contentRect.AnchorMin = new Vector2(0, 0);
            contentRect.AnchorMax = new Vector2(0, 1);
            contentRect.Pivot = new Vector2(0, 0.5f);
            content.Add(
                new HorizontalLayoutGroup
                {
                    Spacing = 10,
                    ControlChildWidth = false,
                    ControlChildHeight = false,
                    ChildAlignment = Alignment.MiddleLeft,
                }
            );
            content.Add(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        }
        var scroll = viewport.Add(
            new ScrollView
            {
                Content = contentRect,
                Horizontal = !vertical,
                Vertical = vertical,
            }
        );
        viewport.Add(new ScrollRectSnapping());
        // Parented to the body and not to the viewport, whose RectMask would clip a part that lies
        // outside it.
        Handle(bodyRect, placing);
        // Out of sight until the window picks its strip.
        body.SetActive(false);

        return strip.Add(
            new MainView
            {
                Content = contentRect,
                FullView = full,
                Orientation = vertical ? OrientationMode.Vert : OrientationMode.Hor,
                IsReversed = reversed,
                ScrollRect = scroll,
            }
        );
    }

    // Hangs off the strip's inner side, so it stays on screen when the strip slides away.
    private static void Handle(RectTransform body, Placing placing)
    {
        var handle = RectTransform.Create("Handle", body);
        var rect = (RectTransform)handle.Transform;
        var vertical = placing is Placing.Left or Placing.Right;
        // At the right end of a horizontal strip: its middle would lie over the HUD's level bar.
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = placing switch
        {
            Placing.Up => (new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 1)),
            Placing.Down => (new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 0)),
            Placing.Left => (new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 0.5f)),
            _ => (new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(1, 0.5f)),
        };
        // The long side runs along the strip's edge, so width and height swap with the direction.
        // With a zero offset, anchor and pivot alone place it: for Up, its top right corner meets
        // the strip's bottom right corner and it hangs below.
        rect.SizeDelta = vertical ? new Vector2(HandleDepth, 150) : new Vector2(150, HandleDepth);
        rect.AnchoredPosition = Vector2.Zero;
        handle.Add(new Image { Sprite = UISprites.Pill, Color = Palette.Amber.WithAlpha(0.9f) });
        var text = Text(rect, "DT", TypeScale.Caption.In(Palette.Ink), Alignment.MiddleCenter);
        ((RectTransform)text.Transform).Stretch();
        // Tapping and dragging are both handled on this object, and the pill image is the graphic
        // that receives them.
        handle.Add(new SwitchScreenModeButton());
        handle.Add(new DragHandler());
    }

    /// <summary>
    /// Makes the scrolling grid for the full view and returns its content rectangle, the parent for
    /// the cells.
    /// </summary>
    private static RectTransform ScrollList(RectTransform parent)
    {
        var viewport = RectTransform.Create("Viewport", parent);
        var viewportRect = (RectTransform)viewport.Transform;
        viewportRect.Stretch();
        viewport.Add(new Image { Color = Palette.Popup.WithAlpha(0.01f) });
        viewport.Add(new RectMask());
        var content = RectTransform.Create("Content", viewportRect);
        var contentRect = (RectTransform)content.Transform;
        contentRect.AnchorMin = new Vector2(0, 1);
        contentRect.AnchorMax = new Vector2(1, 1);
        contentRect.Pivot = new Vector2(0.5f, 1);
        // Four columns need 4 x 340 + 3 x 16 = 1408 units of width. Each further row adds 172 to
        // the height, which the fitter below passes on to the scroll.
        content.Add(
            new GridLayoutGroup
            {
                CellSize = CellSize,
                Spacing = new Vector2(16, 16),
                Constraint = GridConstraint.FixedColumnCount,
                ConstraintCount = 4,
                ChildAlignment = Alignment.UpperCenter,
            }
        );
        content.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        viewport.Add(new ScrollView { Content = contentRect });
        viewport.Add(new ScrollViewLoader());
        return contentRect;
    }

    private static RectTransform TabButton(RectTransform parent, string text, Vector2 at)
    {
        // A white back leaves the state colours below as they are, where Button's default amber
        // would tint them.
        var tab = Button(parent, text, new Vector2(0, 1), at, new Vector2(220, 60), Color.White);
        // The with expression makes a changed copy, so other buttons that use Looks.Button keep
        // their colours.
        ButtonOf(tab).Transition = Looks.Button with
        {
            Normal = Palette.Muted,
            Highlighted = Palette.Cream,
            Pressed = Palette.Muted,
            Disabled = Palette.Amber,
        };
        tab.Owner.Add(new SwitchPanelButton { PanelName = text });
        return tab;
    }
}
