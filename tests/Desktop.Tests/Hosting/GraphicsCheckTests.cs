/*
 * Parses OpenGL version strings down to major and minor, so 3.3.0 gives 3.3, while an OpenGL ES
 * string gives 0.0 and text without a version gives null.
 */
using Cordon.Desktop.Hosting;

namespace Cordon.Desktop.Tests.Hosting;

public sealed class GraphicsCheckTests
{
    [Theory]
    [InlineData("4.5 (Core Profile) Mesa 22.3.6", "4.5")]
    [InlineData("3.3.0 NVIDIA 535.104.05", "3.3")]
    [InlineData("2.1 Mesa 10.1.3", "2.1")]
    [InlineData("OpenGL ES 3.2 Mesa 22.3.6", "0.0")]
    [InlineData("", null)]
    [InlineData("unknown", null)]
    public void Driver_version_text_gives_the_desktop_version_it_offers(
        string text,
        string? expected
    )
    {
        Assert.Equal(expected, GraphicsCheck.ParseVersion(text)?.ToString());
    }
}
