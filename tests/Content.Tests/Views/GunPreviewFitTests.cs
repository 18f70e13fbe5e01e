/*
 * Turns a gun's preview model before a camera set up from GunPreviewFit and measures where its
 * vertices land in the view. Each turn must keep the whole gun inside the box, and the largest
 * spans over the full circle must show that it was not made needlessly small. The model hangs
 * under the turntable, so turning that one object carries the gun with it.
 */
using System.Numerics;
using Cordon.Content.Guns;
using Cordon.Content.Views;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Tests.Views;

public sealed class GunPreviewFitTests
{
    [Theory]
    [InlineData("M1911")]
    [InlineData("HW_GUN_01")]
    [InlineData("REVOLVER")]
    [InlineData("HW_MP4")]
    [InlineData("CROSSBOW")]
    [InlineData("HUNTING_RIFLE")]
    public async Task A_gun_on_the_armoury_turntable_stays_whole_in_its_box_at_every_turn_and_fills_it(
        string id
    )
    {
        var design = GunCatalogue.All.Single(gun => gun.Id.ToString() == id);
        var template = (await GunPictures.PreviewAsync(design))!;
        using var host = new HeadlessHost();
        var turntable = new SceneObject("Turntable");
        var shown = template.Instantiate(turntable.Transform);
        // Placed as the preview renderer places its camera.
        var eye = new SceneObject("Eye").Add(
            new Camera
            {
                FieldOfView = GunPreviewFit.FieldOfView,
                FixedAspect = GunPreviewFit.Box.X / GunPreviewFit.Box.Y,
            }
        );
        eye.Transform.Position = GunPreviewFit.CameraOffset;
        eye.Transform.LookAt(Vector3.Zero);
        var widest = 0f;
        var tallest = 0f;

        // Steps of 5 degrees give 72 turns.
        for (var degrees = 0; degrees < 360; degrees += 5)
        {
            turntable.Transform.Rotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitY,
                degrees * MathF.PI / 180f
            );
            // Starts inside out so the first vertex sets both corners. With no vertices at all the
            // box check would pass, but the spans would stay 0 and the last check would fail.
            var low = new Vector2(float.MaxValue);
            var high = new Vector2(float.MinValue);
            var renderers = new List<MeshRenderer>();
            shown.GetComponentsInChildren(renderers);
            foreach (var renderer in renderers)
            {
                var toWorld = renderer.Transform.LocalToWorld;
                foreach (var p in renderer.SharedMesh!.Positions)
                {
                    // Viewport places run from 0 to 1 across the box, so spans are shares of it.
                    var seen = eye.WorldToViewportPoint(Vector3.Transform(p, toWorld));
                    low = Vector2.Min(low, new Vector2(seen.X, seen.Y));
                    high = Vector2.Max(high, new Vector2(seen.X, seen.Y));
                }
            }
            Assert.True(
                low.X >= 0f && low.Y >= 0f && high.X <= 1f && high.Y <= 1f,
                $"{id} at {degrees} degrees spans {low}..{high} of the box"
            );
            // Width and height are kept apart, so their largest values may come from different
            // turns.
            widest = MathF.Max(widest, high.X - low.X);
            tallest = MathF.Max(tallest, high.Y - low.Y);
        }
        // Not shrunk past need: it reaches across or up most of the box at some turn.
        Assert.True(widest > 0.5f || tallest > 0.65f, $"{id} spans only {widest} x {tallest}");
    }
}
