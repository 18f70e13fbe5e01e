/*
 * Turns screen and container transitions into "ui_flow" events, each sent with the saved common,
 * weapon and session context. The four flow methods build the event and hand it to TrackEvent,
 * after GetActualPlacement has filled in a missing placement from one shared static string.
 * Entering a node moves that string on, and SaveLastPlacement can set it by hand.
 */
using Cordon.Engine.Hosting;
using Cordon.Engine.UI.Framework;
using Tarvibase.Analytics;

namespace _project.Analytics;

/// <summary>
/// Screens entered and left. An event without a placement of its own carries the name of the
/// last flow node entered, so each screen says where the player came from.
/// </summary>
public static class UIFlowAnalytics
{
    public const string UI_FLOW = "ui_flow";
    public const string ENTER = "enter";
    public const string EXIT = "exit";
    public const string NODE = "node";

    private static string s_lastPlacement = "";

    [ResetOnHostStart]
    private static void ResetLastPlacement() => s_lastPlacement = "";

    public static void TrackEvent(UIFlowAnalyticsEventData eventData) =>
        Analytic.TrackEvent(
            UI_FLOW,
            GameEventMasks.ProductAndDevToDev,
            [eventData, SavedContext.Common(), SavedContext.Weapon(), SavedContext.Session()]
        );

    public static void TrackFlowContainerEnter(string id, string? type, string? placement) =>
        TrackEvent(new UIFlowAnalyticsEventData(id, ENTER, type, GetActualPlacement(placement)));

    public static void TrackFlowContainerExit(string id, string? type, string? placement) =>
        TrackEvent(new UIFlowAnalyticsEventData(id, EXIT, type, GetActualPlacement(placement)));

    /// <summary>
    /// The event goes out before the name is stored, so it still names the previous node. With null
    /// placements, entering "Menu" and then "Shop" reports "Shop" with placement "Menu"; storing
    /// first would make each node its own origin.
    /// </summary>
    public static void TrackFlowNodeEnter(FlowNode node, string? placement)
    {
        TrackEvent(
            new UIFlowAnalyticsEventData(node.Name, ENTER, NODE, GetActualPlacement(placement))
        );
        s_lastPlacement = node.Name;
    }

    public static void TrackFlowNodeExit(FlowNode node, string? placement) =>
        TrackEvent(
            new UIFlowAnalyticsEventData(node.Name, EXIT, NODE, GetActualPlacement(placement))
        );

    public static string GetLastPlacement() => s_lastPlacement;

    public static void SaveLastPlacement(string placement) => s_lastPlacement = placement;

    /// <summary>
    /// Null and empty count alike as no placement; the result is itself empty until a node is
    /// entered or a placement saved.
    /// </summary>
    public static string GetActualPlacement(string? placement) =>
        string.IsNullOrEmpty(placement) ? s_lastPlacement : placement;
}
