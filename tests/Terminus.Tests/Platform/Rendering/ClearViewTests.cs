/*
 * Checks that ClearView moves a camera in front of scenery that blocks its view of a point, and
 * lets it back once the view is free. One physics scene holds the camera, a wall that is shown and
 * hidden again, and a crate that stays in the line of sight throughout.
 */
using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Tests.Platform.Physics;

namespace Terminus.Tests.Platform.Rendering;

public sealed class ClearViewTests
{
    [Fact]
    public void A_set_camera_stands_in_front_of_a_wall_that_comes_between_and_eases_back_when_it_goes()
    {
        GameObject camera = null!, wall = null!, crate = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            camera = s.CreateObject("SetCamera");
            camera.Transform.Position = new Vector3(0f, 2f, 10f);
            camera.AddBehaviour<ClearView>(v => v.LookedAt = new Vector3(0f, 1f, 0f));
            wall = s.CreateObject("Wall");
            wall.Transform.Position = new Vector3(0f, 2f, 5f);
            wall.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(10f, 4f, 1f));
            wall.SetActive(false);
            // A moving body in the way is no scenery: the camera looks past it.
            crate = PhysicsScene.Box(s, "Crate", new Vector3(0f, 1.5f, 7f), size: new Vector3(1f, 1f, 1f));
            // Kinematic, so it doesn't fall out of the line of sight.
            crate.GetBehaviour<RigidBody>()!.IsKinematic = true;
        });
        scene.Steps(2);
        // With only the crate in the way, the camera keeps its place.
        Assert.Equal(10f, camera.Transform.Position.Z, 2);

        wall.SetActive(true);
        scene.Steps(2);
        // The wall is 1 m thick around z = 5, so 4.5 is its face on the side of the point looked
        // at.
        Assert.InRange(camera.Transform.Position.Z, 1f, 4.5f);

        wall.SetActive(false);
        // The way back is eased, so it gets three seconds and may still be 0.2 m short.
        scene.Seconds(3);
        Assert.True(camera.Transform.Position.Z > 9.8f, $"the camera stayed at {camera.Transform.Position}");
    }
}
