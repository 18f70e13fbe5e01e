namespace Tarvik.Assets;

/// <summary>Whether a scene loads beside the loaded ones or in place of them.</summary>
public enum LoadSceneMode
{
    Single = 0,
    Additive = 1,
}
