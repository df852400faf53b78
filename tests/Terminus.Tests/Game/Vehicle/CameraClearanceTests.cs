using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Vehicles;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Vehicle;

/// <summary>The follow camera never stands inside the scenery or behind it: it pulls in in front of whatever is between it and its target.</summary>
public sealed class CameraClearanceTests
{
    // The driver stands with his back to a building's wall: the camera, behind him, would stand inside it.
    [Theory]
    [InlineData("Level3")]
    [InlineData("Level1")]
    public void With_a_wall_at_the_walkers_back_the_camera_stands_in_front_of_it_and_backs_out_as_he_walks_away(string scene)
    {
        using var game = new GameRun(scene: scene);
        game.Expect("frames 2\nclick OkButtonClicked\nwait 1");
        var walker = game.Runtime.ActiveScene.FindIncludingHidden("Player")!;
        if (!walker.ActiveInHierarchy) game.Expect("key E\nframes 2\nexpect shown Player");
        var camera = game.Any<VehicleCamera>();
        var world = PhysicsWorld.Of(game.Runtime);
        var building = game.Runtime.ActiveScene.Objects.First(o => o.Name == "Building" && o.ActiveInHierarchy && o.GetBehaviour<BoxCollider>() != null);
        var size = building.GetBehaviour<BoxCollider>()!.Size;
        var wall = building.Transform.Position + new Vector3(size.X / 2f, 0f, 0f);
        var feet = wall + new Vector3(1.2f, 0f, 0f);
        Assert.True(world.Raycast(feet + new Vector3(0f, 20f, 0f), -Vector3.UnitY, 40f, out var ground));
        walker.Transform.SetPositionAndRotation(ground.Point, Transform.LookRotation(Vector3.UnitX, Vector3.UnitY));
        camera.ResetFollow();

        Assert.Equal(0, BlockedFrames(game, camera, 30));
        var near = Vector3.Distance(camera.Transform.Position, camera.target!.Position);
        Assert.True(near < camera.smoothFollow.distance, "the camera did not pull in");
        game.Expect("keydown Up\nwait 3\nkeyup Up\nwait 3");
        Assert.True(Vector3.Distance(camera.Transform.Position, camera.target.Position) > near + 1f, "the camera did not ease back out");
    }

    private static int BlockedFrames(GameRun game, VehicleCamera camera, int frames)
    {
        var world = PhysicsWorld.Of(game.Runtime);
        var blocked = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            game.Runtime.RunFrame(1f / 60f);
            var lookedAt = camera.target!.Position + new Vector3(0f, camera.smoothFollow.lookHeight, 0f);
            var way = camera.Transform.Position - lookedAt;
            // A thinner ball than the camera's own: what the picture would show cut by a wall.
            if (world.SphereCastStatic(lookedAt, 0.1f, way, way.Length(), out var hit) && hit.Distance < way.Length() - 0.05f) blocked++;
        }
        return blocked;
    }

    [Theory]
    [InlineData("Level3", "key E\nframes 2\nkeydown W", 4f)]        // on foot, walking up the pavement beside the buildings
    public void The_camera_keeps_the_target_in_clear_view_frame_after_frame(string scene, string hands, float seconds)
    {
        using var game = new GameRun(scene: scene);
        game.Expect("frames 2\nclick OkButtonClicked\nwait 1\n" + hands);
        var camera = game.Any<VehicleCamera>();
        var frames = (int)(seconds * 60f);
        var blocked = BlockedFrames(game, camera, frames);
        Assert.True(blocked == 0, $"{scene}: the camera stood inside or behind the scenery in {blocked} of {frames} frames");
    }
}
