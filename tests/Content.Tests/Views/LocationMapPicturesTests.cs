/*
 * Starts the station map's painting, takes the picture before running any frames, then steps the
 * host until a pixel byte is no longer zero. Screens keep the picture they were given, so the
 * painting must fill that same object.
 */
using Cordon.Content.Views;
using Cordon.Engine.Hosting;

namespace Cordon.Content.Tests.Views;

public sealed class LocationMapPicturesTests
{
    [Fact]
    public void A_map_painted_ahead_is_handed_to_its_screens_at_once_and_its_painting_lands_in_that_same_picture()
    {
        using var host = new HeadlessHost();
        LocationMapPictures.PaintAhead();
        var shown = LocationMapPictures.StationBackgrounds.GetBackground(0);

        // The painting takes a worker a good many frames of an empty host.
        Assert.True(host.RunUntil(() => shown.Texture.Pixels!.Any(b => b != 0), 2_000_000));
        Assert.Same(shown, LocationMapPictures.StationBackgrounds.GetBackground(0));
        Assert.Same(shown, LocationMapPictures.Station);
    }
}
