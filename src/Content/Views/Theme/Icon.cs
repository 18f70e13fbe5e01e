namespace Cordon.Content.Views;

/// <summary>The drawn icons of the theme.</summary>
public enum Icon
{
    Skull,
    Coin,
    Gun,
    Lock,
    Gear,
    Play,
    Star,
    Cross,
    Back,
    Check,
    Scope,
    Reload,
    Pause,
}
