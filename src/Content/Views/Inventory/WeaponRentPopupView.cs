/*
 * Builds the popup that offers a gun for one level in return for an ad. Register gives UIPopups
 * the Card builder, which stacks the picture, texts and button on the shared card and catches the
 * created controls in local variables. Once the card is built, they are passed to
 * UIWeaponRentPopup, which receives the empty labels to fill.
 */
using _project.Economy.Guns;
using _project.Economy.Rent;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.PopupCards;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>A stronger gun for this one level against an ad: its name, the level it plays at and its power.</summary>
public static class WeaponRentPopupView
{
    /// <summary>
    /// Skips a name that is registered already, so calling it again does no harm to the first
    /// entry.
    /// </summary>
    public static void Register(UIPopups popups)
    {
        if (!popups.Has(UIWeaponRentPopup.PopupName))
            popups.Register(Popup(UIWeaponRentPopup.PopupName, 860, 680, Card));
    }

    /// <summary>
    /// Describes the layout; the component is attached when the returned piece is built.
    /// </summary>
    private static Piece Card(UIView view)
    {
        Button? close = null;
        Button? watch = null;
        Text? name = null;
        Text? level = null;
        Text? power = null;
        UIWeaponSkinIcon? icon = null;
        // The class name is needed: this class has a Card method of its own, which hides the one
        // brought in by the static using.
        var card = PopupCards.Card(
            14,
            b => close = b,
            GunPicture(i => icon = i),
            Kicker("rent.kicker"),
            Label("", TypeScale.Title, Alignment.MiddleCenter)
                .Size(760, 70)
                .Then(r => name = r.Owner.GetComponent<Text>()),
            Body("rent.body", 100),
            Row(
                    40,
                    Alignment.MiddleCenter,
                    Label("", TypeScale.Label, Alignment.MiddleCenter)
                        .Size(240, 48)
                        .Then(r => level = r.Owner.GetComponent<Text>()),
                    Row(
                            10,
                            Alignment.MiddleCenter,
                            Indicators.Glyph(Icon.Skull, 34, Palette.Amber),
                            Label("", TypeScale.Label, Alignment.MiddleLeft)
                                .Size(140, 48)
                                .Then(r => power = r.Owner.GetComponent<Text>())
                        )
                        .Size(200, 48)
                )
                .Size(700, 56),
            Gap(),
            Action("rent.watch", Icon.Play, 540, b => watch = b)
        );
        // Waits for the finished card, because the locals are still null while the rows are merely
        // described.
        return card.Then(_ =>
            view.Owner.Add(
                new UIWeaponRentPopup
                {
                    WeaponSkinIcon = icon,
                    GunName = name!,
                    PowerLevelText = level!,
                    PowerAmountText = power!,
                    CloseButton = close!,
                    AdButton = watch!,
                }
            )
        );
    }

    // The offered gun's side view; the place stays empty until it has loaded.
    private static Piece GunPicture(Action<UIWeaponSkinIcon> made) =>
        new Piece(
            "gun picture",
            rect =>
            {
                // The image starts with the pending sprite, and the icon component on the same
                // object gets a reference to it so it can swap the sprite later. The component
                // goes out through made, as the caller sees a Piece and not the object built from
                // it.
                var image = Surfaces.Image(rect, GunPictures.Pending, Palette.Cream);
                image.RaycastTarget = false;
                image.PreserveAspect = true;
                made(rect.Owner.Add(new UIWeaponSkinIcon { Image = image }));
            }
        ).Size(256, 96);
}
