using System.Numerics;
using _project.Locations;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>
/// One location's map, pooled: the drawn place covering the screen, shades where the menu's
/// own text and buttons sit, the zone's title and the place's name at the top and the three
/// modes' points in the band between the title and the play button.
/// </summary>
public static class LocationMapView
{
    /// <summary>
    /// Where the points stand, as margins (left, bottom, right, top): a map position is a fraction
    /// of this band, which keeps clear of the start panel and the play button below it.
    /// </summary>
    public static readonly Vector4 PointsArea = new(160, 520, 160, 250);

    public static Template Template { get; } = new("UILocationView", () => Build().Owner);

    public static UILocationView Build()
    {
        var root = RectTransform.Create("UILocationView");
        var rect = (RectTransform)root.Transform;
        rect.Stretch();

        var background = RectTransform.Create("background", rect);
        ((RectTransform)background.Transform).Anchor(Centre, Vector2.Zero, new Vector2(1920, 1080));
        var image = background.Add(new Image { Sprite = UISprites.White, RaycastTarget = false });
        var fitter = background.Add(
            new AspectRatioFitter { Mode = AspectMode.EnvelopeParent, AspectRatio = 16 / 9f }
        );
        Shade(rect, "lower shade", 0, 0, 0, 560, 0.8f, flip: false);
        Shade(rect, "upper shade", 0, 820, 0, 0, 0.55f, flip: true);

        var points = (RectTransform)RectTransform.Create("points", rect).Transform;
        points.Stretch(PointsArea.X, PointsArea.Y, PointsArea.Z, PointsArea.W);
        UIGameTypeElement[] elements =
        [
            GameTypePoint.Build(points, GameTypePoint.Campaign),
            GameTypePoint.Build(points, GameTypePoint.Raid),
            GameTypePoint.Build(points, GameTypePoint.Sniper),
        ];

        Text? titleText = null;
        new Piece(
            "title",
            r =>
            {
                Surfaces.Capsule(r, Palette.Panel).RaycastTarget = false;
                Labels
                    .Label("", TypeScale.Heading with { Upper = true }, Alignment.MiddleCenter)
                    .Fill(24, 0, 24, 0)
                    .Then(t =>
                    {
                        titleText = t.Owner.GetComponent<Text>()!;
                        titleText.RaycastTarget = false;
                    })
                    .Build(r);
            }
        ).Size(300, 68).At(Top, 0, -52).Build(rect);
        // The place's own name under its zone, as the street signs would call it.
        var nameText = Labels
            .Label("", TypeScale.Kicker, Alignment.MiddleCenter)
            .Size(520, 34)
            .At(Top, 0, -126)
            .Build(rect)
            .Owner.GetComponent<Text>()!;
        nameText.RaycastTarget = false;
        var title = root.Add(
            new UILocationTitle
            {
                Text = titleText!,
                Term = "locations.zone",
                NameText = nameText,
            }
        );

        return root.Add(
            new UILocationView
            {
                Container = rect,
                BackgroundImage = image,
                BackgroundAspectRatioFitter = fitter,
                GameTypeElements = elements,
                Title = title,
            }
        );
    }

    /// <summary>A gradient's darkening over one edge of a map; the menus' backdrop shades its map so too.</summary>
    internal static void Shade(
        RectTransform parent,
        string name,
        float left,
        float bottom,
        float right,
        float top,
        float alpha,
        bool flip
    )
    {
        var shade = RectTransform.Create(name, parent);
        var r = (RectTransform)shade.Transform;
        r.Stretch(left, bottom, right, top);
        shade.Add(
            new Image
            {
                Sprite = UISprites.Gradient,
                Color = Palette.Shade.WithAlpha(alpha),
                RaycastTarget = false,
            }
        );
        if (flip)
            r.LocalScale = new Vector3(1, -1, 1);
    }
}
