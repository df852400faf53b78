/*
 * Checks the list of things to draw that DrawList keeps for a runtime, and the notices it sends
 * about renderers claimed from it. A claimed renderer drops out of the ordinary list; from then on
 * SceneryChanged reports changes to it, and PartMoved reports moves of a part relative to its
 * carrier, until it is released. The tests start a small scene, make one change and compare the
 * listed names or the notices received. Handlers are attached after the claim, so only the change
 * under test is recorded.
 */
using System.Numerics;
using Terminus.Platform.Hosting;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Platform.Time;

namespace Terminus.Tests.Platform.Rendering;

public class DrawListTests
{
    // A street with a house (parent "Block" holding the "House" renderer), a moving car, a shadow, a flare and a sign.
    private static GameRuntime Street() => Street(out _);

    private static GameRuntime Street(out GameObject hiddenObject)
    {
        // A lambda cannot capture an out parameter, so the object goes through this local and is
        // handed out after Start has run the scene builder.
        GameObject hidden = null!;
        var registry = new SceneRegistry().Add("Street", s =>
        {
            var block = s.CreateObject("Block");
            var house = s.CreateObject("House", block.Transform);
            // The house starts white, so setting it to black in a test is a real change of colour.
            house.AddBehaviour<MeshRenderer>(r => { r.IsStatic = true; r.Material = new Material(Color.White); });
            var car = s.CreateObject("Car");
            car.AddBehaviour<MeshRenderer>();
            car.AddBehaviour<BlobShadow>();
            car.AddBehaviour<LightFlare>();
            s.CreateObject("Sign").AddBehaviour<Text3D>(t => t.Text = "Depot");
            hidden = s.CreateObject("Hidden");
            hidden.AddBehaviour<MeshRenderer>();
            hidden.SetActive(false);
        }).Add("Empty", _ => { });
        var runtime = new GameRuntime(registry, new MemorySettingsStore(), new GameLog());
        runtime.Start(0);
        hiddenObject = hidden;
        return runtime;
    }

    /// <summary>
    /// Sorts the names so that the order in which the list holds its renderers does not matter to
    /// the tests.
    /// </summary>
    private static string Listed(DrawList list) =>
        string.Join(",", list.Renderers.Select(r => r.GameObject.Name).Order()) +
        $" | {list.Shadows.Count} shadow {list.Flares.Count} flare {list.Texts.Count} text";

    [Fact]
    public void The_list_follows_what_is_switched_on_and_shown()
    {
        using var runtime = Street(out var hidden);
        var list = DrawList.Of(runtime);
        var scene = runtime.ActiveScene;
        Assert.Equal("Car,House | 1 shadow 1 flare 1 text", Listed(list));

        var car = scene.Find("Car")!;
        car.SetActive(false);
        hidden.SetActive(true);
        // Read without running a frame: the list must already have changed. Hiding the car takes
        // away its renderer, shadow and flare together.
        Assert.Equal("Hidden,House | 0 shadow 0 flare 1 text", Listed(list));

        car.SetActive(true);
        // Copied while the car's renderer is still on, so the copy's is on too. Switching off the
        // car's renderer afterwards removes only that entry; its shadow and flare remain, which
        // with the copy's makes two of each.
        var copy = scene.Instantiate(car);
        copy.Name = "Copy";
        car.GetBehaviour<MeshRenderer>()!.Enabled = false;
        scene.Destroy(scene.Find("Sign")!);
        Assert.Equal("Copy,Hidden,House | 2 shadow 2 flare 0 text", Listed(list));

        runtime.Scenes.Load("Empty");
        // The same list object is read after the scene change, so it must follow the runtime and
        // not the scene it first saw.
        runtime.RunFrame(GameClock.PhysicsStep);
        Assert.Equal(" | 0 shadow 0 flare 0 text", Listed(list));
    }

    [Theory]
    [InlineData("hidden", true)]
    [InlineData("switched off", true)]
    [InlineData("object hidden", true)]
    [InlineData("parent moved", true)]
    [InlineData("resized", true)]
    [InlineData("recoloured", true)]
    [InlineData("material swapped, then the old one recoloured", true)]
    [InlineData("destroyed", true)]
    [InlineData("released, then moved", false)]
    [InlineData("another renderer moved", false)]
    public void A_merged_renderer_tells_of_every_change_that_shows(string change, bool told)
    {
        using var runtime = Street();
        var list = DrawList.Of(runtime);
        var scene = runtime.ActiveScene;
        var house = scene.Find("House")!.GetBehaviour<MeshRenderer>()!;
        list.Claim(house);
        Assert.DoesNotContain(house, list.Renderers);
        var tellings = new List<string>();
        // Notes the name of the renderer told about, so that moving the parent must still report
        // "House" and not "Block".
        list.SceneryChanged += r => tellings.Add(r.GameObject.Name);

        switch (change)
        {
            case "hidden": house.Visible = false; break;
            case "switched off": house.Enabled = false; break;
            case "object hidden": house.GameObject.SetActive(false); break;
            case "parent moved": scene.Find("Block")!.Transform.Position = new Vector3(0, 0, 5); break;
            case "resized": house.Size = new Vector3(2); break;
            case "recoloured": house.Material.Color = Color.Black; break;
            case "material swapped, then the old one recoloured":
                var old = house.Material;
                house.Material = new Material(Color.Black);
                // Forgets what the swap itself told, so the result rests on the colours set
                // afterwards; the new material goes from black to white.
                tellings.Clear();
                old.Color = Color.White;
                house.Material.Color = Color.White;
                break;
            case "destroyed": scene.Destroy(house.GameObject); break;
            case "released, then moved":
                // Releasing puts the house back among the ordinary renderers, and the move that
                // follows must then go untold.
                list.Release(house);
                Assert.Contains(house, list.Renderers);
                house.Transform.Position = Vector3.One;
                break;
            // The car was never claimed, so its move must not be told.
            default: scene.Find("Car")!.Transform.Position = Vector3.One; break;
        }

        // One change may be told more than once, so repeats are collapsed first; what counts is
        // that only the house was named.
        if (told) Assert.Equal("House", Assert.Single(tellings.Distinct()));
        else Assert.Empty(tellings);
    }

    // A car: the body carries a wheel pivot holding the tyre; the tyre is claimed as a part fixed to the body.
    [Theory]
    [InlineData("body driven", "")]
    [InlineData("pivot turned", "moved Pivot")]
    [InlineData("tyre moved on the pivot", "moved Tyre")]
    [InlineData("tyre hidden", "changed")]
    [InlineData("tyre recoloured", "changed")]
    [InlineData("released, then the pivot turned", "")]
    public void A_part_tells_of_moves_against_its_carrier_only(string change, string told)
    {
        var registry = new SceneRegistry().Add("Car", s =>
        {
            var body = s.CreateObject("Body");
            var pivot = s.CreateObject("Pivot", body.Transform);
            s.CreateObject("Tyre", pivot.Transform).AddBehaviour<MeshRenderer>();
        });
        using var runtime = new GameRuntime(registry, new MemorySettingsStore(), new GameLog());
        runtime.Start(0);
        var scene = runtime.ActiveScene;
        var list = DrawList.Of(runtime);
        var tyre = scene.Find("Tyre")!.GetBehaviour<MeshRenderer>()!;
        // The body is named as the carrier. Moving it takes the tyre along without a notice, while
        // turning the pivot between them or moving the tyre itself changes how the tyre sits on
        // the body.
        list.ClaimPart(tyre, scene.Find("Body")!.Transform);
        Assert.Empty(list.Renderers);
        var tellings = new List<string>();
        list.SceneryChanged += _ => tellings.Add("changed");
        // Records the transform that moved, not the part: turning the pivot gives "moved Pivot"
        // although the tyre is what was claimed.
        list.PartMoved += (_, moved) => tellings.Add("moved " + moved.GameObject.Name);

        switch (change)
        {
            case "body driven": scene.Find("Body")!.Transform.Position = new Vector3(0, 0, 10); break;
            case "pivot turned": scene.Find("Pivot")!.Transform.Rotate(Vector3.UnitX, 30f); break;
            case "tyre moved on the pivot": tyre.Transform.LocalPosition = Vector3.UnitY; break;
            case "tyre hidden": tyre.Visible = false; break;
            case "tyre recoloured": tyre.Material.Color = Color.Black; break;
            default:
                list.Release(tyre);
                scene.Find("Pivot")!.Transform.Rotate(Vector3.UnitX, 30f);
                Assert.Contains(tyre, list.Renderers);
                break;
        }

        // An empty expectation means no notice of either kind. Since both handlers write to the
        // same list, a hidden or recoloured tyre must also give "changed" without any "moved".
        Assert.Equal(told, string.Join(",", tellings.Distinct()));
    }
}
