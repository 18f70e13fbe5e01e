/*
 * Lights one icon for each known game type in the list it is given, after hiding all three. The
 * icons start hidden and change only when a different list arrives.
 */
using _project.Game;
using Cordon.Engine.Objects;

namespace _project.Economy.Inventory;

/// <summary>The icons of the game types the current tab's guns serve.</summary>
public sealed class UIWeaponsInventoryTabGameModes : Component
{
    private IReadOnlyList<EGameType>? _currentGameTypes;

    public required SceneObject CampaignIcon { get; init; }

    public required SceneObject RaidIcon { get; init; }

    public required SceneObject SniperIcon { get; init; }

    public void SetCurrentGameTypes(IReadOnlyList<EGameType> types)
    {
        // Compares the list object, not its contents: a list changed in place is not shown again,
        // while an equal but new list is.
        if (ReferenceEquals(types, _currentGameTypes))
            return;
        _currentGameTypes = types;
        HideAll();
        foreach (var type in types)
        {
            // A type without an icon gives null and is passed over.
            var icon = type switch
            {
                EGameType.Sniper => SniperIcon,
                EGameType.Raid => RaidIcon,
                EGameType.Campaign => CampaignIcon,
                _ => null,
            };
            icon?.SetActive(true);
        }
    }

    protected override void OnCreate() => HideAll();

    private void HideAll()
    {
        CampaignIcon.SetActive(false);
        RaidIcon.SetActive(false);
        SniperIcon.SetActive(false);
    }
}
