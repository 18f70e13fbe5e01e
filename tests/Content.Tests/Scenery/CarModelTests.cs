using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public sealed class CarModelTests
{
    [Theory]
    [InlineData(CarKind.Sedan)]
    [InlineData(CarKind.Taxi)]
    [InlineData(CarKind.Police)]
    [InlineData(CarKind.Van)]
    public void A_car_shows_its_glass_framed_by_paint_from_the_front_and_the_side(CarKind kind)
    {
        var car = CarModel.Recipe(kind, seed: 2).Shape;
        // A cabin painted over, or glass swallowed by the pillars, read as a lump, not a car.
        Assert.Equal("car glass", FirstHit(car, new(0, 1.35f, 4f), -Vector3.UnitZ));
        Assert.Equal("car glass", FirstHit(car, new(3f, 1.3f, -0.6f), -Vector3.UnitX));
        Assert.Equal("car paint", FirstHit(car, new(0.7f, 1.35f, 4f), -Vector3.UnitZ));
    }

    private static string FirstHit(Shape shape, Vector3 from, Vector3 direction)
    {
        for (var travelled = 0f; travelled < 4f; travelled += 0.004f)
        {
            var at = from + direction * travelled;
            if (shape.Sample(at, out var material) < 0f)
                return material.Name;
        }
        return "nothing";
    }
}
