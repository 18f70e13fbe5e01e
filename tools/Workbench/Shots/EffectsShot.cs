using System.Numerics;
using Cordon.Content.Scenes.Main;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Material = Cordon.Engine.Rendering.Materials.Material;

namespace Cordon.Workbench.Shots;

/// <summary>
/// Every effect the game spawns by type in a grid against a wall at dusk, a moment after each
/// starts and twice more as it fades: each cell one template of a type, in the order the JSON lines
/// name them, left to right and top to bottom. Seen close, then again from across the street,
/// where a fight sees them. The barrel's blast has a picture of its own.
/// </summary>
internal static class EffectsShot
{
    private const int Columns = 5;
    private const float Spacing = 0.9f;

    public static IEnumerable<string> Run(string folder)
    {
        List<(string Name, Template Template)> effects =
        [
            .. EnemyLooks.Effects.EffectsConfigs.SelectMany(config =>
                config
                    .Templates.OfType<Template>()
                    .Select(template => (config.Type.ToString(), template))
            ),
        ];
        var rows = (effects.Count + Columns - 1) / Columns;
        Shoot(folder, "effects", 3.2f, effects, rows);
        Shoot(folder, "effects-far", FightDistance, effects, rows);
        for (var i = 0; i < effects.Count; i++)
            yield return $"{{\"effect\":\"{effects[i].Name}\",\"cell\":{i}}}";
    }

    /// <summary>How far off the crowd stands in a fight.</summary>
    private const float FightDistance = 11f;

    private static void Shoot(
        string folder,
        string name,
        float distance,
        List<(string Name, Template Template)> effects,
        int rows
    )
    {
        string[] files =
        [
            Path.Combine(folder, $"{name}-start.png"),
            Path.Combine(folder, $"{name}-fade.png"),
            // A quarter of a second in, where a spark's arc bends and its glow reddens.
            Path.Combine(folder, $"{name}-late.png"),
        ];
        ShotWindow.Moments(
            files,
            runtime =>
            {
                CharacterShots.Stage(runtime);
                Wall(rows, distance);
                var eye = new SceneObject("Camera");
                eye.Add(new Camera { FieldOfView = 50f });
                eye.Transform.Position = new Vector3(0, rows * Spacing / 2f + 0.2f, -distance);
                eye.Transform.Forward = Vector3.Normalize(
                    new Vector3(0, rows * Spacing / 2f, 0) - eye.Transform.Position
                );
                for (var i = 0; i < effects.Count; i++)
                {
                    var at = new Vector3(
                        (i % Columns - (Columns - 1) / 2f) * Spacing,
                        Spacing * (rows - i / Columns) - Spacing / 2f,
                        0f
                    );
                    // Thrown back off the wall towards the eye, as off any surface a shot hits.
                    effects[i].Template.Instantiate(at, Rotation.Euler(0, 180f, 0));
                }
            },
            (_, moment) => { },
            stepsBefore: 5
        );
    }

    // Wide enough to fill the view from across the street too.
    private static void Wall(int rows, float distance)
    {
        var wall = new MeshBuilder();
        var half = Columns * Spacing / 2f + 1f + distance;
        wall.AddQuad(
            new(-half, 0, 0.05f),
            new(-half, rows * Spacing + distance, 0.05f),
            new(half, rows * Spacing + distance, 0.05f),
            new(half, 0, 0.05f),
            Color.FromHex("#6A6670")
        );
        new SceneObject("Wall").Add(
            new MeshRenderer
            {
                SharedMesh = wall.Build("Wall"),
                Material = new Material("Wall") { Shading = Shading.Lit },
            }
        );
    }
}
