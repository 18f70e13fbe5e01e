using System.Globalization;
using System.Numerics;
using Cordon.Content.Levels;
using Cordon.Content.Player;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Cordon.Workbench.Shots;

/// <summary>
/// Every stand of every level, one sheet a stand: from the player's eye the way the stand faces
/// and swung to either end of the aim's reach, so the whole look window shows, with the stand's
/// zombies where they rise and the turns they walk by; and from above and behind, with its slots
/// filled too, to see a zombie stood in a wall. Made to find a void in the look window, a
/// floating prop, a blocked view or a zombie inside a wall.
/// </summary>
public static class LevelStandsShot
{
    public const string Name = "level-stands";

    private const int Width = 1280;
    private const int Height = 720;

    // The two ends of the look window stop short of each other by a couple of degrees either
    // side of ahead, so laid edge to edge they pass for one view with a strip cut out of it, and
    // a board across that strip reads a letter short. A light bar between the views says where
    // one ends.
    private const int Gutter = 16;
    private static readonly Color GutterColour = new(190, 190, 190, 255);

    // The view dips this far below the level: the gun's rest, as a stand begins.
    private const float Dip = -3f;

    private enum Look
    {
        Ahead,
        Above,
        Left,
        Right,
    }

    public static void Run(
        string folder,
        int frames,
        QualityLevel quality,
        TextWriter output,
        IReadOnlyCollection<string> levels
    )
    {
        foreach (var entry in LevelsCatalogue.Entries(LevelCast.Zombies))
        {
            var plan = entry.Plan;
            if (levels.Count > 0 && !levels.Contains(plan.Id))
                continue;
            using var window = new ShotWindow(Width, Height, quality, "Cordon stands");
            var world = StandsWorld.Build(window.Runtime, entry);
            var eye = new SceneObject("Shot camera");
            eye.Add(new Camera { FarClipPlane = 400f, FieldOfView = ActorTemplate.FieldOfView });
            for (var s = 0; s < world.Stands.Count; s++)
            for (var c = 0; c < world.Stands[s].Count; c++)
            {
                var name = $"{Name}-{plan.Id}-{s}-{c}";
                var (median, draws, triangles) = Sheet(
                    window,
                    world,
                    eye,
                    (s, c),
                    Path.Combine(folder, name + ".png"),
                    $"{plan.Id}  block {s}  stand {c}",
                    frames
                );
                output.WriteLine(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{{\"shot\":\"{name}\",\"median_ms\":{median:F2},\"draws\":{draws},\"triangles\":{triangles}}}"
                    )
                );
            }
        }
    }

    /// <summary>
    /// One stand's four views laid two by two into one picture, each captioned; the view ahead is
    /// timed over <paramref name="frames"/> played frames, and its figures are what it returns.
    /// </summary>
    private static (double Median, int Draws, int Triangles) Sheet(
        ShotWindow window,
        StandsWorld world,
        SceneObject eye,
        (int Segment, int Stand) at,
        string file,
        string title,
        int frames
    )
    {
        var stand = world.Stands[at.Segment][at.Stand];
        var sheet = Raylib.GenImageColor(2 * Width + Gutter, 2 * Height + Gutter, GutterColour);
        (double, int, int) timed = default;
        foreach (var look in Enum.GetValues<Look>())
        {
            world.Show(at.Segment, at.Stand, slots: look == Look.Above);
            var (from, to) = Aim(stand, look);
            eye.Transform.Position = from;
            eye.Transform.LookAt(to);
            if (look == Look.Ahead)
                timed = (
                    window.Time(frames, untimed: 3).MedianMilliseconds,
                    window.World.Stats.Draws,
                    window.World.Stats.Triangles
                );
            else
                window.Present(3);
            var image = window.Grab();
            var x = (int)look % 2 * (Width + Gutter);
            var y = (int)look / 2 * (Height + Gutter);
            Raylib.ImageDraw(
                ref sheet,
                image,
                new Rectangle(0, 0, Width, Height),
                new Rectangle(x, y, Width, Height),
                Color.White
            );
            Raylib.UnloadImage(image);
            Label(ref sheet, x, y, $"{title}  {Caption(stand, look)}");
        }
        // Three quarters of full size: the four views still read, and a hundred sheets stay light.
        Raylib.ImageResize(ref sheet, sheet.Width * 3 / 4, sheet.Height * 3 / 4);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        Raylib.ExportImage(sheet, file);
        Raylib.UnloadImage(sheet);
        return timed;
    }

    private static (Vector3 From, Vector3 To) Aim(StandsWorld.Stand stand, Look look)
    {
        var eye = stand.FirePoint + new Vector3(0f, ActorTemplate.EyeHeight, 0f);
        var facing = stand.Plan.Facing;
        if (look != Look.Above)
        {
            var yaw =
                facing
                + look switch
                {
                    Look.Left => -ActorTemplate.YawReach,
                    Look.Right => ActorTemplate.YawReach,
                    _ => 0f,
                };
            return (eye, eye + Direction(yaw, Dip));
        }
        // From behind the stand and well above it, looking over it to where its zombies come from.
        var forward = Direction(facing, 0f);
        var middle = stand.FirePoint + forward * 8f;
        var reach = 10f;
        if (stand.Spots.Count > 0)
        {
            var sum = Vector3.Zero;
            foreach (var spot in stand.Spots)
            {
                sum += spot;
                reach = MathF.Max(reach, Vector3.Distance(spot, stand.FirePoint));
            }
            middle = Vector3.Lerp(stand.FirePoint, sum / stand.Spots.Count, 0.6f);
        }
        // High enough to look down past the street's banners and cables.
        var from =
            stand.FirePoint
            - forward * (3f + reach * 0.15f)
            + Vector3.UnitY * MathF.Max(12f, 4f + reach * 0.3f);
        return (from, middle with { Y = 0f });
    }

    private static string Caption(StandsWorld.Stand stand, Look look) =>
        look switch
        {
            Look.Ahead => $"ahead ({stand.Plan.Facing:0} deg)",
            Look.Left => $"left end of the look window ({-ActorTemplate.YawReach:0} deg)",
            Look.Right => $"right end of the look window (+{ActorTemplate.YawReach:0} deg)",
            _ => "from above, slots filled",
        };

    private static Vector3 Direction(float yaw, float pitch)
    {
        var y = yaw * MathF.PI / 180f;
        var p = pitch * MathF.PI / 180f;
        return new Vector3(MathF.Sin(y) * MathF.Cos(p), MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
    }

    private static void Label(ref Image sheet, int x, int y, string text)
    {
        const int size = 30;
        var width = Raylib.MeasureText(text, size);
        Raylib.ImageDrawRectangle(ref sheet, x, y, width + 24, size + 16, new Color(0, 0, 0, 170));
        Raylib.ImageDrawText(ref sheet, text, x + 12, y + 8, size, Color.White);
    }
}
