using System.Collections;
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Weapons.Correctors;

/// <summary>
/// Keeps a gun model in step with its clip after animation: visible rounds go spent as the clip
/// empties and come back during a reload, and parts such as a slide stay back while it is empty.
/// </summary>
public class WeaponCorrector : GunComponent, ILateUpdate
{
    private float _canUpdateMovingPartsTime;
    private bool _updateMovingParts;
    private int _prevAmmo;
    private bool _isSubscribed;

    public MovingPartsCorrector MovingParts { get; init; } = new();

    public CartridgeCorrector Cartridges { get; init; } = new();

    /// <summary>True while the moving parts hold their empty offsets.</summary>
    public bool IsHoldingEmptyPose => _updateMovingParts;

    public override void Initialize()
    {
        var cartridges = Cartridges;
        // Made once per gun instance: a gun enabled again keeps the rounds it already has.
        if (cartridges.CartridgeTemplate is { } template && cartridges.Cartridges.Length == 0)
        {
            var slots = cartridges.CartridgeTransforms;
            var made = new CartridgeObject[slots.Count];
            for (var i = 0; i < slots.Count; i++)
                made[i] = template.Instantiate(slots[i]).GetComponent<CartridgeObject>()!;
            cartridges.Cartridges = made;
        }
        Gun.Clip.ReloadingStarted += OnReload;
        Gun.Clip.AmmoCountChanged += OnAmmoChanged;
        _isSubscribed = true;
        _prevAmmo = Gun.Clip.CurrentAmmoCount;
    }

    public override void Dispose()
    {
        if (!_isSubscribed)
            return;
        _isSubscribed = false;
        Gun.Clip.ReloadingStarted -= OnReload;
        Gun.Clip.AmmoCountChanged -= OnAmmoChanged;
    }

    /// <summary>
    /// Round i shows loaded while the clip holds more than i: a shot spends the round at the new
    /// count, a round pushed in between a progressive reload's steps shows loaded at the count
    /// before it. Marking the new count spent on every change would leave a cylinder loaded round
    /// by round full of spent cases.
    /// </summary>
    public virtual void OnAmmoChanged(int ammo)
    {
        var clip = Gun.Clip;
        var count = clip.CurrentAmmoCount;
        if (clip.IsReloading)
        {
            // A single reload's refill: its rounds come in by the reload's own routine, and the
            // next shot counts down from here.
            _prevAmmo = count;
            return;
        }
        var cartridges = Cartridges.Cartridges;
        // A count below zero would index before the first round; the clip never reports one.
        if (count < _prevAmmo)
        {
            for (var i = Math.Max(count, 0); i < Math.Min(_prevAmmo, cartridges.Length); i++)
                cartridges[i]?.ChangeState(false);
        }
        else
        {
            for (var i = Math.Max(_prevAmmo, 0); i < Math.Min(count, cartridges.Length); i++)
                cartridges[i]?.ChangeState(true);
        }
        if (count == 0)
        {
            _updateMovingParts = true;
            _canUpdateMovingPartsTime = Time.TimeSinceStart + MovingParts.MoveDelay;
        }
        _prevAmmo = count;
    }

    public virtual void OnLateUpdate()
    {
        var parts = MovingParts.MovingParts;
        var hold = _updateMovingParts && Time.TimeSinceStart > _canUpdateMovingPartsTime;
        for (var i = 0; i < parts.Count; i++)
            parts[i].Apply(hold);
    }

    public virtual void OnReload()
    {
        _updateMovingParts = false;
        var clip = Gun.Clip;
        StartRoutine(ShowReloaded(clip.CurrentAmmoCount, Math.Max(clip.MagazineSize, 1)));
    }

    private IEnumerator ShowReloaded(int currentInMag, int reloadingAmount)
    {
        yield return new WaitSeconds(Cartridges.ReloadUpdateDelay);
        var cartridges = Cartridges.Cartridges;
        var count = Math.Clamp(reloadingAmount - currentInMag + 1, 0, cartridges.Length);
        for (var i = 0; i < count; i++)
            cartridges[i]?.ChangeState(true);
    }

    public sealed class MovingPartsCorrector
    {
        public float MoveDelay { get; init; } = 0.1f;

        public IReadOnlyList<MovingPart> MovingParts { get; init; } = [];

        /// <summary>
        /// A slide or bolt and where it sits, relative to its animated pose, while the clip is empty.
        /// </summary>
        public sealed class MovingPart
        {
            private bool _isOffset;
            private Vector3 _writtenPosition;
            private Quaternion _writtenRotation;
            private Vector3 _basePosition;
            private Quaternion _baseRotation;

            public Transform? MovingPartTransform { get; init; }

            public Vector3 EmptyPosition { get; init; }

            /// <summary>Euler degrees.</summary>
            public Vector3 EmptyRotation { get; init; }

            /// <summary>
            /// Lays the offset over the pose of this frame. A part that no animation rewrites still
            /// holds last frame's offset, so the offset is taken off again first rather than
            /// stacked frame after frame; the same holds when the hold ends.
            /// </summary>
            internal void Apply(bool hold)
            {
                if (MovingPartTransform is not { } part)
                    return;
                var position = part.LocalPosition;
                var rotation = part.LocalRotation;
                if (_isOffset && position == _writtenPosition && rotation == _writtenRotation)
                {
                    position = _basePosition;
                    rotation = _baseRotation;
                    if (!hold)
                        part.SetLocalPositionAndRotation(position, rotation);
                }
                _isOffset = false;
                if (!hold)
                    return;
                _basePosition = position;
                _baseRotation = rotation;
                if (EmptyPosition.LengthSquared() >= 1e-10f)
                    position += EmptyPosition;
                if (EmptyRotation.LengthSquared() >= 1e-10f)
                    rotation = Rotation.Euler(Rotation.ToEuler(rotation) + EmptyRotation);
                part.SetLocalPositionAndRotation(position, rotation);
                _writtenPosition = part.LocalPosition;
                _writtenRotation = part.LocalRotation;
                _isOffset = true;
            }
        }
    }

    public sealed class CartridgeCorrector
    {
        public Template? CartridgeTemplate { get; init; }

        /// <summary>One slot a visible round, the first round the last to be fired.</summary>
        public IReadOnlyList<Transform> CartridgeTransforms { get; init; } = [];

        public bool ReloadReverseOrderUpdate { get; init; }

        public float ReloadUpdateDelay { get; init; } = 0.5f;

        public CartridgeObject?[] Cartridges { get; internal set; } = [];
    }
}
