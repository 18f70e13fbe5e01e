namespace Cordon.Content.Scenes;

/// <summary>The scene list. The first scene and the loading scene must keep 0 and 1.</summary>
public static class SceneIndices
{
    public const int AppInit = 0;
    public const int AppLoading = 1;
    public const int AppConfigs = 2;
    public const int Main = 3;
}
