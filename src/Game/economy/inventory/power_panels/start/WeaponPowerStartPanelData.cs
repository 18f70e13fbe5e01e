using _project.Game;
using Cordon.Engine.UI;

namespace _project.Economy.Inventory;

/// <summary>What the start screen says of the gun in use against the next level.</summary>
/// <param name="IsReady">The current power reaches the required one.</param>
public sealed record WeaponPowerStartPanelData(
    EGameType GameType,
    Sprite? Picture,
    bool IsReady,
    int CurrentPower,
    int RequiredPower,
    int RewardAmount
);
