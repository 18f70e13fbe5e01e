using System.Numerics;
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>What pieces sit on: translucent panels, solid cards with a shadow, dividers and dimmers.</summary>
public static class Surfaces
{
    /// <summary>A dark translucent rounded panel with the content padded inside it.</summary>
    public static Piece Panel(Piece content, float padding = 32) =>
        new Piece(
            "panel",
            rect =>
            {
                Rounded(rect, Palette.Panel, 1f);
                content.Fill(padding).Build(rect);
            }
        );

    /// <summary>A solid card lifted off the screen by a soft shadow; popups are made of these.</summary>
    public static Piece Card(Piece content, float padding = 40) =>
        new Piece(
            "card",
            rect =>
            {
                var shadow = new Piece(
                    "shadow",
                    r => Image(r, UISprites.Shadow, Palette.Shade.WithAlpha(0.7f), sliced: true)
                )
                    .Fill(-36, -48, -36, -24)
                    .Build(rect);
                shadow.Owner.GetComponent<Image>()!.RaycastTarget = false;
                // A hairline rim: the card's face sits two units inside a lighter rounded edge.
                Rounded(rect, Palette.Cream.WithAlpha(0.16f), 1.2f);
                var face = new Piece("face", r => Rounded(r, Palette.Popup, 1.2f))
                    .Fill(2)
                    .Build(rect);
                var sheen = new Piece(
                    "sheen",
                    r =>
                        Image(
                            r,
                            UISprites.Gradient,
                            Palette.Cream.WithAlpha(0.045f)
                        ).RaycastTarget = false
                )
                    .Fill()
                    .Build(face);
                sheen.LocalScale = new Vector3(1, -1, 1);
                content.Fill(padding).Build(rect);
            }
        );

    /// <summary>The painted street behind the menus, with a shade that keeps the lower half readable.</summary>
    public static Piece Backdrop() =>
        new Piece(
            "backdrop",
            rect =>
            {
                rect.Owner.Add(new RawImage { Texture = MenuBackdrop.Texture }).RaycastTarget =
                    false;
                var shade = new Piece(
                    "shade",
                    r =>
                        Image(r, UISprites.Gradient, Palette.Shade.WithAlpha(0.85f)).RaycastTarget =
                            false
                )
                    .Fill(0, 0, 0, 480)
                    .Build(rect);
                var top = new Piece(
                    "top shade",
                    r =>
                        Image(r, UISprites.Gradient, Palette.Shade.WithAlpha(0.6f)).RaycastTarget =
                            false
                )
                    .Fill(0, 760, 0, 0)
                    .Build(rect);
                top.LocalScale = new Vector3(1, -1, 1);
                _ = shade;
            }
        ).Fill();

    public static Image Rounded(RectTransform rect, Color color, float corner)
    {
        var image = Image(rect, UISprites.Panel, color, sliced: true);
        image.BorderScale = corner;
        return image;
    }

    /// <summary>A capsule whose round ends stay round at any height: its caps follow the rectangle's height.</summary>
    public static Image Capsule(RectTransform rect, Color color)
    {
        var image = Image(rect, UISprites.Pill, color, sliced: true);
        void Fit(RectTransform r) =>
            image.BorderScale = MathF.Max(1, r.Size.Y) / UISprites.Pill.Height;
        rect.SizeChanged += Fit;
        Fit(rect);
        return image;
    }

    public static Image Image(RectTransform rect, Sprite sprite, Color color, bool sliced = false)
    {
        var image = rect.Owner.Add(new Image { Sprite = sprite, Color = color });
        if (sliced)
            image.Type = ImageType.Sliced;
        return image;
    }
}
