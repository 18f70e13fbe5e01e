using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace Cordon.Content.Views;

/// <summary>Whole views: a screen on a canvas of its own, and popups for the popup registry.</summary>
public static class Screens
{
    /// <summary>Builds a view that fills the screen on its own canvas at <paramref name="layer"/>, hidden unless asked.</summary>
    public static UIView Screen(
        string category,
        string name,
        Piece content,
        int layer = UISortLayers.Screens,
        IViewMotion? motion = null,
        bool staysActive = false,
        bool startsShown = false
    )
    {
        var root = RectTransform.Create($"{category}/{name}");
        root.Add(new Canvas { SortOrder = layer });
        var body = RectTransform.Create(name, root.Transform);
        var rect = (RectTransform)body.Transform;
        rect.Stretch();
        content.Build(rect);
        return body.Add(
            new UIView
            {
                Category = category,
                ViewName = name,
                Motion = motion ?? Motions.Rise,
                StaysActiveWhenHidden = staysActive,
                StartsShown = startsShown,
            }
        );
    }

    /// <summary>A popup definition whose content is a solid card in the middle of the screen.</summary>
    public static PopupDefinition Popup(
        string name,
        float width,
        float height,
        Func<UIView, Piece> card
    ) =>
        new(
            name,
            view => card(view).Size(width, height).At(Layouts.Centre).Build(view.RectTransform)
        )
        {
            Motion = Motions.Pop,
            Dimmer = Palette.Shade.WithAlpha(0.64f),
        };

    /// <summary>The safe area of a screen, where its controls go.</summary>
    public static Piece Safe(params Piece[] pieces) =>
        new Piece(
            "safe",
            rect =>
            {
                rect.Owner.Add(new SafeAreaFitter());
                foreach (var piece in pieces)
                    piece.Build(rect);
            }
        ).Fill();

    /// <summary>Destroys a built view with its canvas.</summary>
    public static void Remove(UIView view) => SceneObject.Destroy(view.Transform.Root.Owner);
}
