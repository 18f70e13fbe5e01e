/*
 * Builds the badge from two nested rects: a root pinned to the top right corner, and a red dot
 * inside it that carries the exclamation mark. The template's factory puts the bouncer on the dot
 * and the catalogue notifier on the root, and points both at the dot.
 */
using _project.Economy.Guns;
using _project.Economy.Inventory;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>The "new" badge over the menu bar's guns tab: on while any gun of either catalogue is worth a look.</summary>
public static class GunsTabBadge
{
    /// <summary>A short swell that falls back, then a rest: noticed, never nagging.</summary>
    public static NotifierBouncerConfig Bounce { get; } =
        new()
        {
            Interval = 1.6f,
            Duration = 0.5f,
            MaxSize = 1.3f,
            Ease = new Curve(new CurveKey(0, 0), new CurveKey(0.4f, 1), new CurveKey(1, 0)),
        };

    public static Template Template { get; } =
        new(
            "GunsTabBadge",
            () =>
            {
                var root = (RectTransform)RectTransform.Create("GunsTabBadge").Transform;
                root.Anchor(TopRight, new(-18, -10), new(40, 40));
                var dot = new Piece(
                    "dot",
                    r =>
                    {
                        Surfaces.Image(r, UISprites.Circle, Palette.Danger).RaycastTarget = false;
                        Labels
                            .Label(
                                "!",
                                new TextStyle(26, FontWeight.Bold, Palette.Cream),
                                Alignment.MiddleCenter
                            )
                            .Fill()
                            .Build(r);
                    }
                ).Size(40).At(Centre).Build(root);
                // The ease peaks at 0.4 and returns to 0, so a 0.5 second bounce swells for 0.2
                // and sinks for 0.3, ending at the size it began; at a MaxSize of 1.3 the 40-wide
                // dot reaches 52.
                dot.Owner.Add(new UISimpleNotifierBouncer { RectTransform = dot, Config = Bounce });
                // Added to the root and not to the dot, so the dot can be hidden while the object
                // that carries the notifier stays active.
                root.Owner.Add(
                    new UICatalogsSkinNotifier
                    {
                        Container = dot,
                        SkinsCatalogIds = [GunsCatalogKeys.Weapons, GunsCatalogKeys.WeaponsSniper],
                    }
                );
                return root.Owner;
            }
        );
}
