/*
 * Lines up one car of each kind and photographs the row from the side and from a corner, with a
 * third picture close on one car. Run is an iterator, so nothing is built or drawn until the
 * caller starts to enumerate it. The first step then builds the meshes, opens the window and takes
 * all the pictures before any report line comes out.
 */
using System.Numerics;
using Cordon.Content.Scenery;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Renderers;
using Material = Cordon.Engine.Rendering.Materials.Material;

namespace Cordon.Workbench.Shots;

/// <summary>
/// Every kind of car alone on the floor, from the flank and from a front corner, so a lumpy body
/// or a sagging roof shows without a street around it; prints each car's triangles.
/// </summary>
internal static class CarsShot
{
    public static IEnumerable<string> Run(string folder)
    {
        var kinds = Enum.GetValues<CarKind>();
        var meshes = kinds
            .Select(kind => Task.Run(() => CarModel.Build(kind, 1, Places.Street.Light.Sky)))
            .ToArray();
        // All meshes are finished before the window opens, so the Result reads further down do not
        // block.
        Task.WaitAll(meshes);
        const float Spacing = 5.2f;
        // Centres the row on x = 0: five kinds would start at -10.4 and end at 10.4. The close
        // view aims at start plus two spacings, the third kind in the enum's value order, so
        // reordering CarKind would put another car in that picture.
        var start = -(kinds.Length - 1) * Spacing / 2f;
        SceneObject? eye = null;
        var cars = new List<SceneObject>();
        (string File, Vector3 From, Vector3 At, float Yaw)[] views =
        [
            (Path.Combine(folder, "cars-side.png"), new(0, 2.4f, -19f), new(0, 0.7f, 0), 0f),
            (Path.Combine(folder, "cars-corner.png"), new(-4f, 3f, -17f), new(0, 0.7f, 0), 145f),
            // The police car from a front corner at five metres, where a street shows it.
            (
                Path.Combine(folder, "cars-police-close.png"),
                new(start + 2 * Spacing - 3.4f, 1.6f, -3.6f),
                new(start + 2 * Spacing, 0.7f, 0),
                145f
            ),
        ];
        ShotWindow.Captures(
            1280,
            720,
            runtime =>
            {
                CharacterShots.Stage(runtime);
                for (var i = 0; i < kinds.Length; i++)
                {
                    var car = new SceneObject($"car-{kinds[i]}");
                    car.Add(
                        new MeshRenderer
                        {
                            SharedMesh = meshes[i].Result.ToMesh(kinds[i].ToString()),
                            Material = new Material("car") { Shading = Shading.Lit },
                        }
                    );
                    car.Transform.Position = new Vector3(start + i * Spacing, 0, 0);
                    cars.Add(car);
                }
                eye = new SceneObject("Camera");
                eye.Add(new Camera { FieldOfView = 40f });
            },
            (_, index) =>
            {
                // One view is taken per call, and null after the last one ends the capture.
                if (index >= views.Length)
                    return null;
                var view = views[index];
                eye!.Transform.Position = view.From;
                eye.Transform.Forward = Vector3.Normalize(view.At - view.From);
                // Cars turn about their own origins, so the row keeps its spacing whatever the
                // view's yaw.
                foreach (var car in cars)
                    car.Transform.Rotation = Rotation.Euler(0, view.Yaw, 0);
                return view.File;
            }
        );
        // Triangles are counted on the generated data, in the same order as the row.
        for (var i = 0; i < kinds.Length; i++)
            yield return $"{{\"car\":\"{kinds[i].ToString().ToLowerInvariant()}\",\"triangles\":{meshes[i].Result.TriangleCount}}}";
    }
}
