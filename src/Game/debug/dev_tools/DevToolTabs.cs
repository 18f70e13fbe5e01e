namespace Tarvik.DevTools;

/// <summary>The tabs pages register under.</summary>
public static class DevToolTabs
{
    public const string APP = "APP";
    public const string GAME = "GAME";
    public const string TOOLS = "TOOLS";
}
