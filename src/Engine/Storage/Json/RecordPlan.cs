namespace Cordon.Engine.Storage.Json;

/// <summary>
/// Everything a text will change on an existing record, read in full before any of it is applied,
/// so a text with a flaw anywhere changes nothing.
/// </summary>
internal sealed class RecordPlan
{
    private readonly List<(MemberContract Member, object? Value, RecordPlan? Nested)> changes = [];

    public void Set(MemberContract member, object? value) => Replace(member, value, null);

    /// <summary>The member's record is kept and overwritten in its turn.</summary>
    public void Overwrite(MemberContract member, RecordPlan nested) =>
        Replace(member, null, nested);

    public void Apply(object target)
    {
        foreach (var (member, value, nested) in changes)
        {
            if (nested is null)
            {
                member.Field.SetValue(target, value);
                continue;
            }
            // Boxed, so a nested struct is changed in the box and put back.
            var current = member.Field.GetValue(target)!;
            nested.Apply(current);
            member.Field.SetValue(target, current);
        }
    }

    // A member named twice in a text takes its last value, as JSON readers commonly do.
    private void Replace(MemberContract member, object? value, RecordPlan? nested)
    {
        changes.RemoveAll(change => change.Member == member);
        changes.Add((member, value, nested));
    }
}
