/*
 * Checks that guns are made once however many askers there are, and on the scheduler they are
 * given. The first class loads assets through a headless host or waits on the static MadeGuns
 * directly; both tests pump the host's frames until the background work has landed, then read the
 * results. The second class needs no host: it builds a model on a one-thread scheduler of its own
 * and counts the tasks that reach it.
 */
using Cordon.Content.Guns;
using Cordon.Content.Player;
using Cordon.Content.Tests.Enemies;
using Cordon.Content.Views;
using Cordon.Engine.Assets;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Cordon.Content.Tests.Guns;

/// <summary>
/// Tests in one xUnit collection do not run side by side, which matters here because makings are
/// counted on the static MadeGuns and not on a host of the test's own.
/// </summary>
[Collection(CountedCollection.Name)]
public sealed class MadeGunsTests
{
    [Fact]
    public void Icons_previews_and_held_guns_asked_for_at_once_all_arrive_from_one_making_of_each_gun()
    {
        using var host = new HeadlessHost();
        var catalogue = AssetCatalogue.Of(host.Runtime);
        GunPictures.Register(catalogue);
        HeldGunTemplates.Register(catalogue);
        var arrived = new List<object?>();
        // More icons than are made at once, so some wait their turn; the revolver is asked for by
        // all three, and each of the others by one alone.
        foreach (
            var icon in (GunDesign[])[GunCatalogue.Revolver, GunCatalogue.Mp5, GunCatalogue.Pump]
        )
            catalogue.Load(
                new AssetReference<Sprite>(GunSkins.IconKey(icon.Id)),
                (Sprite? made) => arrived.Add(made)
            );
        foreach (var preview in (GunDesign[])[GunCatalogue.Revolver, GunCatalogue.DoubleBarrel])
            catalogue.Load(
                new AssetReference<Template>(GunPictures.PreviewKey(preview.Id)),
                (Template? made) => arrived.Add(made)
            );
        foreach (var held in (GunDesign[])[GunCatalogue.Revolver, GunCatalogue.TommyGun])
            catalogue.Load(
                new AssetReference<Template>(GunSkins.TemplateKey(held.Id)),
                (Template? made) => arrived.Add(made)
            );

        // Made on the thread pool in real time, which a busy machine stretches.
        Assert.True(
            host.RunUntil(
                () =>
                {
                    Thread.Yield();
                    // Three icons, two previews and two held guns make seven arrivals.
                    return arrived.Count == 7;
                },
                20_000_000
            )
        );

        // A load that fails with null is still added to the list, so reaching seven does not prove
        // that anything was made.
        Assert.All(arrived, Assert.NotNull);
        // The revolver was asked for three times under three kinds of key, yet must show one
        // making like the rest.
        Assert.All(
            [
                GunCatalogue.Revolver,
                GunCatalogue.Mp5,
                GunCatalogue.Pump,
                GunCatalogue.DoubleBarrel,
                GunCatalogue.TommyGun,
            ],
            design => Assert.Equal(1, MadeGuns.Makings(design))
        );
    }

    [Fact]
    public void What_is_begun_so_far_ends_only_once_the_guns_under_way_are_made()
    {
        using var host = new HeadlessHost();
        var revolver = MadeGuns.Of(GunCatalogue.Revolver);
        // Taken after the revolver is asked for, so that its making is among those waited on.
        var ahead = MadeGuns.BegunSoFar();

        // The gun's last steps come back to the host's frames.
        Assert.True(
            host.RunUntil(
                () =>
                {
                    Thread.Yield();
                    return ahead.IsCompleted;
                },
                20_000_000
            )
        );
        // Read with no further frame run: the joint task may not end before the revolver's own.
        Assert.True(revolver.IsCompletedSuccessfully);
    }
}

public sealed class GunLaneTests
{
    [Fact]
    public async Task A_gun_made_on_a_lane_makes_its_pieces_and_their_loops_there()
    {
        using var lane = new OneThreadLane();
        var model = new GunModel(GunCatalogue.Mp5);

        var made = await model.BuildAsync(lane);

        // Each piece is a task of its own; their meshing loops queue more beside them.
        var pieces = model.Pieces.Count + 1 + (model.Round is null ? 0 : 2);
        // Strictly more, since the pieces alone would give an equal count. With ten pieces and a
        // round the sum is 13, so a fourteenth task shows that inner loops came here too.
        Assert.True(lane.Queued > pieces, $"{lane.Queued} tasks on the lane for {pieces} pieces");
        Assert.Equal(model.Pieces.Count, made.Parts.Count);
    }

    /// <summary>Runs what it is given on one thread of its own, and counts it.</summary>
    private sealed class OneThreadLane : TaskScheduler, IDisposable
    {
        private readonly System.Collections.Concurrent.BlockingCollection<Task> waiting = [];
        private readonly Thread thread;

        public OneThreadLane()
        {
            thread = new Thread(() =>
            {
                // Blocks while the queue is empty, and ends once adding is complete and the last
                // task has been taken.
                foreach (var task in waiting.GetConsumingEnumerable())
                    TryExecuteTask(task);
            })
            {
                // A background thread does not keep the test process alive if the lane is never
                // disposed.
                IsBackground = true,
            };
            thread.Start();
        }

        private int queued;

        public int Queued => queued;

        protected override void QueueTask(Task task)
        {
            // Tasks may be queued from the test's thread and from the lane itself, so the count is
            // raised atomically.
            Interlocked.Increment(ref queued);
            waiting.Add(task);
        }

        /// <summary>
        /// Refuses to run a task on a waiting thread other than the lane's, which keeps the work
        /// there. On the lane itself a wait may run the task in place, where queuing behind the
        /// waiter would deadlock; its stale queue entry is then skipped, as a task runs only once.
        /// </summary>
        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) =>
            Thread.CurrentThread == thread && TryExecuteTask(task);

        protected override IEnumerable<Task> GetScheduledTasks() => waiting;

        /// <summary>
        /// Lets the thread drain what is queued and leave, without waiting for it; a task queued
        /// afterwards would throw.
        /// </summary>
        public void Dispose() => waiting.CompleteAdding();
    }
}
