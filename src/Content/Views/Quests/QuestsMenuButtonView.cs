using _project.Quests;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.Quests;
using Tarvibase.Sounds;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>
/// The menu's way into the daily quests, under the game's name: a star and "Quests", with a red
/// mark while a quest waits to be collected or a reward to be claimed. Hidden until quests unlock.
/// </summary>
public static class QuestsMenuButtonView
{
    public const string Name = "UIQuestsMenuButton";

    /// <summary>The button's object; a tutorial step names it.</summary>
    public const string ButtonName = "QuestsMenuButton";

    public static Template Template { get; } = new(Name, () => Build().Owner);

    public static UIQuestsMenuButton Build()
    {
        RectTransform? button = null;
        RectTransform? badge = null;
        var view = Screen(
            MenuViewNames.Menu,
            Name,
            Safe(new Piece(ButtonName, r => button = r).Size(330, 88).At(TopLeft, 56, -196)),
            layer: UISortLayers.Screens + 2,
            motion: Motions.FromTop
        );
        var back = Surfaces.Capsule(button!, Palette.Panel);
        Row(
                14,
                Alignment.MiddleLeft,
                Indicators.Glyph(Icon.Star, 50, Palette.Amber),
                Labels.Term("quests.button", TypeScale.Button.In(Palette.Cream))
            )
            .Fill(26, 0, 20, 0)
            .Build(button!);
        badge = Indicators.Count(1).At(TopRight, 6, 8).Build(button!);
        badge.Owner.GetComponentInChildren<Text>()!.Value = "!";
        var press = button!.Owner.Add(
            new Button
            {
                TargetGraphic = back,
                ScaleTarget = button,
                Transition = Looks.Button,
            }
        );
        button.Owner.Add(new UIEngineButtonSoundPlayer { Button = press });
        TutorialButtons.Mark(button!, ButtonName);
        view.Owner.Add(new UIQuestNotificationController { NotificationIcon = badge.Owner });
        return view.Owner.Add(new UIQuestsMenuButton { Container = button.Owner, Button = press });
    }
}
