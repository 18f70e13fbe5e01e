/*
 * Decides whether the widget shows, then leaves the subclass's ChangeUpgrades to build the row of
 * marks with CreateItems and move the slider with ChangeProgress or its animated twin. The marks
 * are borrowed from the pool and listed in _activeItems until Clear returns them. Each rebuild
 * clears first, so references to old marks must not be kept across it.
 */
using System.Numerics;
using _project.Economy.Upgrades;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Economy.Inventory;

/// <summary>A row of pooled marks and a slider that shows how far along they are.</summary>
public abstract class UIBaseProgressGunUpgradeWidget : UIBaseGunUpgradeWidget
{
    private readonly List<SceneObject> _activeItems = [];
    private float _maxValue;

    public bool IsEnabled { get; init; } = true;

    public SceneObject? Content { get; init; }

    public required Transform ItemsParent { get; init; }

    /// <summary>One mark, taken from the pool.</summary>
    public required Template ItemTemplate { get; init; }

    public required Slider MaskSlider { get; init; }

    public float DurationForAnimatedChanging { get; init; } = 0.3f;

    public IReadOnlyList<SceneObject> Grades => _activeItems;

    public float MaxValue => _maxValue;

    public override void SetActive(bool isActive) => Content?.SetActive(isActive);

    public override void ChangeController(
        GunUpgradesController controller,
        bool isAvailable,
        bool isEquipped,
        Sequence sequence
    )
    {
        // A widget that stays hidden adds nothing to the shared sequence.
        if (!Shows(isAvailable))
            return;
        ChangeUpgrades(controller, sequence);
    }

    public override void ChangeController(
        GunUpgradesController controller,
        bool isAvailable,
        bool isEquipped
    )
    {
        if (!Shows(isAvailable))
            return;
        ChangeUpgrades(controller);
    }

    public abstract void ChangeUpgrades(GunUpgradesController controller);

    public abstract void ChangeUpgrades(GunUpgradesController controller, Sequence sequence);

    public void CreateItems(int count)
    {
        Clear();
        var pools = ObjectPools.Of(Runtime);
        for (var i = 0; i < count; i++)
        {
            var mark = pools.Spawn(ItemTemplate, Vector3.Zero, Quaternion.Identity, ItemsParent);
            // The pool may yield nothing, so the row can end up shorter than the count asked for.
            if (mark is null)
                continue;
            // Keeps the mark's local placement under the parent instead of its world position.
            mark.Transform.SetParent(ItemsParent, worldPositionStays: false);
            // A reused mark may still hold an old place among its siblings; moving each to the end
            // keeps the row in the same order as Grades.
            mark.Transform.SetAsLastSibling();
            mark.SetActive(true);
            _activeItems.Add(mark);
        }
    }

    public void Clear()
    {
        var pools = ObjectPools.Of(Runtime);
        foreach (var mark in _activeItems)
        {
            // Only non-null marks enter the list, so this is for one destroyed since; it is
            // dropped rather than handed back to the pool.
            if (mark == null)
            {
                Log.Info("star is null");
                continue;
            }
            pools.Despawn(mark);
        }
        _activeItems.Clear();
    }

    public void ChangeProgress(float value, float maxValue)
    {
        _maxValue = maxValue;
        // The slider takes a share: 2 of 5 gives 0.4. A maximum of zero or less gives 0, which
        // avoids dividing by zero, and the slider moves without raising its change event.
        MaskSlider.Set(maxValue > 0 ? value / maxValue : 0f, notify: false);
    }

    /// <summary>
    /// The new maximum holds at once, while the slider reaches its share over the set duration. The
    /// tween is returned so that a caller can place it in a sequence.
    /// </summary>
    public Tween DOChangeProgress(float value, float maxValue)
    {
        _maxValue = maxValue;
        var target = maxValue > 0 ? value / maxValue : 0f;
        return Tweening
            .To(
                () => MaskSlider.Value,
                v => MaskSlider.Set(v, notify: false),
                target,
                DurationForAnimatedChanging
            )
            .SetEase(Ease.Linear);
    }

    /// <summary>
    /// Does more than answer: it also switches the content on or off, so a widget hidden for an
    /// unowned gun comes back with the next owned one.
    /// </summary>
    private bool Shows(bool isAvailable)
    {
        if (!IsEnabled || (DisableIfUnavailable && !isAvailable))
        {
            SetActive(false);
            return false;
        }
        SetActive(true);
        return true;
    }
}
