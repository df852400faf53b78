/*
 * Checks the pointer that hangs over the bus in play: after a frame it must share the bus's ground
 * position and heading while keeping its own height and roll. The helpers from GuideFixture find
 * the objects and set the bus down where a test wants it. A second test checks that the level
 * manager holds the level's content object.
 */
using System.Numerics;
using Terminus.Game.Guides;
using Terminus.Game.Prefabs.Course;
using Terminus.Game.Scenes.Levels;
using Terminus.Tests.Support;
using static Terminus.Tests.Game.Guides.GuideFixture;

namespace Terminus.Tests.Game.Guides;

public sealed class BusPointerTests
{
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(3, 90f)]
    [InlineData(12, -135f)]
    [InlineData(40, 30f)] // a choice this level has no bus for: bus 1 plays, and the pointer follows it
    public void The_pointer_keeps_its_height_under_the_bus_in_play_and_turns_with_its_heading(int selectedBus, float yaw)
    {
        using var game = new GameRun(scene: Level6Scene.Name);
        game.Expect($"set int SelectedBus {selectedBus}\n" + Start);
        var pointer = Named(game, BusPointerPrefab.Name).Transform;
        var bus = Bus(game);
        Assert.Same(bus.GameObject, pointer.GameObject.GetBehaviour<CarPointerScript>()!.SelectedCar);

        var at = new Vector3(20f, 0f, -60f);
        PutBus(game, at, yaw);
        game.Expect("frames 1");
        // The position is read back after the frame and not taken from the requested spot, since
        // the pointer must match where the bus really is.
        var busAt = bus.Transform.Position;
        Assert.Equal(busAt.X, pointer.Position.X, 3);
        Assert.Equal(busAt.Z, pointer.Position.Z, 3);
        Assert.Equal(BusPointerPrefab.Height, pointer.Position.Y, 4);
        var angles = pointer.EulerAnglesWorld;
        var heading = bus.Transform.EulerAnglesWorld.Y;
        Assert.InRange(MathF.Abs(Delta(angles.Y, heading)), 0f, 0.01f);
        Assert.Equal(CarPointerScript.Roll, angles.Z, 2);
        // Rolled over, the pointer's own up lies flat and its chevron points where the bus is going.
        Assert.True(Vector3.Dot(pointer.Forward, bus.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void The_level_manager_finds_the_level_content()
    {
        using var game = new GameRun(scene: Level5Scene.Name);
        game.Expect(Start);
        Assert.Same(Named(game, LevelManagerScript.LevelsName), game.Any<LevelManagerScript>().LevelParent);
    }

    /// <summary>
    /// The signed turn from b to a, wrapped into -180 up to but not including 180, so headings
    /// either side of the wrap compare as close. For 179 and -179: 358 + 540 = 898, which leaves
    /// 178, and less 180 gives -2.
    /// </summary>
    private static float Delta(float a, float b) => ((a - b) % 360f + 540f) % 360f - 180f;
}
