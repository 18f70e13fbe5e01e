using System.Numerics;
using _project.Quests;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvibase.Quests;
using Tarvibase.Sounds;
using Tarvibase.Tooltips;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>
/// A reward on the trophy road: a coin on a disc, padlocked until its points are reached, amber
/// and breathing while it waits to be claimed, ticked once claimed; its threshold below. Pressed
/// while locked, it says in a tooltip what it will pay.
/// </summary>
public static class TrophyRewardView
{
    /// <summary>The reward's object: a tutorial step names it, with the reward's id as the parameter.</summary>
    public const string Name = "TrophyReward";

    public static Template Template { get; } = new(Name, () => Build(96, final: false));

    /// <summary>The road's last reward stands larger at its end.</summary>
    public static Template FinalTemplate { get; } =
        new(Name + "Final", () => Build(124, final: true));

    private static SceneObject Build(float size, bool final)
    {
        var root = (RectTransform)RectTransform.Create(Name).Transform;
        root.AnchorMin = root.AnchorMax = Left;
        root.Pivot = Centre;
        root.SizeDelta = new(size, size);
        var hit = root.Owner.Add(new Image { Sprite = UISprites.Circle, Color = Color.Clear });
        var button = root.Owner.Add(
            new Button
            {
                TargetGraphic = hit,
                ScaleTarget = root,
                Transition = Looks.Button,
            }
        );
        root.Owner.Add(new UIEngineButtonSoundPlayer { Button = button });

        var locked = Disc(root, "locked", size, Palette.Raised, Palette.Muted, Icon.Coin);
        Indicators
            .Glyph(Icon.Lock, size * 0.34f, Palette.Cream)
            .At(BottomRight, 4, -4)
            .Build(locked);
        var available = Disc(root, "available", size, Palette.Amber, Palette.Ink, Icon.Coin);
        var ring = new Piece(
            "ring",
            r => Surfaces.Image(r, UISprites.Ring, Palette.Amber).RaycastTarget = false
        )
            .Fill(-10)
            .Build(available);
        ring.Owner.Add(new Pulse { Scale = 1.12f, Duration = 0.7f });
        var claimed = Disc(
            root,
            "claimed",
            size,
            Palette.Good.WithAlpha(0.85f),
            Palette.Ink,
            Icon.Check
        );

        var points = Labels
            .Label("0", TypeScale.Label with { Size = final ? 30 : 26 }, Alignment.MiddleCenter)
            .Size(120, 34)
            .At(Bottom, 0, -40)
            .Build(root)
            .Owner.GetComponent<Text>()!;
        var entity = root.Owner.Add(
            new UITrophyRoadRewardEntity
            {
                Button = button,
                LockedContainer = locked.Owner,
                AvailableContainer = available.Owner,
                ClaimedContainer = claimed.Owner,
                PointsTexts = [points],
            }
        );
        root.Owner.Add(
            new _project.Tutorials.UITrophyRoadRewardEntityTutorialButton
            {
                Id = Name,
                HighlightData = Tarvibase.Tutorials.HighlightData.Over(
                    root,
                    Tarvibase.Tutorials.ETutorialHoleShapeId.CIRCLE
                ),
                TrophyRoadReward = entity,
            }
        );
        // A press on a locked reward says in a bubble above it what it pays and how to get there.
        var tooltip = root.Owner.Add(
            new UITooltipParams
            {
                RectTransform = root,
                TooltipLocalizedString = "quests.reward.locked",
                TargetPosition = new Vector3(0, size * 0.5f + 24, 0),
                HideDelay = 2,
            }
        );
        root.Owner.Add(
            new UILevelTrophyRewardTooltipController { Entity = entity, UITooltipParams = tooltip }
        );
        return root.Owner;
    }

    private static RectTransform Disc(
        RectTransform root,
        string name,
        float size,
        Color fill,
        Color ink,
        Icon icon
    )
    {
        var rect = new Piece(
            name,
            r => Surfaces.Image(r, UISprites.Circle, fill).RaycastTarget = false
        )
            .Fill()
            .Build(root);
        Indicators.Glyph(icon, size * 0.5f, ink).At(Centre).Build(rect);
        return rect;
    }
}
