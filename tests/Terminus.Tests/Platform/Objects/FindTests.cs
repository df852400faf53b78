using Terminus.Platform.Objects;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Objects;

public sealed class FindTests
{
    private sealed class Marker : Behaviour;

    private static TestGame Make() => new(("S", s =>
    {
        var panel = s.CreateObject("Panel");
        s.CreateObject("Button", panel.Transform).AddBehaviour<Marker>();
        panel.SetActive(false);
        var second = s.CreateObject("Button");
        second.Tag = "Player";
        second.AddBehaviour<Marker>();
        s.CreateObject("Hidden").SetActive(false);
    }));

    [Fact]
    public void Finds_by_name_tag_and_type_see_shown_objects_in_creation_order()
    {
        using var game = Make();
        var scene = game.Scene;
        var shownButton = scene.Objects[2];
        Assert.Same(shownButton, scene.Find("Button"));
        Assert.Same(shownButton, scene.FindWithTag("Player"));
        Assert.Same(shownButton, scene.FindObjectOfType<Marker>()!.GameObject);

        scene.Find("Panel")?.SetActive(true);
        Assert.Null(scene.Find("Panel"));
        scene.Objects[0].SetActive(true);
        Assert.Same(scene.Objects[1], scene.Find("Button"));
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
        }));
        var cars = game.Scene.Find("Cars")!.Transform;
        Assert.Equal(3, cars.ChildCount);
        Assert.Equal("Bus3", cars.GetChild(2).GameObject.Name);
        Assert.NotNull(cars.Find("Bus2/Door"));
        Assert.False(cars.Find("Bus2/Door")!.GameObject.ActiveInHierarchy);
        Assert.Null(cars.Find("Bus4"));
    }
}
