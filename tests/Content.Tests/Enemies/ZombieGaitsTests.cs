/*
 * Checks that a zombie body's animation set is shared while in use and released afterwards. One
 * test lets the only strong reference go, forces a collection and compares a text description of
 * the old set with that of its replacement. The other makes eight requests at once and expects a
 * single instance, which the body's Library must then return too.
 */
using System.Runtime.CompilerServices;
using _project.Enemies;
using Cordon.Content.Characters;
using Cordon.Content.Enemies;
using Cordon.Engine.Animation;

namespace Cordon.Content.Tests.Enemies;

// A body of its own, so no other test's zombies hold its gaits.
public sealed class ZombieGaitsTests
{
    [Fact]
    public void Gaits_no_clone_holds_are_let_go_and_made_again_equal_to_the_ones_before()
    {
        var kind = ZombieKinds.Police;
        var body = new ZombieBody(kind, new BodyModel(kind.Body));
        // Only the description and a weak reference come back, so from here on this test holds
        // nothing that keeps the first set alive.
        var (before, held) = PlayedAndLetGo(body);
        // The second collection takes what finalizers run after the first one have let go of.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(held.TryGetTarget(out _), "the gaits outlived every clone that played them");
        var again = body.Library;
        Assert.Same(again, body.Library);
        Assert.Equal(before, Describe(again));
    }

    [Fact]
    public async Task Workers_asking_ahead_at_once_make_one_set_and_the_clones_play_it()
    {
        var kind = ZombieKinds.Cone;
        var body = new ZombieBody(kind, new BodyModel(kind.Body));
        // ToArray runs the query at once, so all eight requests are out before any is awaited.
        var asked = Enumerable.Range(0, 8).Select(_ => body.Moves.Ahead()).ToArray();
        var made = await Task.WhenAll(asked);

        Assert.All(made, set => Assert.Same(made[0], set));
        Assert.Same(made[0], body.Library);
    }

    /// <summary>
    /// Inlined, the local library could stay reachable from the caller's frame through the
    /// collection; a frame of its own ends its hold on return.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (string Description, WeakReference<DedidiAnimationLibrary> Held) PlayedAndLetGo(
        ZombieBody body
    )
    {
        var library = body.Library;
        // Held by a clone, the set is the one every later clone gets.
        Assert.Same(library, body.Library);
        return (Describe(library), new WeakReference<DedidiAnimationLibrary>(library));
    }

    /// <summary>Every gait's states with their clips: names, lengths, tracks, keys and events.</summary>
    private static string Describe(DedidiAnimationLibrary library) =>
        string.Join(
            "\n",
            library
                .Animators.Cast<AnimatorOverrides>()
                .SelectMany(set =>
                    set.Definition.Layers.SelectMany(layer =>
                        layer.States.Select(state =>
                            set.ClipOf(state) is { } clip
                                ? $"{set.Name} {layer.Name} {state.Name}: {clip.Name} {clip.Length} "
                                    + $"{clip.Tracks.Count} {clip.Events.Count}"
                                : $"{set.Name} {layer.Name} {state.Name}: none"
                        )
                    )
                )
        );
}
