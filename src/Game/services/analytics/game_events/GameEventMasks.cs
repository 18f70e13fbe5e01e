using Tarvibase.Analytics;

namespace _project.Analytics;

/// <summary>The back ends the game's own events go to.</summary>
internal static class GameEventMasks
{
    /// <summary>AppMetrica and Firebase.</summary>
    public const EAnalytic Product = EAnalytic.APPMETRICA | EAnalytic.FIREBASE;

    /// <summary>AppMetrica, Firebase and devtodev.</summary>
    public const EAnalytic ProductAndDevToDev = Product | EAnalytic.DEV2DEV;
}
