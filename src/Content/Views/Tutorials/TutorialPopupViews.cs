/*
 * Supplies the popups that tutorials use to tell the player something and wait for one confirming
 * press. Register passes the texts, icon, button id and component factory of each popup to Add,
 * which gives them all the same card layout. While that layout is built, the confirm button is
 * caught in a local and marked with its tutorial id, so that a step can point at it. Last, the
 * factory makes the popup's own component around that button and puts it on the view.
 */
using _project.Tutorials;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>The tutorials' information popups: a better gun within reach, and each new mode as it opens.</summary>
public static class TutorialPopupViews
{
    /// <summary>
    /// Can be called again on the same registry, since Add passes over names that are already
    /// there.
    /// </summary>
    public static void Register(UIPopups popups)
    {
        // The only popup here with a confirm label of its own; its name also decides, inside Add,
        // which kind of tutorial mark the button gets.
        Add(
            popups,
            UIWeaponUnlockTutorialInfoPopup.PopupName,
            Icon.Gun,
            "tutorial.unlock",
            "tutorial.unlock.go",
            TutorialButtons.WeaponUnlockGo,
            b => new UIWeaponUnlockTutorialInfoPopup { ConfirmButton = b }
        );
        // Raid and sniper share the "tutorial.got_it" label, while their card texts come from
        // separate term prefixes.
        Add(
            popups,
            UIRaidStrategyTutorialPopup.PopupName,
            Icon.Skull,
            "tutorial.raid",
            "tutorial.got_it",
            TutorialButtons.RaidGotIt,
            b => new UIRaidStrategyTutorialPopup { ConfirmButton = b }
        );
        Add(
            popups,
            UISniperStrategyTutorialPopup.PopupName,
            Icon.Scope,
            "tutorial.sniper",
            "tutorial.got_it",
            TutorialButtons.SniperGotIt,
            b => new UISniperStrategyTutorialPopup { ConfirmButton = b }
        );
    }

    /// <summary>
    /// The terms argument is a prefix, not a whole key: "tutorial.raid" gives
    /// "tutorial.raid.kicker", "tutorial.raid.title" and "tutorial.raid.body", so a new popup needs
    /// all three. The confirm argument is a complete key.
    /// </summary>
    private static void Add(
        UIPopups popups,
        string name,
        Icon icon,
        string terms,
        string confirm,
        string tutorialId,
        Func<Button, UITutorialInfoPopup> make
    )
    {
        // The first registration of a name wins; a later one with other texts or another factory
        // is ignored.
        if (popups.Has(name))
            return;
        popups.Register(
            Popup(
                name,
                860,
                570,
                view =>
                {
                    // Declared inside the view callback, so each run of it has its own button and
                    // two views cannot share one. It is filled by the button's Then and read by
                    // the card's Then at the end, so the button has to be built first.
                    Button? button = null;
                    return Surfaces
                        .Card(
                            Column(
                                    14,
                                    Alignment.UpperCenter,
                                    Stack(Indicators.Glyph(icon, 84, Palette.Amber).At(Centre))
                                        .Size(0, 96),
                                    Term(
                                            terms + ".kicker",
                                            TypeScale.Kicker,
                                            Alignment.MiddleCenter
                                        )
                                        .Size(700, 30),
                                    Term(terms + ".title", TypeScale.Title, Alignment.MiddleCenter)
                                        .Size(760, 70)
                                        .Then(r => TextFit.Shrink(r, TypeScale.Title.Size * 0.7f)),
                                    Paragraph(terms + ".body", TypeScale.Body, 110)
                                        .Size(700, 110)
                                        .Then(r =>
                                            r.Owner.GetComponent<Text>()!.Alignment =
                                                Alignment.UpperCenter
                                        ),
                                    Gap(),
                                    Stack(
                                            Primary(confirm, null, Icon.Check)
                                                .Size(420, 100)
                                                .At(Centre)
                                                .Then(r =>
                                                {
                                                    // The button is made without a click action (the
                                                    // null above), so it reaches the popup's component
                                                    // only through this capture.
                                                    button = ButtonOf(r);
                                                    // The choice goes by popup name: the unlock popup's
                                                    // button gets the general late mark, and any other
                                                    // popup gets UIStrategyTutorialPopupButton. A popup
                                                    // added to Register therefore falls into the second
                                                    // case unless this test is widened.
                                                    if (
                                                        name
                                                        == UIWeaponUnlockTutorialInfoPopup.PopupName
                                                    )
                                                        TutorialButtons.MarkLate(r, tutorialId);
                                                    else
                                                        r.Owner.Add(
                                                            new UIStrategyTutorialPopupButton
                                                            {
                                                                Id = tutorialId,
                                                                HighlightData =
                                                                    Tarvibase.Tutorials.HighlightData.Over(
                                                                        r
                                                                    ),
                                                            }
                                                        );
                                                })
                                        )
                                        .Size(0, 100)
                                )
                                .Fill(0, 0, 0, 4)
                        )
                        .Then(_ => view.Owner.Add(make(button!)));
                }
            )
        );
    }
}
