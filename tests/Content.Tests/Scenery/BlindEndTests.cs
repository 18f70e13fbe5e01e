using System.Numerics;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public sealed class BlindEndTests
{
    [Fact]
    public void What_hangs_on_a_blind_end_stands_out_of_the_wall_and_its_lamp_lights_the_alley()
    {
        var mesh = new SceneryMesh();
        // A left-hand front facing the road, its end over an alley at the near end.
        var frame = new FacadeFrame(new Vector3(-8f, 0f, 20f), Vector3.UnitX);
        var lamp = Lay(mesh, Places.Street, frame);
        float OutOfEnd(Vector3 p) => -Vector3.Dot(p - frame.Origin, frame.Right);

        // The wall lies in the end's plane; the pipe, the runs and the lamp stand before it,
        // where inside the building's mass they would be hidden.
        Assert.All(
            mesh[SceneryLayer.Render].Positions,
            p => Assert.InRange(OutOfEnd(p), -1e-4f, 1e-4f)
        );
        Assert.NotEmpty(mesh[SceneryLayer.Grain].Positions);
        Assert.All(
            mesh[SceneryLayer.Grain].Positions,
            p => Assert.True(OutOfEnd(p) > -1e-4f, $"{p} is in the wall")
        );
        // The printed bills too, above the board and below the lamp.
        Assert.NotEmpty(mesh[SceneryLayer.Lettering].Positions);
        Assert.All(
            mesh[SceneryLayer.Lettering].Positions,
            p =>
            {
                Assert.InRange(OutOfEnd(p), 1e-3f, 0.05f);
                Assert.InRange(p.Y, 1.2f, 3f);
            }
        );
        Assert.True(OutOfEnd(lamp.Position) > 0.2f);
        Assert.InRange(lamp.Position.Y, 2f, 5f);
    }

    [Fact]
    public void A_place_with_no_bills_leaves_its_blind_end_bare()
    {
        var mesh = new SceneryMesh();
        var frame = new FacadeFrame(new Vector3(-8f, 0f, 20f), Vector3.UnitX);
        var dock = Places.Dock;
        Assert.Empty(dock.Posters);

        Lay(mesh, dock, frame);

        Assert.Empty(mesh[SceneryLayer.Lettering].Positions);
        Assert.NotEmpty(mesh[SceneryLayer.Render].Positions);
    }

    /// <summary>A blind end 17 m tall over a 10 m deep building, laid as the street's blocks lay one.</summary>
    private static Lamp Lay(SceneryMesh mesh, Place place, FacadeFrame frame) =>
        new BlindEnd(mesh, place, SignAtlas.Paint(place)).Lay(
            frame,
            SceneryLayer.Render,
            Vector3.One,
            from: 0f,
            height: 17f,
            back: -10f,
            repeat: null,
            seed: 3
        );
}
