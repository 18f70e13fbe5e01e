using System.Security.Cryptography;
using _project.Levels.Configs;
using Cordon.Content.Modelling;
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

    private static readonly Lazy<MapPicture> street = new(() => new("map-street", StreetMap.Paint));
    private static readonly Lazy<MapPicture> station = new(() =>
        new("map-station", StationMap.Paint)
    );
    private static readonly Lazy<MapPicture> dock = new(() => new("map-dock", DockMap.Paint));

    /// <summary>The street's map, waiting for its painting: for pictures made off the game's frames.</summary>
    public static Sprite Street => street.Value.Finished();

    public static Sprite Station => station.Value.Finished();

    public static Sprite Dock => dock.Value.Finished();

    public static LocationBackgroundsConfig StreetBackgrounds => Backgrounds(street);

    public static LocationBackgroundsConfig StationBackgrounds => Backgrounds(station);

    public static LocationBackgroundsConfig DockBackgrounds => Backgrounds(dock);

    /// <summary>
    /// Starts painting every map, each on a worker thread of its own, so the menu's first showing
    /// finds them painted or on their way (each takes up to a fifth of a second, more on a busy
    /// machine). Call it from the game's own thread, where the paintings land.
    /// </summary>
    public static void PaintAhead()
    {
        street.Value.PaintAhead();
        station.Value.PaintAhead();
        dock.Value.PaintAhead();
    }

    private const int HashLength = 32;

    // A returning player's maps are read from the cache their first painting left: each painting
    // passed some ten megabytes of full-size channels through the large object heap, and every few
    // megabytes of those forced a full collection while the menu was being built.
    private static UITexture PaintedOrKept(string name, Func<int, int, UITexture> paint) =>
        ModelCache.Shared is { } cache
            ? cache.GetOrBuild(
                $"{name}-{Width}x{Height}.picture",
                () => paint(Width, Height),
                painted => [.. painted.Pixels!, .. SHA256.HashData(painted.Pixels!)],
                kept => Read(name, kept)
            )
            : paint(Width, Height);

    private static UITexture Read(string name, byte[] kept)
    {
        var pixels = kept.AsSpan(0, Math.Max(0, kept.Length - HashLength));
        if (
            pixels.Length != Width * Height * 4
            || !SHA256.HashData(pixels).AsSpan().SequenceEqual(kept.AsSpan(pixels.Length))
        )
            throw new InvalidDataException(
                $"LocationMapPictures->Read: '{name}' is not a kept map"
            );
        return UITexture.FromPixels(name, Width, Height, pixels.ToArray());
    }

    // The map's picture for the screens that show it. Painted ahead, it is handed out at once,
    // blank until its painting lands, so no screen's frame waits on a brush; otherwise (a host
    // that draws nothing) it is painted when first asked for, as the asking frame waits.
    private static LocationBackgroundsConfig Backgrounds(Lazy<MapPicture> picture) =>
        new() { Backgrounds = new LazyPictures(() => picture.Value.Shown()) };

    /// <summary>
    /// One map: a texture that stands from the start and the painting that fills it. The painting
    /// is made on a worker and copied in on the thread that asked for the map, between frames, so
    /// the picture is never uploaded half copied. Copied in, the painting is let go: a full-size
    /// picture a map that nothing reads again.
    /// </summary>
    private sealed class MapPicture
    {
        private readonly UITexture texture;
        private readonly Lock gate = new();
        private Task<UITexture>? painting;
        private bool ahead;

        public MapPicture(string name, Func<int, int, UITexture> paint)
        {
            texture = UITexture.FromPixels(name, Width, Height, new byte[Width * Height * 4]);
            Sprite = new Sprite(name, texture, new Rect(0, 0, Width, Height));
            var painted = Task.Run(() => PaintedOrKept(name, paint));
            painting = painted;
            // A thread with no frame loop behind it (a tool's) takes the painting on the worker.
            painted.ContinueWith(
                _ => Land(),
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnRanToCompletion,
                SynchronizationContext.Current is null
                    ? TaskScheduler.Default
                    : TaskScheduler.FromCurrentSynchronizationContext()
            );
        }

        public Sprite Sprite { get; }

        public void PaintAhead() => ahead = true;

        /// <summary>
        /// Painted ahead, the picture as it stands, blank until painted (a painting done but not
        /// yet copied in, its game's thread gone before it landed, lands now); else the finished one.
        /// </summary>
        public Sprite Shown()
        {
            if (!ahead)
                return Finished();
            if (painting is { IsCompletedSuccessfully: true })
                Land();
            return Sprite;
        }

        /// <summary>The picture with its painting in it, waiting for the painting if need be.</summary>
        public Sprite Finished()
        {
            painting?.Wait();
            Land();
            return Sprite;
        }

        private void Land()
        {
            Task<UITexture> painted;
            lock (gate)
            {
                if (painting is null)
                    return;
                painted = painting;
                painting = null;
            }
            painted.Result.Pixels!.AsSpan().CopyTo(texture.Pixels!);
            texture.MarkChanged();
        }
    }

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
