/*
 * Checks how bolts stuck in a body part follow it and leave play with it. Holder makes the part
 * that carries bolts and Bolt the thing that sticks; the tests connect them, move or switch off
 * the holder, and read the bolt's position, Target and active state. A host frame is run between
 * moving a holder and reading the bolt's position.
 */
using System.Numerics;
using _project.Pools;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;

namespace Cordon.Game.Tests.Player.Pools;

public sealed class StuckObjectsTests
{
    private static ParentForPooledObjects Holder(string name, Vector3 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        return obj.Add(new ParentForPooledObjects());
    }

    private static ParentablePoolObject Bolt(Vector3 at)
    {
        var obj = new SceneObject("Bolt");
        obj.Transform.Position = at;
        return obj.Add(new ParentablePoolObject());
    }

    [Fact]
    public void A_bolt_in_a_limb_follows_it_then_the_torn_off_limb_and_goes_when_its_holder_does()
    {
        using var host = new HeadlessHost();
        var arm = Holder("Arm", Vector3.Zero);
        var bolt = Bolt(new Vector3(0.1f, 0f, 0f));
        Assert.True(bolt.TryConnectToParent(arm.Transform));

        arm.Transform.Position = new Vector3(0f, 1f, 0f);
        host.RunFrames(1);
        // The bolt keeps its 0.1 offset from the arm's origin, so the arm's rise of 1 carries over
        // whole.
        Assert.Equal(new Vector3(0.1f, 1f, 0f), bolt.Transform.Position);

        // Torn off where it stood: the limb takes the bolt, and the body's arm no longer moves it.
        var limb = Holder("Limb", arm.Transform.Position);
        arm.TransferToAnotherParent(limb);
        limb.Transform.Position += new Vector3(0f, -1f, 2f);
        arm.Transform.Position = Vector3.Zero;
        host.RunFrames(1);
        Assert.Same(limb.Transform, bolt.Target);
        // The limb went from (0, 1, 0) to (0, 0, 2) and the bolt kept its 0.1 offset; still tied
        // to the arm it would be at (0.1, 0, 0).
        Assert.Equal(new Vector3(0.1f, 0f, 2f), bolt.Transform.Position);

        // A bolt shot into the arm afterwards lands in the limb too, one step and no further.
        var late = Bolt(Vector3.Zero);
        Assert.True(late.TryConnectToParent(arm));
        Assert.Same(limb.Transform, late.Target);

        limb.Owner.SetActive(false);
        Assert.False(bolt.Owner.ActiveSelf);
        Assert.False(late.Owner.ActiveSelf);
    }

    [Fact]
    public void A_transfer_to_a_limb_that_is_not_in_play_drops_the_bolt()
    {
        using var host = new HeadlessHost();
        var arm = Holder("Arm", Vector3.Zero);
        var bolt = Bolt(Vector3.Zero);
        bolt.TryConnectToParent(arm);
        var limb = Holder("Limb", Vector3.Zero);
        // The limb must be off before the transfer; switched off afterwards, it would test a
        // holder's going instead.
        limb.Owner.SetActive(false);

        arm.TransferToAnotherParent(limb);

        Assert.False(bolt.Owner.ActiveSelf);
        Assert.Null(bolt.Target);
    }
}
