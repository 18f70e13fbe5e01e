/*
 * Exercises the Singleton base through a private Music type: who holds Instance when several
 * components are added, and where a kept one ends up. Each test starts its own host first, because
 * the scene objects and the captured log belong to it.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;
using Tarvik.Extensions;

namespace Cordon.Game.Tests.foundation.utilities;

[Collection(ResetStaticsCollection.Name)]
public sealed class SingletonTests
{
    private sealed class Music : Singleton<Music>;

    [Fact]
    public void A_second_instance_removes_itself_and_a_destroyed_one_makes_room()
    {
        using var host = FoundationHost.Start();
        // Declared ahead of the second Add, which is the call that logs it.
        host.Logged.Expect("[Music] Instance already exist. This one will be destroyed");
        var first = new SceneObject("music").Add(new Music());
        var second = new SceneObject("music 2").Add(new Music());

        Assert.Same(first, Music.Instance);
        Assert.False(second.IsAlive());
        // Only the duplicate component dies: it still points at its owner, and that scene object
        // lives on.
        Assert.True(second.IsAttached && second.Owner.IsAlive());

        // Destroying the owner takes its component along, so the third Add can claim the slot.
        SceneObject.Destroy(first.Owner);
        Assert.False(Music.Instance.IsAlive());
        var third = new SceneObject("music 3").Add(new Music());
        Assert.Same(third, Music.Instance);
    }

    [Fact]
    public void A_kept_singleton_below_a_parent_is_warned_about()
    {
        using var host = FoundationHost.Start();
        var parent = new SceneObject("ui");
        new SceneObject("music", parent.Transform).Add(new Music { IsDontDestroyOnLoad = true });
        Assert.Contains(
            "[Music] This singleton is not in the root and marked as DontDestroyOnLoad. It may cause some troubles.",
            host.Messages(LogLevel.Warning)
        );
        Assert.Same(host.Runtime.Scenes.Persistent, Music.Instance!.Owner.Scene);
    }
}
