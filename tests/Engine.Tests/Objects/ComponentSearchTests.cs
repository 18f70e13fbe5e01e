/*
 * Searches a small tree of tagged components downwards, upwards, by interface and by class. The
 * constructor builds the tree once for each test case, with one branch switched off, and the tests
 * read the tags found to see which objects were visited and in what order. One test also measures
 * that repeated searches allocate no memory.
 */
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tests.Objects;

public sealed class ComponentSearchTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly SceneObject root;

    public ComponentSearchTests()
    {
        // root(Tag a) -> left(Tag b) -> leftLeaf(Tag c); root -> right(Tag d, off); root -> last(Tag e)
        root = Tagged("root", null, "a");
        var left = Tagged("left", root, "b");
        Tagged("leftLeaf", left, "c");
        Tagged("right", root, "d").SetActive(false);
        Tagged("last", root, "e");
    }

    public void Dispose() => runtime.Dispose();

    private interface ITagged
    {
        string Tag { get; }
    }

    private class Tag(string name) : Component, ITagged
    {
        /// <summary>
        /// C# does not let a class have a plain member with the class's own name, so the property
        /// is implemented explicitly and must be read through ITagged.
        /// </summary>
        string ITagged.Tag => name;
    }

    private sealed class SpecialTag(string name) : Tag(name);

    private static SceneObject Tagged(string name, SceneObject? parent, string tag)
    {
        var obj = new SceneObject(name, parent?.Transform);
        // The derived kind sits on the inactive branch alone, so finding a SpecialTag shows that
        // inactive objects were searched.
        obj.Add(tag == "d" ? new SpecialTag(tag) : new Tag(tag));
        return obj;
    }

    [Theory]
    [InlineData(false, "a,b,c,e")]
    [InlineData(true, "a,b,c,d,e")]
    public void Children_are_searched_depth_first_in_child_order_with_the_object_itself_first(
        bool includeInactive,
        string expected
    )
    {
        var found = root.GetComponentsInChildren<ITagged>(includeInactive);
        // Leaf c comes before d and e because a branch is finished before its sibling; a
        // breadth-first search would put c last.
        Assert.Equal(expected, string.Join(",", found.Select(t => t.Tag)));
    }

    [Fact]
    public void A_search_by_class_finds_derived_kinds_and_skips_inactive_objects_unless_asked()
    {
        Assert.Null(root.GetComponentInChildren<SpecialTag>());
        Assert.NotNull(root.GetComponentInChildren<SpecialTag>(includeInactive: true));
        Assert.Equal("a", ((ITagged)root.GetComponentInChildren<Tag>()!).Tag);
    }

    [Fact]
    public void A_parent_search_starts_at_the_object_itself()
    {
        var leaf = root.Transform.Find("left/leftLeaf")!.Owner;
        Assert.Equal("c", leaf.GetComponentInParent<ITagged>()!.Tag);
        // With its own tag gone, the leaf no longer matches and the search has to climb to its
        // parent, tagged b.
        SceneObject.Destroy(leaf.GetComponent<Tag>());
        Assert.Equal("b", leaf.GetComponentInParent<ITagged>()!.Tag);
    }

    [Fact]
    public void A_search_of_a_whole_tree_allocates_nothing_once_its_list_has_grown()
    {
        var found = new List<ITagged>();
        // A warm-up that grows the list to five entries. Clear keeps the capacity, so the measured
        // passes need no new array.
        root.GetComponentsInChildren(found, includeInactive: true);
        var walked = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            found.Clear();
            root.GetComponentsInChildren(found, includeInactive: true);
            // Walking the children must not allocate either. Left has one child and its two
            // siblings none, so ten passes add up to 10.
            foreach (var child in root.Transform.Children)
                walked += child.ChildCount;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((5, 10), (found.Count, walked));
    }
}
