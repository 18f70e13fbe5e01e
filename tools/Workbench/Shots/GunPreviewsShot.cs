/*
 * Sets up a scene that shows the catalogue's guns as a grid of preview boxes on a canvas. Create
 * reads the current runtime, so one must be running before the call, and it blocks until the
 * preview models are made. Each gun then gets two halves: a turned stage with its own lamps far
 * off in the world, and on the canvas an edged box whose PreviewImage takes that stage as its
 * subject, with the gun's id above. The two halves meet only through the stage's transform and the
 * shared index.
 */
using System.Numerics;
using Cordon.Content.Guns;
using Cordon.Content.Views;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Lighting;
using Cordon.Engine.UI;
using Image = Cordon.Engine.UI.Image;
using UIColor = Cordon.Engine.UI.Color;

namespace Cordon.Workbench.Shots;

/// <summary>
/// Every gun's armoury preview at once, four by four, each in a box of the armoury's shape with
/// its edge drawn, turned to one angle: a gun that stands out of its box shows cut at the line.
/// </summary>
public static class GunPreviewsShot
{
    /// <summary>
    /// One factor for both sides of the armoury's box, so its shape holds while four fit on a row.
    /// </summary>
    private const float Shrink = 0.44f;

    public static void Create(float degrees)
    {
        var runtime = Engine.Loop.Runtime.Current;
        runtime.Layers.Name(GunPictures.PreviewLayer, "Preview");
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(40, -30, 0);
        sun.Add(new Light { Kind = LightKind.Directional, Intensity = 1.1f });
        var canvas = RectTransform.Create("screen");
        canvas.Add(new Canvas());
        var floor = (RectTransform)RectTransform.Create("floor", canvas.Transform).Transform;
        floor.Stretch();
        floor.Owner.Add(new Image { Color = UIColor.Hex("#1C1F26") });
        var box = GunPreviewFit.Box * Shrink;
        // Made off the frame loop's thread, which this waits on.
        var previews = Task.WhenAll(
                GunCatalogue.All.Select(gun => Task.Run(() => GunPictures.PreviewAsync(gun)))
            )
            .GetAwaiter()
            .GetResult();
        // WhenAll returns its results in the order of the tasks, so index i means the same gun
        // here and in GunCatalogue.All, where the label is read from.
        for (var i = 0; i < previews.Length; i++)
        {
            var stage = new SceneObject($"Stage {i}") { Layer = GunPictures.PreviewLayer };
            // The stages share one layer, so distance is what parts them: gun 3 stands at (150,
            // -600, 0), 50 units from its neighbours and well below the origin.
            stage.Transform.Position = new Vector3(i * 50f, -600f, 0f);
            stage.Transform.Rotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitY,
                degrees * MathF.PI / 180f
            );
            previews[i]!.Instantiate(stage.Transform);
            // The armoury's lamps stand still while its gun turns.
            var lamps = new SceneObject($"Lamps {i}") { Layer = GunPictures.PreviewLayer };
            lamps.Transform.Position = stage.Transform.Position;
            ArmouryStage.Light(lamps.Transform, GunPictures.PreviewLayer);
            // The lower left corner of the box, with y counted up from the bottom of a canvas
            // taken as 1080 high. Gun 5 is column 1, row 1, so x is 30 + box.X + 30 and y is 1040
            // - 2 * (box.Y + 56). Of the 56 between rows, the label takes 4 of gap and 40 of
            // height, leaving 12.
            var at = new Vector2(
                30f + (i % 4) * (box.X + 30f),
                1080f - 40f - (i / 4 + 1) * (box.Y + 56f)
            );
            // The edge comes before the preview because its inner fill covers the same rectangle
            // and would hide a gun drawn earlier.
            Edge(canvas.Transform, at, box);
            var frame = (RectTransform)
                RectTransform.Create($"preview {i}", canvas.Transform).Transform;
            frame.Anchor(Vector2.Zero, at, box);
            frame.Owner.Add(
                new PreviewImage
                {
                    Subject = stage.Transform,
                    CameraOffset = GunPreviewFit.CameraOffset,
                    FieldOfView = GunPreviewFit.FieldOfView,
                }
            );
            var label = (RectTransform)
                RectTransform.Create($"name {i}", canvas.Transform).Transform;
            label.Anchor(Vector2.Zero, at + new Vector2(0f, box.Y + 4f), new Vector2(box.X, 40f));
            label.Owner.Add(
                new Text
                {
                    Value = GunCatalogue.All[i].Id.ToString(),
                    FontSize = 26f,
                    Color = UIColor.Hex("#C8C2B4"),
                    Alignment = Alignment.MiddleLeft,
                }
            );
        }
    }

    /// <summary>
    /// The border is what stays visible of a larger rectangle under a smaller one, so the order of
    /// the two matters. A box at (30, 100) of 200 by 100 gets a line rectangle at (28, 98) of 204
    /// by 104, which leaves 2 units showing on each side.
    /// </summary>
    private static void Edge(Transform canvas, Vector2 at, Vector2 size)
    {
        var line = (RectTransform)RectTransform.Create("edge", canvas).Transform;
        line.Anchor(Vector2.Zero, at - new Vector2(2f), size + new Vector2(4f));
        line.Owner.Add(new Image { Color = UIColor.Hex("#E0A030") });
        var inside = (RectTransform)RectTransform.Create("inside", canvas).Transform;
        inside.Anchor(Vector2.Zero, at, size);
        inside.Owner.Add(new Image { Color = UIColor.Hex("#2A2E38") });
    }
}
