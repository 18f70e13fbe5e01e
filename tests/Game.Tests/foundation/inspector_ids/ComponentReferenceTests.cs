/*
 * Follows one instance made through a ComponentReference from creation to release. A template is
 * registered in the host's asset catalogue under a key, the reference uses the same key to
 * instantiate it, and the placed object is checked and then released.
 */
using System.Numerics;
using Cordon.Engine.Assets;
using Cordon.Engine.Objects;
using Tarvik.Inspector;

namespace Cordon.Game.Tests.foundation.inspector_ids;

public sealed class ComponentReferenceTests
{
    private sealed class Crate : Component;

    [Fact]
    public async Task An_instance_by_reference_stands_where_and_as_it_was_asked_and_answers_with_its_component()
    {
        using var host = FoundationHost.Start();
        var template = new Template(
            "crate",
            () =>
            {
                var obj = new SceneObject("crate");
                obj.Add(new Crate());
                return obj;
            }
        );
        AssetCatalogue.Of(host.Runtime).Register("crate-guid", () => template);
        var reference = new ComponentReference<Crate>("crate-guid");
        var turn = Quaternion.CreateFromYawPitchRoll(1, 0, 0);

        var made = reference.InstantiateAsync(new Vector3(1, 2, 3), turn, null);
        // The host must be run for the instance to be made, so the test drives it here; awaiting
        // first would leave nothing to move the work along.
        Assert.True(host.RunUntil(() => made.IsCompleted, 10));

        // Already complete, so the await goes straight on, on this thread.
        var crate = (await made)!;
        Assert.Equal(new Vector3(1, 2, 3), crate.Transform.Position);
        Assert.Equal(turn, crate.Transform.Rotation);
        Assert.True(ComponentReference<Crate>.ValidateAsset(crate.Owner));
        // Release takes the task that InstantiateAsync returned, not the component, and the
        // instance is destroyed with it.
        ComponentReference<Crate>.ReleaseInstance(made);
        Assert.False(crate.IsAlive());
    }
}
