using System.Numerics;
using Terminus.Game.Missions;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Rendering;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Missions;

/// <summary>
/// On foot the keys and the stick walk relative to the camera: up away from it, down towards it, left and
/// right to its sides, in a line (not a circle) however the camera follows meanwhile.
/// </summary>
public sealed class WalkingTests
{
    private const float HeldSeconds = 3f, AtLeastMetres = 3f, AtMostDegrees = 20f;

    public static TheoryData<string, string, string, float, float> Directions => new()
    {
        // what is held, how it is let go, the way named (right, away from the camera)
        { "Up", "keydown Up", "keyup Up", 0f, 1f },
        { "Down", "keydown Down", "keyup Down", 0f, -1f },
        { "Left", "keydown Left", "keyup Left", -1f, 0f },
        { "Right", "keydown Right", "keyup Right", 1f, 0f },
        { "W", "keydown W", "keyup W", 0f, 1f },
        { "D", "keydown D", "keyup D", 1f, 0f },
        { "stick up", "down Joystick\ndrag Joystick 0 -60", "up Joystick", 0f, 1f },
        { "stick down", "down Joystick\ndrag Joystick 0 60", "up Joystick", 0f, -1f },
        { "stick left", "down Joystick\ndrag Joystick -60 0", "up Joystick", -1f, 0f },
        { "stick right", "down Joystick\ndrag Joystick 60 0", "up Joystick", 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void A_held_direction_walks_a_straight_line_that_way_as_the_camera_saw_it_when_the_push_began(string held, string press, string release, float right, float away)
    {
        using var game = new GameRun(scene: Level2Scene.Name);
        game.Expect("frames 2\nclick OkButtonClicked\nwait 1\nexpect shown Player");
        var walker = game.Any<WalkingDriverInput>().Transform;
        var camera = Camera.Main(game.Runtime.ActiveScene)!.Transform;
        var forward = Vector3.Normalize(Flat(camera.Forward));
        var named = Vector3.Normalize(away * forward + right * new Vector3(-forward.Z, 0f, forward.X));
        var from = Flat(walker.Position);

        game.Expect($"{press}\nwait {HeldSeconds}\n{release}");

        var walked = Flat(walker.Position) - from;
        var along = Vector3.Dot(walked, named);
        var off = MathF.Acos(Math.Clamp(along / MathF.Max(walked.Length(), 1e-4f), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(along >= AtLeastMetres && off <= AtMostDegrees,
            $"holding {held} for {HeldSeconds} s walked {walked.Length():0.0} m, {along:0.0} m the named way and {off:0} degrees off it");
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
