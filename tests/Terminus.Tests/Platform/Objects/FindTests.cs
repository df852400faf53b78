/*
 * Checks the lookups of a scene and of a transform. Scene lookups skip hidden objects and answer
 * in creation order, whereas a transform's Find and GetChild also reach hidden children. Make
 * builds a small scene with a name shared by a hidden and a shown object, and the tests index into
 * scene.Objects, so the order of creation there matters.
 */
using Terminus.Platform.Objects;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Objects;

public sealed class FindTests
{
    private sealed class Marker : Behaviour;

    /// <summary>
    /// Objects come out as 0 Panel, 1 the Button inside it, 2 the tagged Button and 3 Hidden.
    /// Button 1 is not switched off itself; it is hidden through its parent.
    /// </summary>
    private static TestGame Make() => new(("S", s =>
    {
        var panel = s.CreateObject("Panel");
        s.CreateObject("Button", panel.Transform).AddBehaviour<Marker>();
        panel.SetActive(false);
        var second = s.CreateObject("Button");
        second.Tag = "Player";
        second.AddBehaviour<Marker>();
        s.CreateObject("Hidden").SetActive(false);
    }
    ));

    [Fact]
    public void Finds_by_name_tag_and_type_see_shown_objects_in_creation_order()
    {
        using var game = Make();
        var scene = game.Scene;
        var shownButton = scene.Objects[2];
        Assert.Same(shownButton, scene.Find("Button"));
        Assert.Same(shownButton, scene.FindWithTag("Player"));
        Assert.Same(shownButton, scene.FindObjectOfType<Marker>()!.GameObject);

        // Find cannot see the hidden Panel, so this call does nothing and the next lookup still
        // fails.
        scene.Find("Panel")?.SetActive(true);
        Assert.Null(scene.Find("Panel"));
        scene.Objects[0].SetActive(true);
        // With the panel shown, the Button at index 1 becomes visible and wins over index 2, as it
        // was created earlier.
        Assert.Same(scene.Objects[1], scene.Find("Button"));
    }

    [Fact]
    public void Finding_all_by_tag_fills_the_caller_s_list_with_shown_objects_in_creation_order_without_allocating()
    {
        using var game = new TestGame(("S", s =>
        {
            for (var i = 0; i < 6; i++) s.CreateObject("Ring" + i).Tag = i % 2 == 0 ? "ring" : "wall";
            s.Objects[4].SetActive(false);
        }
        ));
        var scene = game.Scene;
        // The list starts with a wall object to show that a search clears what the caller left in
        // it.
        var found = new List<GameObject> { scene.Objects[1] };

        scene.FindAllWithTag("ring", found);
        Assert.Equal(["Ring0", "Ring2"], found.Select(o => o.Name));

        // Retagged, shown again, destroyed, copied: each is seen at once, still in creation order.
        scene.Objects[5].Tag = "ring";
        scene.Objects[4].SetActive(true);
        scene.Destroy(scene.Objects[0]);
        // The destroyed Ring0 still holds its slot until a later frame, so index 2 is Ring2 here.
        var copy = scene.Instantiate(scene.Objects[2]);
        scene.FindAllWithTag("ring", found);
        Assert.Equal(["Ring2", "Ring4", "Ring5", "Ring2"], found.Select(o => o.Name));
        Assert.Same(copy, found[3]);
        Assert.Same(scene.Objects[2], scene.FindWithTag("ring"));

        scene.FindAllWithTag("Untagged", found);
        Assert.Empty(found);
        scene.CreateObject("Plain");
        scene.FindAllWithTag("Untagged", found);
        Assert.Equal(["Plain"], found.Select(o => o.Name));

        // This call lets the list reach its needed capacity before measuring begins, so its growth
        // is not counted.
        scene.FindAllWithTag("ring", found);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) scene.FindAllWithTag("ring", found);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_failed_find_logs_what_was_looked_for_and_by_whom_and_returns_none()
    {
        using var game = Make();
        Assert.Null(game.Scene.Find("Hidden", from: "the test"));
        Assert.Null(game.Scene.FindWithTag("sitcar"));
        Assert.True(game.Log.Contains("no shown object named 'Hidden' in scene 'S' (asked by the test)"));
        Assert.True(game.Log.Contains("no shown object tagged 'sitcar'"));
    }

    [Fact]
    public void Children_are_found_by_name_path_and_position_even_when_hidden()
    {
        using var game = new TestGame(("S", s =>
        {
            var cars = s.CreateObject("Cars");
            for (var i = 1; i <= 3; i++)
            {
                var bus = s.CreateObject($"Bus{i}", cars.Transform);
                s.CreateObject("Door", bus.Transform);
                bus.SetActive(i == 1);
            }
        }
        ));
        var cars = game.Scene.Find("Cars")!.Transform;
        Assert.Equal(3, cars.ChildCount);
        Assert.Equal("Bus3", cars.GetChild(2).GameObject.Name);
        // The path leads through Bus2, which is hidden, to a Door hidden through it.
        Assert.NotNull(cars.Find("Bus2/Door"));
        Assert.False(cars.Find("Bus2/Door")!.GameObject.ActiveInHierarchy);
        Assert.Null(cars.Find("Bus4"));
    }
}
