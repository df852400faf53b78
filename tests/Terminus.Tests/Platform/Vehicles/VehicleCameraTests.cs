/*
 * Checks where VehicleCamera puts the main camera in its follow, fixed and orbit modes, and in a
 * mode 3 added by a subclass. Chase builds a small physics scene with a moving target, two anchors
 * and the camera; each test then sets the mode or the input, steps the scene and compares the
 * camera with the target or an anchor. Changes to mode, target or input show only after a step, so
 * each one is followed by at least one before the next assertion.
 */
using System.Numerics;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Vehicles;
using Terminus.Tests.Platform.Physics;

namespace Terminus.Tests.Platform.Vehicles;

public class VehicleCameraTests
{
    /// <summary>What a game adds: a front view as mode 3, pinned to its own anchor.</summary>
    private sealed class CameraWithFrontView : VehicleCamera
    {
        /// <summary>
        /// May be null: mode 3 then falls back to the target.
        /// </summary>
        public Transform? front;

        protected override void UpdateOtherMode(int current)
        {
            // With both front and target null the pattern does not match, and the camera is left
            // where it is.
            if (current == 3 && (front ?? target) is { } anchor) PinTo(anchor);
        }
    }

    // A target sliding along +X at 6 m/s while it faces −Z, and the main camera following it.
    private static (PhysicsScene Scene, CameraWithFrontView Camera, GameObject Target) Chase(bool followVelocity)
    {
        // Both variables are filled inside the callback given to PhysicsScene, which must
        // therefore run before the tuple is returned.
        CameraWithFrontView camera = null!;
        GameObject target = null!;
        var scene = new PhysicsScene(s =>
        {
            target = s.CreateObject("Bus");
            // Moving along +X while facing −Z sets the direction of travel at right angles to the
            // facing, so the two follow settings give clearly different camera places.
            target.AddBehaviour<RigidBody>(b => { b.IsKinematic = true; b.Velocity = new Vector3(6, 0, 0); });
            var driver = s.CreateObject("DriverView", target.Transform);
            // The anchors are children of the target, so they travel with it and their local
            // offsets stay fixed.
            driver.Transform.LocalPosition = new Vector3(-0.7f, 1.2f, -5f);
            var front = s.CreateObject("FrontView", target.Transform);
            front.Transform.LocalPosition = new Vector3(0, 1f, -8f);
            var cameraObject = s.CreateObject(Camera.MainCameraName);
            cameraObject.AddBehaviour<Camera>();
            camera = cameraObject.AddBehaviour<CameraWithFrontView>(c =>
            {
                c.target = target.Transform;
                c.driverAnchor = driver.Transform;
                c.front = front.Transform;
                c.smoothFollow.distance = 10f;
                c.smoothFollow.height = 4f;
                c.smoothFollow.followVelocity = followVelocity;
            });
        });
        return (scene, camera, target);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Smooth_follow_keeps_behind_the_direction_of_travel_or_the_facing(bool followVelocity)
    {
        var (scene, camera, target) = Chase(followVelocity);
        using (scene)
        {
            // Three seconds let the smoothing settle before the offset is measured.
            scene.Seconds(3f);
            var offset = camera.Transform.Position - target.Transform.Position;
            // Travelling along +X puts the camera on −X; facing −Z puts it on +Z.
            var behind = followVelocity ? -Vector3.UnitX : Vector3.UnitZ;
            // The height is zeroed so that only ground distance counts. With followVelocity an
            // offset of (−10, 4, 0) gives (−10, 0, 0) · (−1, 0, 0) = 10. Zero decimals accept
            // about half a metre of lag.
            Assert.Equal(10f, Vector3.Dot(new Vector3(offset.X, 0, offset.Z), behind), 0);
            Assert.Equal(4f, offset.Y, 1);
            // The camera should look at a point 1 m above the target's origin. A dot product over
            // 0.999 means it is less than about 2.6° off.
            var look = Vector3.Normalize(target.Transform.Position + new Vector3(0, 1, 0) - camera.Transform.Position);
            Assert.True(Vector3.Dot(camera.Transform.Forward, look) > 0.999f);
        }
    }

    [Fact]
    public void A_change_of_mode_resets_the_follow_so_it_starts_right_behind()
    {
        var (scene, camera, target) = Chase(followVelocity: false);
        using (scene)
        {
            scene.Seconds(2f);
            // Behind the target is now +X instead of +Z, a quarter turn away from where the camera
            // has settled.
            target.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // now facing −X
            scene.Steps(1);
            var smoothed = camera.Transform.Position - target.Transform.Position;
            // One step after the turn the camera must still be near its old place at Z = 10, which
            // proves that smoothing is at work and that the later jump comes from the mode change.
            Assert.True(smoothed.Z > 8f, "without a reset the camera swings round gradually");

            camera.mode = VehicleCamera.FixedMode;
            // This step lets the camera run in the other mode; without it the mode would be back
            // at its old value before the next update.
            scene.Steps(1);
            camera.mode = VehicleCamera.SmoothFollowMode;
            scene.Steps(1);
            var reset = camera.Transform.Position - target.Transform.Position;
            // Directly behind a target facing −X is 10 m along +X with no Z left, reached in a
            // single step.
            Assert.Equal(10f, reset.X, 1);
            Assert.Equal(0f, reset.Z, 1);
        }
    }

    [Fact]
    public void The_fixed_view_and_the_game_front_view_pin_the_camera_to_their_anchors()
    {
        var (scene, camera, target) = Chase(followVelocity: true);
        using (scene)
        {
            camera.mode = VehicleCamera.FixedMode;
            scene.Steps(10);
            var driver = target.Transform.Find("DriverView")!;
            // The comparison has no tolerance although the target is sliding at 6 m/s, so the
            // camera has to take the anchor's position after the target's move in the same step.
            Assert.Equal(driver.Position, camera.Transform.Position);
            Assert.Equal(driver.Rotation, camera.Transform.Rotation);

            // The base camera hands this mode to UpdateOtherMode, where the subclass pins it to
            // the front anchor.
            camera.mode = 3;
            scene.Steps(3);
            Assert.Equal(target.Transform.Find("FrontView")!.Position, camera.Transform.Position);
            camera.front = null;
            scene.Steps(1);
            Assert.Equal(target.Transform.Position, camera.Transform.Position); // no front anchor: the target itself
        }
    }

    [Fact]
    public void Orbit_turns_round_the_target_by_pointer_drag()
    {
        var (scene, camera, target) = Chase(followVelocity: true);
        using (scene)
        {
            // The target is stopped so that the camera's offset changes through the drag alone.
            target.GetBehaviour<RigidBody>()!.Velocity = Vector3.Zero;
            camera.mode = VehicleCamera.OrbitMode;
            // Zero pitch keeps the offset level, so at yaw 0 it is exactly the orbit distance
            // along +Z.
            camera.orbit.pitch = 0f;
            scene.Steps(1);
            var before = camera.Transform.Position - target.Transform.Position;
            Assert.Equal(new Vector3(0, 0, camera.orbit.distance), before);

            var input = scene.Runtime.Devices;
            input.Pointer(new PointerEvent(0, PointerPhase.Down, new Vector2(300, 300)));
            input.Pointer(new PointerEvent(0, PointerPhase.Move, new Vector2(450, 300)));
            // The Up event carries movement too: 150 px from the Move and 150 px from here make
            // the 300 px checked below. All three events arrive before one step, so none may be
            // lost between frames.
            input.Pointer(new PointerEvent(0, PointerPhase.Up, new Vector2(600, 300)));
            scene.Steps(1);
            Assert.Equal(90f, camera.orbit.yaw, 3); // 300 px at 0.3° per px
            var after = camera.Transform.Position - target.Transform.Position;
            // A yaw of 90° carries the camera from +Z round to +X at the same distance.
            Assert.Equal(camera.orbit.distance, after.X, 2);
            Assert.Equal(0f, after.Z, 2);

            input.Pointer(new PointerEvent(0, PointerPhase.Move, new Vector2(900, 300))); // not held: no turn
            scene.Steps(1);
            Assert.Equal(90f, camera.orbit.yaw, 3);
        }
    }

    [Fact]
    public void Without_a_target_the_camera_stays_where_it_is()
    {
        var (scene, camera, _) = Chase(followVelocity: true);
        using (scene)
        {
            camera.target = null;
            // Mode 3 prefers the front anchor to the target, so leaving it set would still move
            // the camera.
            camera.front = null;
            var at = camera.Transform.Position;
            foreach (var mode in new[] { 1, 2, 3 })
            {
                camera.mode = mode;
                scene.Steps(2);
            }
            // Compared once after all three modes, so a move made in any of them and not undone
            // fails here.
            Assert.Equal(at, camera.Transform.Position);
        }
    }
}
