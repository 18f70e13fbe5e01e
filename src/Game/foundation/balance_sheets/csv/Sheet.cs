/*
 * Holds a sheet's rows both in a list, for order and index, and in a dictionary, for lookup by Id.
 * The converter fills it through ISheet, whose object Ids are cast back to TId, so they must
 * already have that type. Add puts the same row object into both, which lets the converter fill
 * its members afterwards.
 */
using System.Collections;
using System.Reflection;

namespace Tarvibase.Sheets;

/// <summary>The records of one sheet by their Id, in the order the pages list them.</summary>
public sealed class Sheet<TId, TRow> : ISheet, IReadOnlyList<TRow>
    where TId : notnull
    where TRow : class, new()
{
    private static readonly PropertyInfo? IdProperty = typeof(TRow).GetProperty("Id");
    private static readonly FieldInfo? IdField = typeof(TRow).GetField("Id");

    private readonly List<TRow> rows = [];
    private readonly Dictionary<TId, TRow> byId = [];

    public int Count => rows.Count;

    public TRow this[int index] => rows[index];

    public bool TryGet(TId id, out TRow row) => byId.TryGetValue(id, out row!);

    Type ISheet.IdType => typeof(TId);

    Type ISheet.RowType => typeof(TRow);

    bool ISheet.Contains(object id) => byId.ContainsKey((TId)id);

    /// <summary>
    /// Call Contains first: a repeated Id makes the dictionary throw after the row has joined the
    /// list.
    /// </summary>
    object ISheet.Add(object id)
    {
        var row = new TRow();
        IdProperty?.SetValue(row, id);
        IdField?.SetValue(row, id);
        rows.Add(row);
        byId.Add((TId)id, row);
        return row;
    }

    public IEnumerator<TRow> GetEnumerator() => rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>What the converter needs of a sheet without knowing its types.</summary>
public interface ISheet
{
    Type IdType { get; }

    Type RowType { get; }

    bool Contains(object id);

    object Add(object id);
}
