using System.Runtime.CompilerServices;

namespace Cordon.Engine.Injection;

/// <summary>
/// Makes injection plans ahead, on any thread. A plan is made by reflection the first time a
/// container meets its type, and the first level's load met most of them at once (the route's
/// segments, the player and the gun, the effects' pools): tens of milliseconds in one frame.
/// </summary>
public static class InjectionPlans
{
    /// <summary>Makes the plan of each class a container could make or fill; the number made.</summary>
    public static int Prepare(IEnumerable<Type> types)
    {
        var made = 0;
        foreach (var type in types)
        {
            if (
                !type.IsClass
                || type.IsAbstract
                || type.ContainsGenericParameters
                || type.IsSubclassOf(typeof(Delegate))
                || type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)
            )
                continue;
            try
            {
                InjectionPlan.For(type);
                made++;
            }
            catch (InjectionException)
            {
                // A type marked wrongly fails again, and says so, when a container first meets it.
            }
        }
        return made;
    }
}
