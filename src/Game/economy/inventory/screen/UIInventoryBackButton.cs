using _project.Game.Menus.Tabs;
using Cordon.Engine.Objects;

namespace _project.Economy.Inventory;

/// <summary>Leaves the inventory the way the bottom bar would: by switching the map tab on.</summary>
public sealed class UIInventoryBackButton : Component
{
    private UINavigationMenuView? _navigation;

    public void Construct(UINavigationMenuView? navigation = null) => _navigation = navigation;

    public void Back() => _navigation?.SetMapTabOn();
}
