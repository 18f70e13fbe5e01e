using System.Numerics;
using _project.Game.Hud;
using Cordon.Engine.UI;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>
/// The plate at the top left: the checkpoint's kills large, the level's number beside them and
/// the level's progress as a thin segmented bar beneath. In the corner it leaves the sky and the
/// street's far end, where the zombies come from, to the picture.
/// </summary>
public static class HudStatus
{
    private const int Segments = 10;

    public static void Add(RectTransform parent)
    {
        Text? level = null;
        RectTransform? fill = null;
        Text? kills = null;
        RectTransform? killsBox = null;
        new Piece(
            "Status",
            r =>
            {
                Surfaces.Rounded(r, Palette.Panel, 0.5f).RaycastTarget = false;
                // Its own rectangle, pivoted at its left, so the kill's bump swells to the right
                // and not over the plate's edge.
                new Piece(
                    "Kills",
                    k =>
                    {
                        Row(
                                10,
                                Alignment.MiddleLeft,
                                Indicators.Glyph(Icon.Skull, 46, Palette.Danger),
                                Label(
                                        "0/0",
                                        TypeScale.Number with
                                        {
                                            Size = 46,
                                        },
                                        Alignment.MiddleLeft
                                    )
                                    .Size(150, 56)
                                    .Then(t => kills = t.Owner.GetComponent<Text>())
                            )
                            .Build(k);
                        killsBox = k;
                    }
                )
                    .Size(210, 56)
                    .At(Left, 18, 12)
                    .Build(r);
                Label("LEVEL 1", TypeScale.Kicker.In(Palette.Muted), Alignment.MiddleRight)
                    .Size(120, 30)
                    .At(Right, -20, 12)
                    .Then(t => level = t.Owner.GetComponent<Text>())
                    .Build(r);
                new Piece("track", t => Track(t, out fill)).Fill(20, 18, 20, 78).Build(r);
            }
        ).Size(340, 104).At(TopLeft, 40, -36).Build(parent);
        parent.Owner.Add(new UILevelProgressView { ProgressFill = fill!, LevelText = level });
        killsBox!.Owner.Add(
            new UICheckpointEnemiesCounter { AmountContainer = killsBox, AmountText = kills! }
        );
    }

    // A faint track, the amber share played, and dark notches that cut both into segments.
    private static void Track(RectTransform track, out RectTransform fill)
    {
        Surfaces.Rounded(track, Palette.Faint, 0.1f).RaycastTarget = false;
        RectTransform? made = null;
        new Piece(
            "fill",
            x =>
            {
                Surfaces.Rounded(x, Palette.Amber, 0.1f).RaycastTarget = false;
                made = x;
            }
        ).Fill().Build(track);
        for (var i = 1; i < Segments; i++)
        {
            new Piece(
                "notch",
                n => Surfaces.Image(n, UISprites.White, Palette.Ink).RaycastTarget = false
            )
                .Size(4, 12)
                .At(new Vector2(i / (float)Segments, 0.5f))
                .Build(track);
        }
        fill = made!;
    }
}
