using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cordon.Engine.Storage.Json;

/// <summary>
/// The stored members of one record type, in declaration order (a base type's first), worked out
/// once a type. Public fields and public settable auto-properties are stored; private ones only
/// with <see cref="StoredAttribute"/>; <see cref="NonSerializedAttribute"/> leaves a field out.
/// </summary>
internal sealed class RecordContract
{
    private const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, RecordContract> Contracts = new();

    private readonly Dictionary<string, MemberContract> byName;

    private RecordContract(Type type, MemberContract[] members)
    {
        Type = type;
        Members = members;
        byName = new Dictionary<string, MemberContract>(StringComparer.Ordinal);
        foreach (var member in members)
        {
            if (!byName.TryAdd(member.Name, member))
                throw new NotSupportedException(
                    $"Json: {type} stores two members under the name '{member.Name}'"
                );
        }
    }

    public Type Type { get; }

    public MemberContract[] Members { get; }

    public static RecordContract Of(Type type) => Contracts.GetOrAdd(type, Make);

    public bool TryGetMember(string name, out MemberContract member) =>
        byName.TryGetValue(name, out member!);

    public object Create() =>
        Type.IsValueType || Type.GetConstructor(Declared, Type.EmptyTypes) is not null
            ? Activator.CreateInstance(Type, nonPublic: true)!
            // Positional records have no empty constructor; members the text leaves out stay zero.
            : RuntimeHelpers.GetUninitializedObject(Type);

    private static RecordContract Make(Type type)
    {
        var chain = new Stack<Type>();
        for (
            var t = type;
            t is not null && t != typeof(object) && t != typeof(ValueType);
            t = t.BaseType
        )
            chain.Push(t);
        var members = new List<MemberContract>();
        foreach (var declaring in chain)
        {
            // Metadata order is declaration order, and auto-properties' backing fields sit among
            // the plain fields, so one walk over the fields keeps both in the order written.
            foreach (var field in declaring.GetFields(Declared).OrderBy(f => f.MetadataToken))
            {
                if (MemberOf(declaring, field) is { } member)
                    members.Add(member);
            }
        }
        return new RecordContract(type, [.. members]);
    }

    private static MemberContract? MemberOf(Type declaring, FieldInfo field)
    {
        if (field.IsDefined(typeof(NonSerializedAttribute)))
            return null;
        var byName = field.IsDefined(typeof(StoredByNameAttribute));
        if (PropertyOf(declaring, field) is { } property)
        {
            var stored = property.GetCustomAttribute<StoredAttribute>();
            var open =
                property.GetMethod is { IsPublic: true }
                && property.SetMethod is { IsPublic: true };
            if (stored is null && !open)
                return null;
            return new MemberContract(
                stored?.Name ?? property.Name,
                field,
                byName || property.IsDefined(typeof(StoredByNameAttribute))
            );
        }
        if (field.IsDefined(typeof(CompilerGeneratedAttribute)))
            return null;
        var attribute = field.GetCustomAttribute<StoredAttribute>();
        if (!field.IsPublic && attribute is null)
            return null;
        return new MemberContract(attribute?.Name ?? field.Name, field, byName);
    }

    private static PropertyInfo? PropertyOf(Type declaring, FieldInfo field)
    {
        const string suffix = ">k__BackingField";
        if (!field.Name.StartsWith('<') || !field.Name.EndsWith(suffix, StringComparison.Ordinal))
            return null;
        var name = field.Name[1..^suffix.Length];
        return declaring.GetProperty(name, Declared);
    }
}
