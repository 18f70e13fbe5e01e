using System.Numerics;
using _project.Economy.Guns;
using _project.Weapons;
using Cordon.Engine.Assets;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Tarvik.Assets;
using Tarvik.SkinsSystem;

namespace _project.Economy.Inventory;

/// <summary>
/// The 3D stage of the inventory's preview: it builds the chosen gun's model under its turning
/// container, the gun's pivot on the stage's point. No skin, or a skin that is no gun, leaves the
/// stage empty, so the last gun never lingers behind a selection it does not belong to.
/// </summary>
public sealed class InventoryPreviewRenderer : Component, IUpdate
{
    private ISkin? _shownSkin;
    private SceneObject? _currentSkin;
    private int _loadVersion;
    private bool _doRender = true;

    /// <summary>Degrees a second about the container's up axis.</summary>
    public float TurnSpeed { get; init; } = 10f;

    /// <summary>Holds and turns the shown copy.</summary>
    public required Transform Container { get; init; }

    /// <summary>What draws the stage; switched with <see cref="DoRender"/>.</summary>
    public SceneObject? Camera { get; init; }

    /// <summary>The template that shows a gun; by default the one the gun's skin names.</summary>
    public Func<WeaponSkin, AssetReference<Template>>? PreviewTemplate { get; init; }

    public SceneObject? Shown => _currentSkin;

    public ISkin? ShownSkin => _shownSkin;

    public void SetSkin(ISkin? skin)
    {
        if (skin is not null && ReferenceEquals(skin, _shownSkin))
            return;
        Clear();
        switch (skin)
        {
            case WeaponSkin gun:
                _shownSkin = skin;
                var version = _loadVersion;
                AssetReferenceLoader.InstanceAsync(
                    PreviewTemplate?.Invoke(gun) ?? gun.SkinRef,
                    Container,
                    copy => OnGunBuilt(copy, version)
                );
                break;
        }
    }

    /// <summary>Destroys the shown copy, and drops a copy still being built.</summary>
    public void Clear()
    {
        _loadVersion++;
        _shownSkin = null;
        if (_currentSkin is null)
            return;
        AssetReferenceLoader.TryReleaseInstance(_currentSkin);
        _currentSkin = null;
    }

    public void DoRender(bool doRender)
    {
        _doRender = doRender;
        Camera?.SetActive(doRender);
    }

    public void OnUpdate()
    {
        if (!_doRender || _currentSkin is null)
            return;
        Container.Rotate(new Vector3(0, TurnSpeed * Time.DeltaTime, 0), inWorldSpace: false);
    }

    protected override void OnDestroy() => Clear();

    private void OnGunBuilt(SceneObject? copy, int version)
    {
        if (copy is null)
            return;
        // A copy that arrives after the choice moved on is released now, once.
        if (version != _loadVersion || !this.IsAlive())
        {
            AssetReferenceLoader.TryReleaseInstance(copy);
            return;
        }
        Place(copy);
    }

    private void Place(SceneObject copy)
    {
        _currentSkin = copy;
        var pivot =
            copy.GetComponentInChildren<Weapon>(includeInactive: true)?.Pivot?.Position
            ?? copy.Transform.Position;
        copy.Transform.Rotation = Container.Rotation;
        copy.Transform.Position += Transform.Position - pivot;
    }
}
