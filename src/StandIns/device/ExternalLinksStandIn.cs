using Cordon.Engine.Diagnostics;
using Tarvik.Links;

namespace Cordon.StandIns;

/// <summary>
/// Links on a desktop: each one the game would open is a journal line. Nothing leaves the machine,
/// and an address that is not a web page is refused, as a phone would refuse it.
/// </summary>
public sealed class ExternalLinksStandIn(StandInServices services) : IExternalLinks
{
    public const string SERVICE = "links";

    public void OpenUrl(string url)
    {
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var address)
            || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp)
        )
        {
            Log.Warning($"ExternalLinksStandIn->OpenUrl: not a web address: '{url}'");
            return;
        }
        services.Journal.Write(SERVICE, "OpenUrl", null, [new("url", url)]);
    }
}
