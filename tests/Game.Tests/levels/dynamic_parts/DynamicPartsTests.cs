/*
 * Follows debris parts from template to pool: loading by reference, spawning, ending and going
 * back. Each test builds a PropsRange and works through its Parts, either with
 * LoadAndCreateTemplate, which hands over the part in a callback some frames later, or with
 * SpawnTemplate, which returns it at once. Loads make progress only while the host runs frames, so
 * the order of calls and RunFrames decides what is still in flight. SpawnedItems shows which parts
 * are out, and the asset catalogue and object pools show what is still held.
 */
using System.Numerics;
using _project.Levels.DynamicParts;
using Cordon.Engine.Assets;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Cordon.Game.Tests.Levels.Destructibles;

namespace Cordon.Game.Tests.Levels.DynamicParts;

public sealed class DynamicPartsTests
{
    /// <summary>
    /// The factory builds a new object on each call, with the DynamicPart on its root, which is
    /// what lets the template be spawned as debris.
    /// </summary>
    private static Template Piece(string name) =>
        new(
            name,
            () =>
            {
                var root = new SceneObject(name);
                root.Add(new DynamicPart());
                return root;
            }
        );

    [Fact]
    public void A_debris_template_that_fails_to_load_is_logged_and_asked_for_again_next_time()
    {
        using var range = new PropsRange();
        var reference = new AssetReference<Template>("Debris/Late");
        var spawned = new List<DynamicPart>();
        // Nothing is registered under the key yet, so the load below has to fail, and its log
        // entry is announced beforehand.
        range.Host.Logged.Expect("'Debris/Late' did not load");

        range.Parts.LoadAndCreateTemplate(
            reference,
            Vector3.Zero,
            Quaternion.Identity,
            null,
            false,
            spawned.Add
        );
        range.Host.RunFrames(3);

        Assert.Empty(spawned);
        Assert.False(range.Parts.IsTemplateLoaded(reference));

        // The same reference is used again after registering its key. If the first failure were
        // remembered, this second request would spawn nothing.
        AssetCatalogue.Of(range.Host.Runtime).Register(reference.Key, () => Piece("Late"));
        range.Parts.LoadAndCreateTemplate(
            reference,
            Vector3.One,
            Quaternion.Identity,
            null,
            false,
            spawned.Add
        );
        range.Host.RunFrames(3);

        // A single part at Vector3.One belongs to the second request; the failed one, placed at
        // zero, is not replayed once the asset exists.
        var part = Assert.Single(spawned);
        Assert.Equal(Vector3.One, part.Position);
        Assert.True(range.Parts.IsTemplateLoaded(reference));
    }

    [Fact]
    public void Two_loads_of_one_reference_in_flight_spawn_both_parts_and_hold_one_template()
    {
        using var range = new PropsRange();
        var catalogue = AssetCatalogue.Of(range.Host.Runtime);
        var reference = new AssetReference<Template>("Debris/Twice");
        catalogue.Register(reference.Key, () => Piece("Twice"));
        var spawned = new List<DynamicPart>();

        range.Parts.LoadAndCreateTemplate(
            reference,
            Vector3.Zero,
            Quaternion.Identity,
            null,
            false,
            spawned.Add
        );
        // No frame runs between the two calls, so this request starts while the first is still
        // loading.
        range.Parts.LoadAndCreateTemplate(
            reference,
            Vector3.Zero,
            Quaternion.Identity,
            null,
            false,
            spawned.Add
        );
        range.Host.RunFrames(3);

        Assert.Equal(2, spawned.Count);
        // Two loads finished but one hold remains, so the surplus one was given back. Otherwise
        // the count would stay above zero after the scene is disposed.
        Assert.Equal(1, catalogue.CountOf(reference.Key));
        range.Scene.Dispose();
        Assert.Equal(0, catalogue.CountOf(reference.Key));
    }

    [Fact]
    public void A_load_that_lands_after_its_level_unloaded_spawns_nothing_into_the_next()
    {
        using var range = new PropsRange();
        var reference = new AssetReference<Template>("Debris/Stale");
        AssetCatalogue.Of(range.Host.Runtime).Register(reference.Key, () => Piece("Stale"));
        var spawned = new List<DynamicPart>();

        range.Parts.LoadAndCreateTemplate(
            reference,
            Vector3.Zero,
            Quaternion.Identity,
            null,
            false,
            spawned.Add
        );
        // Unloading before any frame runs makes the load finish when its level is already gone.
        range.Levels.Unload();
        range.Host.RunFrames(3);

        Assert.Empty(spawned);
        // Only the spawn is dropped. The template itself stays loaded and can serve the next
        // level.
        Assert.True(range.Parts.IsTemplateLoaded(reference));
    }

    /// <summary>
    /// The ways a part's life can end, including two endings in a row, where the second must change
    /// nothing.
    /// </summary>
    public enum Ending
    {
        CompletedTwice,
        CompletedThenDisabled,
        DisabledWithItsParent,
    }

    [Theory]
    [InlineData(Ending.CompletedTwice)]
    [InlineData(Ending.CompletedThenDisabled)]
    [InlineData(Ending.DisabledWithItsParent)]
    public void A_part_ends_once_however_it_ends_and_goes_back_to_its_pool(Ending ending)
    {
        using var range = new PropsRange();
        var template = Piece("Ending");
        var holder = new SceneObject("Holder");
        // The part hangs under the holder so that one case can end it by switching off the parent,
        // without touching the part itself.
        var part = range.Parts.SpawnTemplate(
            template,
            Vector3.Zero,
            Quaternion.Identity,
            holder.Transform,
            false,
            null
        )!;
        var ends = 0;
        part.Disabled += _ => ends++;

        switch (ending)
        {
            case Ending.CompletedTwice:
                part.MarkAsCompleted();
                part.MarkAsCompleted();
                break;
            case Ending.CompletedThenDisabled:
                part.MarkAsCompleted();
                part.ChangeActive(false);
                break;
            case Ending.DisabledWithItsParent:
                holder.SetActive(false);
                break;
        }

        // One Disabled event, an empty spawned list and a despawned instance in the pool have to
        // hold together. A second event would mean the part was ended, and perhaps returned,
        // twice.
        Assert.Equal(1, ends);
        Assert.Empty(range.Parts.SpawnedItems);
        Assert.True(ObjectPools.Of(range.Host.Runtime).HasDespawned(template));
    }

    [Fact]
    public void A_temporary_part_goes_back_after_its_live_time_of_game_time()
    {
        using var range = new PropsRange();
        var template = new Template(
            "Temporary",
            () =>
            {
                var root = new SceneObject("Temporary");
                root.Add(new TemporaryDynamicPart());
                return root;
            }
        );
        var part = range.Parts.SpawnTemplate(
            template,
            Vector3.Zero,
            Quaternion.Identity,
            null,
            false,
            null
        )!;

        // The two runs bracket 60 × 5 = 300 frames: the part must still live after 290 and be gone
        // after 310, which leaves ten frames of slack on either side.
        range.Host.RunFrames(60 * 5 - 10);
        Assert.True(part.IsAlive);
        range.Host.RunFrames(20);

        Assert.False(part.IsAlive);
        Assert.Empty(range.Parts.SpawnedItems);
    }

    [Fact]
    public void A_template_without_a_part_is_refused_with_an_error()
    {
        using var range = new PropsRange();
        // The template's root carries no DynamicPart, so the spawn logs this error, returns null
        // and leaves nothing in the spawned list.
        range.Host.Logged.Expect("has no DynamicPart");

        var part = range.Parts.SpawnTemplate(
            new Template("Plain", () => new SceneObject("Plain")),
            Vector3.Zero,
            Quaternion.Identity,
            null,
            false,
            null
        );

        Assert.Null(part);
        Assert.Empty(range.Parts.SpawnedItems);
    }
}
