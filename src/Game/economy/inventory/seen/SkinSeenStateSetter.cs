using Cordon.Engine.Injection;
using Tarvik.SkinsSystem;

namespace _project.Economy.Inventory;

/// <summary>A gun counts as seen once selected in the inventory; every selection marks it again.</summary>
public sealed class SkinSeenStateSetter(Inventory inventory, SkinState skinState)
    : IInitializable,
        IDisposable
{
    public void Initialize() => inventory.SelectedChanged += OnSelected;

    public void Dispose() => inventory.SelectedChanged -= OnSelected;

    private void OnSelected(ISkin skin) => skinState.SetSeen(skin, true);
}
