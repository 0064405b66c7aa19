/*
 * Builds three multiplier gates from template data, drives the car with one unbroken hold, and
 * compares the gates once the ride is over. A ride covers roughly 85 to 92 units, so the gates at
 * 12 and 30 are passed and the one at 400 is out of reach, which gives one overtaken, one final
 * and one untouched gate.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Finale;
using Glamstride.Game.Levels;
using Glamstride.Game.Scene.Track;
using Glamstride.Tests.Game;
using static Glamstride.Tests.Finale.CarFixture;

namespace Glamstride.Tests.Finale;

/// <summary>The multiplier gates of the car's road as the player sees them during a ride.</summary>
public sealed class MarkerGateTests
{
    [Fact]
    public void Each_gate_folds_its_sign_as_the_car_goes_through_and_only_the_one_that_counts_glows()
    {
        var f = Seated();
        var road = new LevelBuilder().BuildTree(new LevelTemplate
        {
            Name = "gates",
            Objects =
            [
                new LevelObject { Tag = LevelTags.Multiplier, Position = new(0f, 1.5f, 12f), Marker = 2 },
                new LevelObject { Tag = LevelTags.Multiplier, Position = new(0f, 1.5f, 30f), Marker = 3 },
                new LevelObject { Tag = LevelTags.Multiplier, Position = new(0f, 1.5f, 400f), Marker = 4 },
            ],
        });
        // Template positions count from the road's origin, so placing it at the car makes them
        // distances from the ride's start.
        road.Transform.Position = Car.Transform.Position;
        f.World.Add(road);
        var gates = new List<MarkerGate>();
        road.GetComponentsInChildren(gates);
        // The indices used from here on rely on the list keeping the template's order.
        Assert.Equal(3, gates.Count);

        float startSize = gates[0].valueLabel.FontSize;
        Press(f);
        // Stops 2 units short, since the sign folds away at the gate.
        f.Host.RunUntil(() => Car.Transform.Position.Z > gates[0].Transform.Position.Z - 2f, 120);
        Assert.True(gates[0].valueLabel.FontSize > startSize, "the value grows as the car comes near");
        f.Host.UntilRideOver();

        Assert.Equal(3, f.Gc.multiplierValue);
        var (two, three, four) = (gates[0], gates[1], gates[2]);
        Assert.Equal(Vector3.Zero, two.signRoot.LocalScale);
        Assert.Equal(Vector3.Zero, three.signRoot.LocalScale);
        Assert.Equal(Vector3.One, four.signRoot.LocalScale);
        Assert.All(three.lit, r => Assert.Same(three.litSign, r.Material));
        // Gate 2 was passed as well, yet it must end up plain: only the last gate reached stays
        // lit.
        Assert.All(two.lit, r => Assert.Same(two.plainSign, r.Material));
        Assert.All(four.lit, r => Assert.Same(four.plainSign, r.Material));
        Assert.Equal("x3", MultiplierCallout.Current!.label.Text);
    }
}
