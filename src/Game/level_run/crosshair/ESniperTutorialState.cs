namespace _project.Game.Crosshair;

/// <summary>Which hint the sniper HUD gives: where to touch, or how long to hold.</summary>
public enum ESniperTutorialState
{
    NONE = 0,
    AIM = 1,
    HOLD = 2,
}
