/*
 * Mirrors the controller's current pair into an analytics user property, once at start and again
 * at each DataUpdated.
 */
using Cordon.Engine.Injection;
using Tarvibase.AnalyticsPort;

namespace Tarvibase.ABTesting;

/// <summary>Shows the pair on the devtodev user card as "ab_group_name", or clears it.</summary>
public sealed class D2DABTestingHandler(ABTestingController controller, IAnalyticsPort analytics)
    : IInitializable,
        IDisposable
{
    public static class UserPropertyKeys
    {
        public const string ab_group_name = "ab_group_name";
    }

    public void Initialize()
    {
        controller.DataUpdated += Apply;
        // Applied at once, because the controller may have raised its event before this handler
        // subscribed.
        Apply(controller.AbTest, controller.AbTestGroup);
    }

    public void Dispose() => controller.DataUpdated -= Apply;

    private void Apply(string test, string group)
    {
        // Both halves are needed: "t1" and "b" give "t1:b", while a missing half gives null, which
        // unsets the property.
        var value =
            !string.IsNullOrEmpty(test) && !string.IsNullOrEmpty(group) ? test + ":" + group : null;
        analytics.SetUserProperty(
            EUserPropertyService.Dev2Dev,
            UserPropertyKeys.ab_group_name,
            value
        );
    }
}
