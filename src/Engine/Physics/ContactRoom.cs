using System.Reflection;
using Jitter2;

namespace Cordon.Engine.Physics;

/// <summary>
/// Keeps the solver's contact bookkeeping as roomy as the most contacts the world has held. The
/// solver grows its lists of new, ended and pooled contacts only when one step adds or ends more
/// pairs than any step before: a row of ragdolls kicked up together ends all their ground contacts
/// at once and would allocate mid-game. Its settings offer no capacities, so the private lists are
/// found by name once; if a later solver renames them this only warns and does nothing. Each
/// list's growing is bound to it as a delegate: invoked by reflection, the second call of each
/// emitted and compiled a stub, and that second call fell in the first level's load.
/// </summary>
internal sealed class ContactRoom
{
    /// <summary>Room from the start: a checkpoint's crowd lying on the ground.</summary>
    private const int InitialRoom = 512;

    private static readonly string[] ListNames =
    [
        "brokenArbiters",
        "deferredArbiters",
        "dispatchArbiters",
        "retiredArbiters",
        "arbiterPool",
        "sortedContacts",
    ];

    private readonly World world;
    private readonly List<Action<int>> lists = [];
    private int room;

    public ContactRoom(World world)
    {
        this.world = world;
        foreach (var name in ListNames)
        {
            var list = typeof(World)
                .GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)
                ?.GetValue(world);
            var ensure = list
                ?.GetType()
                .GetMethod(
                    "EnsureCapacity",
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                    [typeof(int)]
                );
            if (Bind(ensure, list) is not { } grow)
            {
                Log.Warning(
                    $"ContactRoom->ContactRoom: the solver has no list '{name}' to make room in; ending contacts may allocate"
                );
                continue;
            }
            lists.Add(grow);
        }
        Grow(InitialRoom);
    }

    /// <summary>The room held for contacts, which each list can take at once.</summary>
    public int Room => room;

    /// <summary>Before a step: a world past its room gets twice what it holds, so growth stays rare.</summary>
    public void Keep()
    {
        var contacts = world.RawData.Contacts.Length;
        if (contacts > room)
            Grow(contacts * 2);
    }

    // The lists are of the solver's own kinds and of the library's: some say what room they made,
    // some say nothing; any other kind is left alone.
    private static Action<int>? Bind(MethodInfo? ensure, object? list)
    {
        if (list is null || ensure is null)
            return null;
        if (ensure.ReturnType == typeof(void))
            return ensure.CreateDelegate<Action<int>>(list);
        if (ensure.ReturnType != typeof(int))
            return null;
        var grow = ensure.CreateDelegate<Func<int, int>>(list);
        return size => grow(size);
    }

    private void Grow(int size)
    {
        room = size;
        foreach (var ensure in lists)
            ensure(size);
    }
}
