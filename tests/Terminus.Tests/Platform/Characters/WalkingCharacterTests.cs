/*
 * Walks a character through small physics scenes and checks where it ends up, whether it stands on
 * the ground and which way it faces. Each test builds its ground and obstacles in the PhysicsScene
 * callback, which also fills in the walker variable, so that may only be used once the scene
 * exists. Move sets a direction that lasts until the next Move, so one call covers seconds of
 * walking and a zero vector stops it. Seconds and Steps then let the simulation run.
 */
using System.Numerics;
using Terminus.Game.Prefabs.Characters;
using Terminus.Platform.Animation;
using Terminus.Platform.Characters;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Tests.Platform.Physics;

namespace Terminus.Tests.Platform.Characters;

public class WalkingCharacterTests
{
    /// <summary>
    /// The position is that of the feet, so Vector3.Zero puts the walker on the ground and not
    /// halfway into it.
    /// </summary>
    private static ThirdPersonCharacter Walker(Scene scene, Vector3 feet) => WalkerPrefab.CreateCharacter(scene, "Walker", feet, Color.White);

    private static void Slope(Scene scene, float degrees, Vector3 foot)
    {
        // A 20 m board tilted about X rising towards −Z, its top face meeting the ground at the foot.
        var angle = degrees * MathF.PI / 180f;
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        // The middle of the top face, 10 m up the board from its foot: at 25 degrees that is about
        // 4.2 up and 9.1 towards −Z.
        var mid = foot + new Vector3(0, 10f * MathF.Sin(angle), -10f * MathF.Cos(angle));
        var slope = scene.CreateObject("Slope");
        // The box is 1 thick and placed by its centre, so it goes half a unit down along its own
        // tilted up axis. Without that its surface would lie above the ground at the foot and form
        // a step.
        slope.Transform.Position = mid - Vector3.Transform(Vector3.UnitY, tilt) * 0.5f;
        slope.Transform.Rotation = tilt;
        slope.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(6, 1, 20));
    }

    [Fact]
    public void Walks_at_its_speed_faces_the_way_it_walks_and_flags_the_walk_cycle()
    {
        ThirdPersonCharacter walker = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            walker = Walker(s, Vector3.Zero);
        });
        // Time to settle on the ground, so that the walk starts from a standing, grounded state.
        scene.Seconds(0.5f);
        Assert.True(walker.IsGrounded);
        var animator = walker.GameObject.GetBehaviour<AnimationController>()!;
        Assert.False(animator.GetBool("walk"));

        walker.Move(new Vector3(1, 0, 0)); // to the right
        scene.Seconds(2);
        var body = walker.GameObject.GetBehaviour<RigidBody>()!;
        Assert.Equal(walker.walkSpeed, body.Velocity.X, 1);
        Assert.Equal(0f, body.Velocity.Y, 1);
        Assert.True(walker.Transform.Forward.X > 0.99f, $"facing {walker.Transform.Forward}");
        Assert.True(animator.GetBool("walk"));
        Assert.Equal(0f, walker.Transform.Position.Y, 2); // feet on the ground, no hopping
        Assert.True(Vector3.Dot(walker.Transform.Up, Vector3.UnitY) > 0.999f, "kept upright");

        walker.Move(Vector3.Zero);
        scene.Seconds(1);
        Assert.Equal(0f, body.Velocity.Length(), 2);
        Assert.False(animator.GetBool("walk"));
    }

    [Fact]
    public void Walks_up_a_25_degree_slope_and_stands_on_it_without_sliding()
    {
        ThirdPersonCharacter walker = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            Slope(s, 25f, new Vector3(0, 0, -2));
            walker = Walker(s, Vector3.Zero);
        });
        walker.Move(new Vector3(0, 0, -1));
        scene.Seconds(5);
        var top = walker.Transform.Position;
        // The board's top end is about 8.5 up, so 3 is well along it and rules out a walker stuck
        // at the foot.
        Assert.True(top.Y > 3f, $"only reached {top}");
        walker.Move(Vector3.Zero);
        scene.Seconds(1);
        // Noted after a second of standing, so that coming to a halt does not count as sliding.
        var rest = walker.Transform.Position;
        scene.Seconds(3);
        Assert.True(Vector3.Distance(rest, walker.Transform.Position) < 0.01f, "slid down the slope");
    }

    [Theory]
    [InlineData(0.15f, 0f, true)]
    [InlineData(0.25f, 0f, true)]
    [InlineData(0.5f, 0f, false)]
    [InlineData(0.12f, 0.83f, true)]   // a kerb met at a slant, which the capsule's round foot can rest on
    [InlineData(0.12f, 1.2f, true)]
    public void Steps_up_onto_a_kerb_but_not_onto_a_wall(float height, float across, bool climbs)
    {
        ThirdPersonCharacter walker = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            var kerb = s.CreateObject("Kerb");
            // Half the height puts the underside on the ground. At 20 deep and centred on −12, the
            // near face stands at z = −2.
            kerb.Transform.Position = new Vector3(0, height / 2f, -12f);
            kerb.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(30, height, 20));
            walker = Walker(s, Vector3.Zero);
        });
        // Normalised, so each case asks for the same walking input. An across of 0.83 is about 40
        // degrees off straight ahead, 1.2 about 50.
        walker.Move(Vector3.Normalize(new Vector3(across, 0, -1)));
        scene.Seconds(3);
        // Both parts count: the feet within 3 cm of the top, and the walker past the face at −2,
        // not just propped on its edge.
        var onTop = walker.Transform.Position.Y > height - 0.03f && walker.Transform.Position.Z < -2.2f;
        Assert.True(onTop == climbs, $"at {walker.Transform.Position}");
        Assert.True(walker.IsGrounded);
    }

    [Theory]
    [InlineData(0.24f)]
    [InlineData(0.3f)]
    public void Walking_along_a_kerb_close_enough_to_brush_it_then_turning_onto_it_climbs_it(float fromFace)
    {
        const float height = 0.12f;
        ThirdPersonCharacter walker = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            var kerb = s.CreateObject("Kerb");
            // 30 wide and centred on 15, so the face lies at x = 0 and the walker starts fromFace
            // to the left of it.
            kerb.Transform.Position = new Vector3(15f, height / 2f, 0f);
            kerb.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(30, height, 60));
            walker = Walker(s, new Vector3(-fromFace, 0f, 10f));
        });
        // First parallel to the face, so that the capsule may already be touching the kerb when it
        // turns.
        walker.Move(new Vector3(0, 0, -1));
        scene.Seconds(1.5f);
        // Mostly towards the kerb, but also back along +Z, so it meets the face at a slant.
        walker.Move(Vector3.Normalize(new Vector3(0.77f, 0, 0.63f)));
        scene.Seconds(2);
        // X over 1 means well onto the kerb, since its face is at 0.
        Assert.True(walker.Transform.Position.X > 1f && walker.Transform.Position.Y > height - 0.03f, $"stuck at {walker.Transform.Position}, grounded {walker.IsGrounded}");
    }

    [Fact]
    public void Walking_off_a_ledge_falls_and_lands_on_its_feet()
    {
        ThirdPersonCharacter walker = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            var deck = s.CreateObject("Deck");
            // A deck 2 high centred on 1 has its top at 2, where the walker starts, and its edge
            // at x = 2.
            deck.Transform.Position = new Vector3(0, 1, 0);
            deck.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(4, 2, 4));
            walker = Walker(s, new Vector3(0, 2, 0));
        });
        walker.Move(new Vector3(1, 0, 0));
        var wasAirborne = false;
        // One step at a time, because the fall is short and a look at the end alone would miss it;
        // wasAirborne keeps a single airborne step.
        for (var i = 0; i < 150; i++)
        {
            scene.Steps(1);
            wasAirborne |= !walker.IsGrounded;
        }
        // Without this, a walker that never left the deck would pass the grounded check too.
        Assert.True(wasAirborne);
        Assert.True(walker.IsGrounded);
        Assert.Equal(0f, walker.Transform.Position.Y, 1);
    }

    [Fact]
    public void Hiding_the_character_takes_its_capsule_out_of_collisions()
    {
        ThirdPersonCharacter walker = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            walker = Walker(s, Vector3.Zero);
        });
        scene.Seconds(0.2f);
        // The ground is in this count as well, so only the drop by one tells that the capsule has
        // gone.
        var colliders = scene.World.ColliderCount;
        walker.GameObject.SetActive(false);
        Assert.Equal(colliders - 1, scene.World.ColliderCount);
        // The rigid body has to leave the world along with the collider.
        Assert.Empty(scene.World.Bodies);
    }
}
