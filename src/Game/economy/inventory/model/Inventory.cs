using Tarvik.SkinsSystem;

namespace _project.Economy.Inventory;

/// <summary>
/// The skin picked on the inventory screen, which the screen, the previews, the gun panel, the power
/// check and the tutorials all follow.
/// </summary>
public sealed class Inventory
{
    public ISkin? SelectedSkin { get; private set; }

    /// <summary>Raised for every selection of a skin, also of the one already selected; never for none.</summary>
    public event Action<ISkin>? SelectedChanged;

    /// <summary>None clears the selection silently: the screen does so once it has hidden.</summary>
    public void SelectSkin(ISkin? skin)
    {
        SelectedSkin = skin;
        if (skin is not null)
            SelectedChanged?.Invoke(skin);
    }
}
