/*
 * Builds the events for items received and items previewed. Each method puts its own record first
 * and adds the saved level, weapon and session records, then sends the lot to AppMetrica, Firebase
 * and devtodev.
 */
using Tarvibase.Analytics;

namespace _project.Analytics;

/// <summary>Items the player receives or previews: guns, skins, packs, rewards.</summary>
public static class CollectorAnalytics
{
    public const string ITEM_RECEIVE = "item_receive";
    public const string ITEM_PREVIEW = "item_preview";

    /// <summary>
    /// GunsUpgradesAnalytics also reports through here, with the lower-cased gun name as id. An
    /// empty placement is left out of the event.
    /// </summary>
    public static void TrackItemReceive(
        string id,
        string type,
        int cost,
        ECostType costType,
        string? placement,
        int softBalance
    ) =>
        Analytic.TrackEvent(
            ITEM_RECEIVE,
            GameEventMasks.ProductAndDevToDev,
            [
                new ItemReceiveAnalyticsEventData(id, type, placement, cost, costType, softBalance),
                SavedContext.Common(),
                SavedContext.Weapon(),
                SavedContext.Session(),
            ]
        );

    /// <summary>
    /// A preview changes no balance, so it carries neither cost nor soft balance.
    /// </summary>
    public static void TrackSkinItemPreview(string id, string type, string? placement) =>
        Analytic.TrackEvent(
            ITEM_PREVIEW,
            GameEventMasks.ProductAndDevToDev,
            [
                new ItemPreviewAnalyticsEventData(id, type, placement),
                SavedContext.Common(),
                SavedContext.Weapon(),
                SavedContext.Session(),
            ]
        );
}
