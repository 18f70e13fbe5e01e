/*
 * Exercises CallbackList by removing and adding items both outside a walk and between BeginWalk
 * and EndWalk. Whatever gaps removal leaves inside, the live items must keep their order.
 */
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tests.Objects;

public sealed class CallbackListTests
{
    private sealed record Item(string Name);

    /// <summary>
    /// Skips null slots, because Count may include places whose item was removed.
    /// </summary>
    private static List<string> Live(CallbackList<Item> list)
    {
        var names = new List<string>();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is { } item)
                names.Add(item.Name);
        }
        return names;
    }

    [Fact]
    public void Removals_keep_the_order_of_what_is_left_in_or_out_of_a_walk()
    {
        var items = Enumerable.Range(0, 10).Select(i => new Item($"{i}")).ToArray();
        var list = new CallbackList<Item>();
        foreach (var item in items)
            list.Add(item);

        list.Remove(items[1]);
        list.Remove(items[2]);
        list.BeginWalk();
        list.Remove(items[5]);
        list.Add(items[5]);
        list.EndWalk();
        for (var i = 6; i < 10; i++)
            list.Remove(items[i]);
        list.Add(items[2]);

        // Items 0, 3, 4 and 5 were left after the removals, and 2, added again last, goes to the
        // end and not back to its old place.
        Assert.Equal(["0", "3", "4", "5", "2"], Live(list));
        Assert.Equal(5, list.LiveCount);
        Assert.False(list.Contains(items[7]));
        list.Remove(items[3]);
        Assert.Equal(["0", "4", "5", "2"], Live(list));
    }
}
