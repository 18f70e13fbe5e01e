using _project.Levels.Configs;
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>
/// The drawn maps of the locations, painted once a process on first need. Half the screen's
/// resolution: the screen doubles them, and their edges are soft enough to take it.
/// </summary>
public static class LocationMapPictures
{
    private const int Width = 960;
    private const int Height = 540;

    private static readonly Lazy<Sprite> street = new(() => Whole(StreetMap.Paint(Width, Height)));
    private static readonly Lazy<Sprite> station = new(() =>
        Whole(StationMap.Paint(Width, Height))
    );
    private static readonly Lazy<Sprite> dock = new(() => Whole(DockMap.Paint(Width, Height)));

    public static Sprite Street => street.Value;

    public static Sprite Station => station.Value;

    public static Sprite Dock => dock.Value;

    /// <summary>
    /// Paints the maps on a worker thread, so the menu's first showing of each does not stall a
    /// frame on it (each takes up to a fifth of a second). A map asked for meanwhile waits for its
    /// own painting rather than starting another. The task ends with the last of them.
    /// </summary>
    public static Task PaintAhead() =>
        Task.Run(() =>
        {
            _ = street.Value;
            _ = station.Value;
            _ = dock.Value;
        });

    /// <summary>A map's one picture, for every location that uses the map.</summary>
    public static LocationBackgroundsConfig Backgrounds(Func<Sprite> picture) =>
        new() { Backgrounds = new LazyPictures(picture) };

    private static Sprite Whole(UITexture texture) =>
        new(texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height));

    // Painting waits for the first look at the map, so a scene that never shows it never pays.
    private sealed class LazyPictures(Func<Sprite> picture) : IReadOnlyList<Sprite>
    {
        public Sprite this[int index] =>
            index == 0 ? picture() : throw new ArgumentOutOfRangeException(nameof(index));

        public int Count => 1;

        public IEnumerator<Sprite> GetEnumerator()
        {
            yield return picture();
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() =>
            GetEnumerator();
    }
}
