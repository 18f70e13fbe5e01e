using System.Numerics;
using Cordon.Content.Scenery;
using Cordon.Engine.Loop;
using Cordon.Engine.Mannequin;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Lighting;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Post;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Workbench.Shots;

/// <summary>
/// A plain dusk street with three standing figures at 5, 9 and 14 m, and a first-person camera
/// with its overlay for held things: enough to judge whether a held gun hides what it must not.
/// </summary>
internal static class ShotStreet
{
    public const int FirstPersonLayer = 8;

    public static Transform Build(Runtime runtime)
    {
        runtime.Layers.Name(FirstPersonLayer, "FirstPerson");
        var world = RenderWorld.Of(runtime);
        world.Environment.Fog.Start = 10f;
        world.Environment.Fog.End = 80f;
        var eye = FirstPersonCameras.Create(
            new Vector3(0, 1.6f, -6f),
            Rotation.Euler(3f, 0, 0),
            FirstPersonLayer
        );
        GunSheetShot.Sun(-world.Environment.Sky.SunDirection, "#FFB070", 1.1f);
        // The street's own key and fill: a blue point light at the hands turned the gun's metal blue.
        var street = Places.Street.Light;
        world.Environment.Figures.Key = new Color(
            street.FigureKey.X,
            street.FigureKey.Y,
            street.FigureKey.Z,
            1f
        );
        world.Environment.Figures.Fill = new Color(
            street.FigureFill.X,
            street.FigureFill.Y,
            street.FigureFill.Z,
            1f
        );
        world.Environment.Figures.Ambient = 0.7f;

        var road = new MeshBuilder();
        road.AddQuad(
            new(-8, 0, -10),
            new(-8, 0, 120),
            new(8, 0, 120),
            new(8, 0, -10),
            Color.FromHex("#63636A")
        );
        var blocks = new MeshBuilder();
        for (var i = 0; i < 12; i++)
        {
            var z = i * 8f;
            var height = 7f + (i * 37 % 5);
            blocks.AddBox(
                new Vector3(-7.5f, height / 2, z),
                new Vector3(3f, height, 7.4f),
                Color.FromHex(i % 2 == 0 ? "#A4523C" : "#4F7F7C")
            );
            blocks.AddBox(
                new Vector3(7.5f, height / 2 + 1, z + 3),
                new Vector3(3f, height + 2, 7.4f),
                Color.FromHex(i % 3 == 0 ? "#CFA868" : "#A4523C")
            );
        }
        blocks.AddBox(
            new Vector3(2.6f, 0.6f, 4f),
            new Vector3(1.8f, 1.2f, 3.6f),
            Color.FromHex("#C9A03A")
        );
        Scenery("Road", road);
        Scenery("Blocks", blocks);
        Figure(new Vector3(-0.6f, 0, -1f), 170f);
        Figure(new Vector3(1.2f, 0, 3f), 200f);
        Figure(new Vector3(-1.8f, 0, 8f), 160f);
        new SceneObject("Dusk").Add(new PostVolume { Vignette = 0.5f, Weight = 1f });
        return eye;
    }

    private static void Figure(Vector3 at, float yaw)
    {
        var figure = MannequinFigure.Build();
        figure.Transform.SetPositionAndRotation(at, Rotation.Euler(0, yaw, 0));
    }

    private static void Scenery(string name, MeshBuilder builder)
    {
        var toward = Vector3.Normalize(new Vector3(0.1f, 0.12f, 1f));
        builder.Bake(
            (position, normal, colour) =>
            {
                var sun = MathF.Max(Vector3.Dot(normal, toward), 0f);
                var light =
                    (new Vector3(0.42f, 0.48f, 0.72f) + new Vector3(1.35f, 0.85f, 0.5f) * sun)
                    * (0.55f + 0.45f * Math.Clamp(position.Y / 2.5f, 0f, 1f));
                return new Color(colour.R * light.X, colour.G * light.Y, colour.B * light.Z, 1f);
            }
        );
        new SceneObject(name).Add(
            new MeshRenderer
            {
                SharedMesh = builder.Build(name),
                Material = new Material(name) { Shading = Shading.Baked },
            }
        );
    }
}
