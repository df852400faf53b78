using Terminus.Game.Prefabs.Vehicles;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Vehicle;

[Collection(GameCollection.Name)]
public sealed class BusModelTests
{
    [Fact]
    public void The_twelve_buses_differ_in_name_and_look_and_each_stands_on_its_wheels()
    {
        Assert.Equal(12, BusModels.Designs.Count);
        Assert.Equal(12, BusModels.Designs.Select(d => d.Name).Distinct().Count());
        Assert.Equal(12, BusModels.Designs.Select(d => (d.Body, d.Livery)).Distinct().Count());
        using var game = new TestGame(("Models", s =>
        {
            for (var bus = 1; bus <= BusModels.Count; bus++) BusModels.Create(s, bus, "Model" + bus);
        }
        ));
        for (var bus = 1; bus <= BusModels.Count; bus++)
        {
            var root = game.Scene.FindIncludingHidden("Model" + bus)!;
            var wheels = Descendants(root).Where(o => o.Name.Contains("Axle") && !o.Name.EndsWith("Hub", StringComparison.Ordinal)).ToList();
            Assert.True(wheels.Count >= 4, $"bus {bus} has {wheels.Count} wheels");
            foreach (var wheel in wheels)
            {
                var size = wheel.GetBehaviour<MeshRenderer>()!.Size;
                Assert.Equal(0f, wheel.Transform.Position.Y - size.X / 2f, 3);
            }
            Assert.Contains(Descendants(root), o => o.Name == "HeadLight" && o.GetBehaviour<LightFlare>() != null);
        }
    }

    private static IEnumerable<GameObject> Descendants(GameObject root)
    {
        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            var child = root.Transform.GetChild(i).GameObject;
            yield return child;
            foreach (var below in Descendants(child)) yield return below;
        }
    }
}
