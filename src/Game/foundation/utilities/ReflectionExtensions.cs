using System.Reflection;

namespace Tarvik.Extensions;

/// <summary>Type queries over the code loaded in the process.</summary>
public static class ReflectionExtensions
{
    /// <summary>Every class whose base chain holds <paramref name="aType"/>; the type itself and mere implementers left out.</summary>
    public static IEnumerable<Type> GetAllDerivedTypes(this AppDomain aAppDomain, Type aType)
    {
        foreach (var assembly in aAppDomain.GetAssemblies())
        {
            foreach (var type in LoadableTypes(assembly))
            {
                if (type != aType && type.IsSubclassOf(aType))
                    yield return type;
            }
        }
    }

    /// <summary>Every type that is, or derives from, a closing of the generic definition <paramref name="aType"/> (itself included).</summary>
    public static IEnumerable<Type> GetAllDerivedGenericTypes(this AppDomain aAppDomain, Type aType)
    {
        foreach (var assembly in aAppDomain.GetAssemblies())
        {
            foreach (var type in LoadableTypes(assembly))
            {
                if (IsSubclassOfRawGeneric(aType, type))
                    yield return type;
            }
        }
    }

    public static bool IsSubclassOfRawGeneric(Type generic, Type? toCheck)
    {
        while (toCheck is not null && toCheck != typeof(object))
        {
            var current = toCheck.IsGenericType ? toCheck.GetGenericTypeDefinition() : toCheck;
            if (current == generic)
                return true;
            toCheck = toCheck.BaseType;
        }
        return false;
    }

    /// <summary>
    /// The fields, then the properties, of the type and then of its direct base, each member once:
    /// with <paramref name="getPrivate"/> non-public instance fields too.
    /// </summary>
    public static List<MemberInfo> GetAllPublicMembers(this Type type, bool getPrivate)
    {
        var fieldFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
        if (getPrivate)
            fieldFlags |= BindingFlags.NonPublic;
        const BindingFlags propertyFlags =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
        var members = new List<MemberInfo>();
        var baseType = type.BaseType;
        members.AddRange(type.GetFields(fieldFlags));
        if (baseType is not null)
            members.AddRange(baseType.GetFields(fieldFlags));
        members.AddRange(type.GetProperties(propertyFlags));
        if (baseType is not null)
            members.AddRange(baseType.GetProperties(propertyFlags));
        return members;
    }

    private static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return [.. exception.Types.OfType<Type>()];
        }
    }
}
