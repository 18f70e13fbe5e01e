using System.Numerics;

namespace _project.Damage.Detectors;

/// <summary>Up to 16 hits of one damager on one zombie, shown as one number.</summary>
public sealed class DamagesInfo(int damagerId, int targetId)
{
    public const int MAX_DAMAGE_COUNT = 16;

    private readonly DamageValueModel[] _damages = new DamageValueModel[MAX_DAMAGE_COUNT];

    public int DamagerId { get; private set; } = damagerId;

    public int TargetId { get; private set; } = targetId;

    public int DamagesCount { get; private set; }

    /// <summary>Set once the group's number has gone out, so a hit that lands again under its id shows nothing.</summary>
    public bool IsShown { get; set; }

    /// <summary>
    /// Set once its last hit has landed: it takes no new hits, but still answers for its own ids
    /// until the frame ends, so a hit planned twice under one id (a part's kill shortcut) that
    /// lands after it shows nothing.
    /// </summary>
    public bool IsClosed { get; set; }

    public int FirstDamageId => _damages[0].DamageId;

    public int LastDamageId => DamagesCount > 0 ? _damages[DamagesCount - 1].DamageId : 0;

    public bool IsFull => DamagesCount == MAX_DAMAGE_COUNT;

    /// <summary>Empty again under a new key, so the summariser can keep its groups for reuse.</summary>
    public void Reuse(int damagerId, int targetId)
    {
        DamagerId = damagerId;
        TargetId = targetId;
        DamagesCount = 0;
        IsShown = false;
        IsClosed = false;
    }

    public bool Is(int damagerId, int targetId) => DamagerId == damagerId && TargetId == targetId;

    public bool ContainsDamage(int id)
    {
        for (var i = 0; i < DamagesCount; i++)
        {
            if (_damages[i].DamageId == id)
                return true;
        }
        return false;
    }

    public void AddDamage(DamageValueModel model)
    {
        if (IsFull)
            return;
        _damages[DamagesCount++] = model;
    }

    /// <summary>The sum at the mean point, with the largest multiplier that is a number.</summary>
    public DamageValueModel GetSummarizedDamage()
    {
        if (DamagesCount == 0)
            return new DamageValueModel(0, EDamageType.None, Vector3.Zero, 0f, 0f);
        var position = Vector3.Zero;
        var amount = 0f;
        var multiplier = 0f;
        for (var i = 0; i < DamagesCount; i++)
        {
            var entry = _damages[i];
            position += entry.Position;
            amount += entry.DamageAmount;
            if (!float.IsNaN(entry.DamageMultiplier))
                multiplier = MathF.Max(multiplier, entry.DamageMultiplier);
        }
        return new DamageValueModel(
            FirstDamageId,
            _damages[0].DamageType,
            position / DamagesCount,
            amount,
            multiplier
        );
    }

    public override bool Equals(object? obj) =>
        obj is DamagesInfo other
        && other.DamagerId == DamagerId
        && other.TargetId == TargetId
        && other.FirstDamageId == FirstDamageId
        && other.DamagesCount == DamagesCount;

    public override int GetHashCode() =>
        HashCode.Combine(DamagerId, TargetId, FirstDamageId, DamagesCount);
}
