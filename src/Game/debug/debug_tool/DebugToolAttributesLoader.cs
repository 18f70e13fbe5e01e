/*
 * Builds controls by reflection. Initialize stores the panel and runs BindTools, which first
 * collects the components of the loaded scenes and then, for those whose type carries a mark,
 * creates buttons, ranges and toggles in that order. Marked methods are turned into typed
 * delegates, so a wrong signature shows up while binding. Marked fields and properties are written
 * through reflection by a closure, so a wrong type shows up only when a value arrives.
 */
using System.Reflection;
using Cordon.Engine.Objects;

namespace Tarvik.DebugTool;

/// <summary>
/// Finds the marked members of every active component in the loaded scenes and gives each its
/// control. Members that cannot be bound are logged and skipped; the rest still get theirs.
/// </summary>
public sealed class DebugToolAttributesLoader : DebugToolBehaviour
{
    /// <summary>
    /// Static members are left out. Reflection on a derived type does not return the private
    /// members of its base classes, so a mark on one of those is not found through the derived
    /// component.
    /// </summary>
    private const BindingFlags MEMBERS =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private DebugTool? _debugTool;

    public void Initialize(DebugTool debugTool)
    {
        // Set before binding, because the Create methods below use the field without a null check.
        _debugTool = debugTool;
        BindTools();
    }

    /// <summary>
    /// Needs Initialize to have stored the panel. It does not look for controls made earlier, so
    /// another call adds a second set for the same members.
    /// </summary>
    public void BindTools()
    {
        var found = new List<Component>();
        foreach (var scene in Runtime.Scenes.Loaded)
        {
            // A copy of the roots: a control made here is a new object of the scene.
            foreach (var root in scene.Roots.ToArray())
            {
                // An inactive root is passed over together with everything beneath it.
                if (root.ActiveInHierarchy)
                    root.GetComponentsInChildren(found);
            }
        }
        // Most of a scene's components are of a few types that carry no mark: look each type up once.
        var marked = new Dictionary<Type, bool>();
        // Collecting has ended before the first control is made, so the new widgets' own
        // components are not scanned in this pass.
        foreach (var component in found)
        {
            var type = component.GetType();
            // A hit fills isMarked from the cache; a miss computes it and stores it in both the
            // local and the cache. With 200 components of 5 types, IsMarked runs 5 times.
            if (!marked.TryGetValue(type, out var isMarked))
                marked[type] = isMarked = IsMarked(type);
            // The state at this moment decides: a component enabled later gets no control unless
            // BindTools runs again.
            if (!isMarked || !component.IsActiveAndEnabled)
                continue;
            CreateButtons(component);
            CreateRanges(component);
            CreateToggles(component);
        }
    }

    /// <summary>
    /// Asking for the base attribute covers buttons, ranges and toggles in one lookup. A member
    /// should carry just one of them, since GetCustomAttribute throws when several match.
    /// </summary>
    private static bool IsMarked(Type type) =>
        type.GetMembers(MEMBERS).Any(m => GetAttribute<DebugToolAttribute>(m) is not null);

    public static IEnumerable<MethodInfo> GetMethodsWithAttribute<T>(object obj)
        where T : DebugToolAttribute =>
        obj.GetType().GetMethods(MEMBERS).Where(m => GetAttribute<T>(m) is not null);

    public static IEnumerable<FieldInfo> GetFieldsWithAttribute<T>(object obj)
        where T : DebugToolAttribute =>
        obj.GetType().GetFields(MEMBERS).Where(f => GetAttribute<T>(f) is not null);

    public static IEnumerable<PropertyInfo> GetPropertiesWithAttribute<T>(object obj)
        where T : DebugToolAttribute =>
        obj.GetType().GetProperties(MEMBERS).Where(p => GetAttribute<T>(p) is not null);

    /// <summary>An override counts when the member it overrides is marked.</summary>
    public static T? GetAttribute<T>(MemberInfo member)
        where T : DebugToolAttribute => member.GetCustomAttribute<T>(inherit: true);

    public T? TryGetDelegate<T>(MethodInfo method, object obj)
        where T : Delegate
    {
        try
        {
            // The delegate is bound to this one object, so two components of the same type get
            // separate controls. CreateDelegate throws when the signature does not fit: a DTButton
            // on a method that takes an int cannot become an Action. The catch logs that and
            // returns null, and the caller moves on to the next member.
            return (T)Delegate.CreateDelegate(typeof(T), obj, method);
        }
        catch (Exception e)
        {
            Err(
                $"Exception in method: '{method.Name}' of '{obj.GetType().FullName}. {e.Message}'",
                obj
            );
            return null;
        }
    }

    private static string Describe(DebugToolAttribute attribute, MemberInfo member) =>
        string.IsNullOrEmpty(attribute.Description) ? member.Name : attribute.Description;

    private void CreateButtons(object obj)
    {
        foreach (var method in GetMethodsWithAttribute<DTButton>(obj))
        {
            // Cannot be null here: the methods being walked were filtered by this same lookup.
            var attribute = GetAttribute<DTButton>(method)!;
            if (TryGetDelegate<Action>(method, obj) is { } callback)
                _debugTool!.AddButton(
                    callback,
                    new ButtonInfo(Describe(attribute, method)),
                    attribute.IsOnMain
                );
        }
    }

    private void CreateRanges(object obj)
    {
        foreach (var method in GetMethodsWithAttribute<DTRange>(obj))
        {
            var attribute = GetAttribute<DTRange>(method)!;
            if (TryGetDelegate<Action<float>>(method, obj) is { } callback)
                _debugTool!.AddRange(callback, Range(attribute, method), attribute.IsOnMain);
        }
        // No delegate can check a field's type in advance, so the setter closure is wrapped in
        // Guarded instead. The record carries the attribute's default; the field's current value
        // is not read.
        foreach (var field in GetFieldsWithAttribute<DTRange>(obj))
        {
            var attribute = GetAttribute<DTRange>(field)!;
            Guarded(
                "field",
                field,
                obj,
                () =>
                    _debugTool!.AddRange(
                        value => field.SetValue(obj, value),
                        Range(attribute, field),
                        attribute.IsOnMain
                    )
            );
        }
        // Same scheme as for fields, but SetValue runs the property's setter, so any side effects
        // in it happen on each value pushed.
        foreach (var property in GetPropertiesWithAttribute<DTRange>(obj))
        {
            var attribute = GetAttribute<DTRange>(property)!;
            Guarded(
                "property",
                property,
                obj,
                () =>
                    _debugTool!.AddRange(
                        value => property.SetValue(obj, value),
                        Range(attribute, property),
                        attribute.IsOnMain
                    )
            );
        }
    }

    /// <summary>
    /// Mirrors CreateRanges with bool values, except that it goes through CreateToggle, which
    /// builds the info record itself.
    /// </summary>
    private void CreateToggles(object obj)
    {
        foreach (var method in GetMethodsWithAttribute<DTToggle>(obj))
        {
            var attribute = GetAttribute<DTToggle>(method)!;
            if (TryGetDelegate<Action<bool>>(method, obj) is { } callback)
                _debugTool!.CreateToggle(
                    callback,
                    Describe(attribute, method),
                    attribute.DefaultValue,
                    attribute.IsOnMain
                );
        }
        foreach (var field in GetFieldsWithAttribute<DTToggle>(obj))
        {
            var attribute = GetAttribute<DTToggle>(field)!;
            Guarded(
                "field",
                field,
                obj,
                () =>
                    _debugTool!.CreateToggle(
                        value => field.SetValue(obj, value),
                        Describe(attribute, field),
                        attribute.DefaultValue,
                        attribute.IsOnMain
                    )
            );
        }
        foreach (var property in GetPropertiesWithAttribute<DTToggle>(obj))
        {
            var attribute = GetAttribute<DTToggle>(property)!;
            Guarded(
                "property",
                property,
                obj,
                () =>
                    _debugTool!.CreateToggle(
                        value => property.SetValue(obj, value),
                        Describe(attribute, property),
                        attribute.DefaultValue,
                        attribute.IsOnMain
                    )
            );
        }
    }

    /// <summary>
    /// For example, DTRange("Rotate X", 0f, 0f, 360f) gives the text "Rotate X", default 0, minimum
    /// 0 and maximum 360. A bare DTRange gives the member's name with default 0 and the range 0 to
    /// 1.
    /// </summary>
    private static RangeInfo Range(DTRange attribute, MemberInfo member) =>
        new(Describe(attribute, member), attribute.DefaultValue, attribute.Min, attribute.Max);

    // A member of another type fails on the first value pushed into it; its control stays.
    private void Guarded(string kind, MemberInfo member, object obj, Action create)
    {
        // Covers only what is thrown while the control is being created, including a first value
        // pushed during setup. Callbacks that run later are outside this try.
        try
        {
            create();
        }
        catch (ArgumentException e)
        {
            Err(
                $"Exception in {kind}: '{member.Name}' of '{obj.GetType().FullName}'. {e.Message}",
                obj
            );
        }
    }
}
