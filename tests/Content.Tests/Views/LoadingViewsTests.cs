/*
 * Shows the loading screen and the level-loading screen together in one runtime, collects the text
 * boxes of each, and reports the pairs that partly cross. Equal boxes pass, as do boxes that stay
 * apart.
 */
using System.Numerics;
using Cordon.Content.Views;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Cordon.Content.Tests.Views;

public sealed class LoadingViewsTests : IDisposable
{
    private readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    // On a start straight into a level the loading screen fades out over the level-loading screen,
    // so for a moment both are seen: their lines may share a place, but never half cross.
    [Fact]
    public void The_level_loading_lines_stand_clear_of_or_exactly_on_the_loading_screen_lines()
    {
        _ = UISystem.Of(runtime);
        MenuTexts.Load(runtime);
        var loading = LoadingScreen.Build();
        var level = LevelLoadingView.Build();
        level.View.Show();
        // Half a second of frames, so the boxes are read after the view has had time to show.
        for (var i = 0; i < 30; i++)
            runtime.Step(1 / 60.0);

        var under = Lines(level.Owner);
        var over = Lines(loading.Owner);
        // Without lines on both sides there would be no pairs, and the crossing check would pass
        // having compared nothing.
        Assert.NotEmpty(under);
        Assert.NotEmpty(over);
        var crossing =
            from a in under
            from b in over
            where a.Box != b.Box && Intersect(a.Box, b.Box)
            select $"'{a.Value}' crosses '{b.Value}'";
        Assert.Empty(crossing);
    }

    /// <summary>
    /// Takes each label's whole rectangle, not the width of its words, and skips blank labels.
    /// Corners 0 and 2 are opposite, giving the least and greatest points.
    /// </summary>
    private static List<(string Value, (Vector2 Min, Vector2 Max) Box)> Lines(SceneObject root)
    {
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts);
        Span<Vector3> corners = stackalloc Vector3[4];
        var lines = new List<(string, (Vector2, Vector2))>();
        foreach (var text in texts)
        {
            if (string.IsNullOrWhiteSpace(text.Value))
                continue;
            text.RectTransform.GetWorldCorners(corners);
            lines.Add(
                (text.Value, (new(corners[0].X, corners[0].Y), new(corners[2].X, corners[2].Y)))
            );
        }
        return lines;
    }

    /// <summary>
    /// Strict comparisons let boxes touch: one ending at 10 and another starting at 10 do not
    /// cross.
    /// </summary>
    private static bool Intersect((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
