using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.Sounds;
using Tarvibase.UI.Widgets;

namespace Cordon.Content.Views;

/// <summary>What a button does when clicked: a call, a signal on the stream, or both.</summary>
public sealed record Press(Action? Call = null, UISignal? Signal = null)
{
    public static implicit operator Press(Action call) => new(call);

    public static Press Send(string category, string name) =>
        new(Signal: new UISignal(category, name));

    /// <summary>Hides a view: a popup's close button, a screen's back.</summary>
    public static Press Close(UIView view) => new(() => view.Hide());
}

/// <summary>
/// The buttons of the theme. Amber is for the one thing on a screen to press; the rest are quiet
/// cream on ink; red only where something is lost.
/// </summary>
public static class Buttons
{
    public static Piece Primary(string text, Press? press = null, Icon? icon = null) =>
        Capsule(text, Palette.Amber, TypeScale.Button, press, icon, Looks.Button).Size(360, 104);

    /// <summary>The screen's main call to action, large: the menu's play.</summary>
    public static Piece Hero(string text, Press? press = null, Icon? icon = null) =>
        Capsule(text, Palette.Amber, TypeScale.Button with { Size = 50 }, press, icon, Looks.Button)
            .Size(560, 132);

    /// <summary>A quiet button that fits inside a panel's row.</summary>
    public static Piece Small(string text, Press? press = null, Icon? icon = null) =>
        Capsule(
                text,
                Palette.Cream.WithAlpha(0.12f),
                TypeScale.Button.In(Palette.Cream) with
                {
                    Size = 24,
                },
                press,
                icon,
                Looks.Quiet
            )
            .Size(180, 64);

    public static Piece Secondary(string text, Press? press = null, Icon? icon = null) =>
        Capsule(
                text,
                Palette.Cream.WithAlpha(0.12f),
                TypeScale.Button.In(Palette.Cream),
                press,
                icon,
                Looks.Quiet
            )
            .Size(300, 88);

    public static Piece Danger(string text, Press? press = null, Icon? icon = null) =>
        Capsule(text, Palette.Danger, TypeScale.Button.In(Palette.Ink), press, icon, Looks.Button)
            .Size(300, 88);

    /// <summary>
    /// A round button of the HUD: a dark glassy disc, a thin ring and an icon in one colour, cream
    /// unless an accent says what it is for. A busier icon may ask to be drawn larger in its disc.
    /// </summary>
    public static Piece Round(
        Icon icon,
        Press? press = null,
        float size = 92,
        Color? accent = null,
        float iconScale = 0.5f
    )
    {
        var ink = accent ?? Palette.Cream;
        return new Piece(
            icon.ToString(),
            rect =>
            {
                var back = Surfaces.Image(rect, UISprites.Circle, Palette.Ink.WithAlpha(0.7f));
                // Light from above, so the disc reads as a pressable thing over a dark wall too.
                new Piece(
                    "sheen",
                    r =>
                        Surfaces
                            .Image(r, UISprites.Circle, Palette.Cream.WithAlpha(0.07f))
                            .RaycastTarget = false
                )
                    .Size(size * 0.8f, size * 0.5f)
                    .At(Layouts.Top, 0, -size * 0.06f)
                    .Build(rect);
                new Piece(
                    "ring",
                    r =>
                        Surfaces.Image(r, UISprites.Ring, ink.WithAlpha(0.9f)).RaycastTarget = false
                )
                    .Fill()
                    .Build(rect);
                Indicators.Glyph(icon, size * iconScale, ink).At(Layouts.Centre).Build(rect);
                Wire(rect, back, press, Looks.Button);
            }
        ).Size(size);
    }

    private static Piece Capsule(
        string text,
        Color fill,
        TextStyle style,
        Press? press,
        Icon? icon,
        Transition look
    ) =>
        new Piece(
            text,
            rect =>
            {
                var back = Surfaces.Capsule(rect, fill);
                var content = new Piece(
                    "content",
                    r =>
                    {
                        r.Owner.Add(
                            new HorizontalLayoutGroup
                            {
                                Spacing = 14,
                                ChildAlignment = Alignment.MiddleCenter,
                            }
                        );
                        if (icon is { } i)
                            Indicators.Glyph(i, style.Size * 1.05f, style.Color).Build(r);
                        // Longer words in other languages shrink to fit rather than spill out of the capsule.
                        var label = Labels
                            .Term(text, style, Alignment.MiddleCenter)
                            .Build(r)
                            .Owner.GetComponent<Text>()!;
                        label.AutoSize = true;
                        label.MaxSize = style.Size;
                        label.MinSize = style.Size * 0.6f;
                    }
                ).Fill(24, 0, 24, 0).Build(rect);
                _ = content;
                Wire(rect, back, press, look);
            }
        );

    private static void Wire(RectTransform rect, Graphic back, Press? press, Transition look)
    {
        var button = rect.Owner.Add(
            new Button
            {
                TargetGraphic = back,
                ScaleTarget = rect,
                Transition = look,
            }
        );
        // Silent until the scene's sound manager is injected; views built outside a scene stay so.
        rect.Owner.Add(new UIEngineButtonSoundPlayer { Button = button });
        // A light haptic under the finger, where the device has one and the player keeps it on.
        rect.Owner.Add(new UISelectableClickVibration());
        if (press?.Call is { } call)
            button.Clicked += call;
        if (press?.Signal is { } signal)
            rect.Owner.Add(
                new ButtonSignal
                {
                    SignalCategory = signal.Category,
                    SignalName = signal.Name,
                    Value = signal.Value,
                }
            );
    }

    /// <summary>The button of a built piece, to switch it off or pose it.</summary>
    public static Button ButtonOf(RectTransform rect) =>
        rect.Owner.GetComponent<Button>()
        ?? throw new InvalidOperationException($"Buttons: '{rect.Owner.Name}' is no button");
}
