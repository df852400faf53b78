/*
 * Checks the bus catalogue and the models built from it. The first test compares the designs as
 * data; the second builds the level's buses and the garage's models in one scene, looks up by name
 * the parts other code depends on, and compares the two builds through PartNames.
 */
using System.Numerics;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Vehicle;

/// <summary>
/// Bus numbers run from 1 to BusCatalogue.Count and form the end of the object names, "Bus3" in the
/// level and "Model3" for the garage, so renaming either breaks the lookups here.
/// </summary>
public sealed class BusModelTests
{
    [Fact]
    public void The_twelve_buses_differ_in_name_and_look()
    {
        Assert.Equal(12, BusCatalogue.Designs.Count);
        Assert.Equal(12, BusCatalogue.Designs.Select(d => d.Name).Distinct().Count());
        // Two buses may share a body or a livery, but not both.
        Assert.Equal(12, BusCatalogue.Designs.Select(d => (d.Body, d.Livery)).Distinct().Count());
        // Equal counts mean that each body kind is used by at least one design.
        Assert.Equal(Enum.GetValues<BusBody>().Length, BusCatalogue.Designs.Select(d => d.Body).Distinct().Count());
    }

    // What the level's behaviours look up on a bus, in every body kind: the body and its rear light flares, the
    // doors, the lit glass, the destination display, the colliders and their tags, the wheels on their colliders,
    // the afterburners, the camera target and the door marker.
    [Fact]
    public void Every_bus_of_a_level_has_the_parts_the_level_looks_up_and_the_garage_shows_the_same_model()
    {
        using var game = new TestGame(("Buses", s =>
        {
            RouteBusesPrefab.Create(s, Vector3.Zero, 0f);
            for (var bus = 1; bus <= BusCatalogue.Count; bus++) BusModels.Create(s, bus, "Model" + bus);
        }
        ));
        for (var k = 1; k <= BusCatalogue.Count; k++)
        {
            var layout = BusCatalogue.Layout(k);
            // The lookup includes hidden objects, so a bus is found whether or not the level shows
            // it.
            var bus = game.Scene.FindIncludingHidden("Bus" + k)!.Transform;
            var body = bus.Find("body");
            Assert.True(body != null, $"bus {k} has no body");
            var back = body.Find("BackLightFlare");
            // The flare is needed twice: on the object itself and on its first child, so the order
            // of its children matters.
            Assert.True(back?.GameObject.GetBehaviour<LightFlare>() != null && back.ChildCount > 0 && back.GetChild(0).GameObject.GetBehaviour<LightFlare>() != null,
                $"bus {k}: no rear light flares");
            foreach (var part in (string[])["FrontDoor", BusModelBuilder.GlassName, BusModelBuilder.InteriorName, BusModelBuilder.SeatsName, "HeadLightLeft", "Mirror",
                         "WheelArch", "FrontBumper", "Pillar"])
                Assert.True(body.Find(part) != null, $"bus {k} ({layout.Design.Body}) has no {part}");
            Assert.Equal(DestinationDisplay.DefaultRoute, DestinationDisplay.Of(bus.GameObject)!.Route);

            Assert.Equal("Player", bus.Find(BusPrefab.ChassisName)!.GameObject.Tag);
            Assert.Equal("sitcar", bus.Find(BusPrefab.SitCarName)!.GameObject.Tag);
            var chassis = bus.Find(BusPrefab.ChassisName)!.GameObject.GetBehaviour<BoxCollider>()!;
            Assert.Equal(layout.Design.Length, chassis.Size.Z, 2);
            // The collider's top above the road must be the design's height. With its centre at
            // 1.4, a ride height of 0.3 and a size of 2.6, that is 1.4 + 0.3 + 1.3 = 3.0.
            Assert.Equal(layout.Design.Height, chassis.Center.Y + layout.RideHeight + chassis.Size.Y / 2f, 2);
            // A wheel passes only if the whole chain is there: the object, its WheelCollider, the
            // collider's Visual and a Tyre below that. A missing link gives null and fails with
            // the wheel's name.
            foreach (var name in (string[])["WheelFL", "WheelFR", "WheelRL", "WheelRR"])
                Assert.True(bus.Find(name)?.GameObject.GetBehaviour<WheelCollider>()?.Visual?.Find("Tyre") != null, $"bus {k} has no {name}");
            foreach (var name in (string[])["Afterburner1", "Afterburner2", BusPrefab.CameraTargetName, BusPrefab.DoorMarkerName])
                Assert.True(bus.Find(name) != null, $"bus {k} has no {name}");
            Assert.Equal(k, bus.GameObject.GetBehaviour<BusIdentity>()!.number);

            // The garage's model is the same build: the same parts under its body, its wheels on the floor.
            var model = game.Scene.FindIncludingHidden("Model" + k)!.Transform.Find("body")!;
            // The lists keep repeated names, so a part built twice on one side only also fails.
            // The filter drops WheelArch along with the wheels, which is why the level bus is
            // checked for it by name above.
            Assert.Equal(PartNames(body).Where(n => !n.StartsWith("Wheel", StringComparison.Ordinal)), PartNames(model).Where(n => !n.StartsWith("Wheel", StringComparison.Ordinal)));
            foreach (var wheel in layout.Wheels)
            {
                var tyre = game.Scene.FindIncludingHidden("Model" + k)!.Transform.Find(wheel.Name)!.Find("Tyre")!;
                // A tyre whose centre is exactly one radius up touches the floor at 0.
                Assert.Equal(0f, tyre.Position.Y - wheel.Radius, 3);
            }
        }
    }

    /// <summary>
    /// Collects the names of all descendants at any depth, without the root itself. Sorting them by
    /// ordinal value makes two models comparable whatever order their parts were added in.
    /// </summary>
    private static List<string> PartNames(Transform root)
    {
        var names = new List<string>();
        void Walk(Transform t)
        {
            for (var i = 0; i < t.ChildCount; i++)
            {
                names.Add(t.GetChild(i).GameObject.Name);
                Walk(t.GetChild(i));
            }
        }
        Walk(root);
        names.Sort(StringComparer.Ordinal);
        return names;
    }
}
