using _project.Damage;
using _project.Enemies.Dismember;
using _project.Enemies.Parts;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.Enemies.Armors;

using Damage = _project.Damage.Damage;

/// <summary>
/// Ties a zombie's armour to its life: whole again on rebirth, broken off on death, staggering
/// the zombie when hit, and counted down once broken. Armour still lying out when the level
/// unloads is put away with it, and goes with the zombie when the zombie is let go.
/// </summary>
public sealed class EnemyArmorsController(
    Dedidi dedidi,
    DedidiPartsDisappearController dedidiPartsDisappearController,
    ILevelLoadEvents? levelLoadEvents = null
) : IInitializable, IDisposable
{
    private readonly Dedidi _dedidi = dedidi;
    private readonly DedidiPartsDisappearController _dedidiPartsDisappearController =
        dedidiPartsDisappearController;
    private readonly ILevelLoadEvents? _levelLoadEvents = levelLoadEvents;
    private readonly List<Armor> _armors = Collect<Armor>(dedidi);
    private readonly List<ArmorStatic> _staticArmors = Collect<ArmorStatic>(dedidi);

    public IReadOnlyList<Armor> Armors => _armors;

    public void Initialize()
    {
        _dedidi.Reborn += OnReborn;
        _dedidi.Died += OnDied;
        if (_levelLoadEvents is not null)
            _levelLoadEvents.LevelUnloaded += OnLevelUnloaded;
        foreach (var armor in _armors)
        {
            armor.Hitted += OnHitted;
            armor.ReadyToDestroy += OnReadyToDestroy;
        }
        foreach (var armor in _staticArmors)
            armor.Setup(_dedidi.Root.Owner);
    }

    public void Dispose()
    {
        _dedidi.Reborn -= OnReborn;
        _dedidi.Died -= OnDied;
        if (_levelLoadEvents is not null)
            _levelLoadEvents.LevelUnloaded -= OnLevelUnloaded;
        foreach (var armor in _armors)
        {
            armor.Hitted -= OnHitted;
            armor.ReadyToDestroy -= OnReadyToDestroy;
            // A broken piece lies at the scene's root, outside its zombie's tree: left there, it
            // outlived a zombie let go from its pool, and held the whole of it through its part.
            if (armor.IsBroken && armor.IsAlive())
                SceneObject.Destroy(armor.Owner);
        }
    }

    public void ActivateArmor(Armor armor) => armor.Activate();

    // Taken while the zombie's container is made, as its parts are: a pooled zombie's initialise
    // call may come while its tree is not active, and would find no armour then.
    private static List<T> Collect<T>(Dedidi dedidi)
        where T : class
    {
        List<T> found = [];
        dedidi.Root.Owner.GetComponentsInChildren(found);
        return found;
    }

    private void OnReborn(Dedidi _)
    {
        foreach (var armor in _armors)
            ActivateArmor(armor);
    }

    private void OnDied(Dedidi _)
    {
        foreach (var armor in _armors)
            armor.SetBroken();
    }

    private void OnHitted(DedidiPart part, Armor armor, Damage damage) =>
        _dedidi.Knock(damage.HitPoint, part.Type);

    private void OnReadyToDestroy(IDestroyable destroyable) =>
        _dedidiPartsDisappearController.AddDestroyable(destroyable);

    // A broken piece lies outside its zombie, so the zombie's return to the pool does not hide it;
    // left alone it would lie on in the next level until its zombie happened to be reborn.
    private void OnLevelUnloaded()
    {
        foreach (var armor in _armors)
        {
            if (armor.IsBroken && armor.IsAlive() && armor.Owner.ActiveSelf)
                armor.Owner.SetActive(false);
        }
    }
}
