using System.Numerics;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Paths;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

/// <summary>
/// A driver for the route levels that plays with the on-screen controls only: it holds and lets go
/// of the throttle, brake and steering buttons (script commands down/up, or their keys) to follow a
/// line of points at a set speed, and brakes to a standstill at a point.
/// </summary>
internal sealed class RouteAutopilot
{
    public const float CloseIn = 2f, Cruise = 9f, CornerSpeed = 5.5f, Comfort = 1.6f, LookAhead = 9f;
    private const int FramesPerDecision = 2;

    private readonly GameRun _game;
    private readonly bool _keys;
    private bool _throttle, _brake;
    private int _steer;

    /// <param name="keys">Work the controls with the keyboard (W, S, A, D) rather than a finger on them.</param>
    public RouteAutopilot(GameRun game, bool keys = false)
    {
        _game = game;
        _keys = keys;
    }

    public float Seconds { get; private set; }

    private VehicleStandardInput Input => Find<VehicleStandardInput>();

    private T Find<T>() where T : class
    {
        var found = new List<T>();
        _game.Runtime.ActiveScene.FindAllOfTypeIncludingHidden(found);
        return found[0];
    }

    /// <summary>Follows the points and stops at the last one; gives up after the time limit (false).</summary>
    public bool DriveTo(IReadOnlyList<Vector3> points, float limitSeconds = 90f)
    {
        var next = 0;
        var until = Seconds + limitSeconds;
        while (Seconds < until)
        {
            var bus = Input.target!;
            var at = bus.Transform.Position;
            at.Y = 0f;
            while (next < points.Count - 1 && Flat(points[next] - at).Length() < LookAhead) next++;
            var goal = points[^1];
            var left = Flat(goal - at).Length();
            var speed = bus.ForwardSpeed;
            if (next == points.Count - 1 && left < 2.5f && MathF.Abs(speed) < 0.3f)
            {
                Release();
                return true;
            }

            var aim = Flat(points[next] - at);
            var forward = Flat(bus.Transform.Forward);
            var error = MathF.Atan2(Cross(forward, aim), Vector3.Dot(forward, aim)) * 180f / MathF.PI; // + is to the right
            Steer(MathF.Abs(error) < 2.5f ? 0 : MathF.Sign(error));

            var wanted = MathF.Min(MathF.Abs(error) > 20f ? CornerSpeed : Cruise, MathF.Sqrt(2f * Comfort * MathF.Max(0f, left - 1f)));
            Pedals(speed < wanted - 0.5f, speed > wanted + 1f && speed > 0.3f);
            Frames(FramesPerDecision);
        }
        Release();
        return false;
    }

    /// <summary>
    /// Drives along a lane behind a mark that moves along it (a car to follow), keeping <paramref name="gap"/> metres of lane
    /// behind the mark, until the condition holds; then brakes to a standstill. False after the time limit.
    /// </summary>
    public bool FollowAlong(WaypointPath lane, Func<float> mark, float gap, Func<bool> done, float limitSeconds = 150f)
    {
        var until = Seconds + limitSeconds;
        while (Seconds < until)
        {
            if (done())
            {
                StopHere();
                return true;
            }
            var bus = Input.target!;
            var at = Flat(bus.Transform.Position);
            var length = lane.Length;
            var mine = lane.DistanceNearest(at);
            var left = (mark() - gap - mine) % length;
            if (left < 0f) left += length;
            if (left > length / 2f) left = 0f; // already too close
            lane.Evaluate(mine + MathF.Min(LookAhead, MathF.Max(left, 4f)), out var point, out _);
            var aim = Flat(point - at);
            var forward = Flat(bus.Transform.Forward);
            var error = MathF.Atan2(Cross(forward, aim), Vector3.Dot(forward, aim)) * 180f / MathF.PI;
            Steer(MathF.Abs(error) < 2.5f ? 0 : MathF.Sign(error));
            var speed = bus.ForwardSpeed;
            // Closing in at a walk at the mark: the condition is met on the way.
            var wanted = MathF.Min(MathF.Abs(error) > 20f ? CornerSpeed : Cruise, CloseIn + MathF.Sqrt(2f * Comfort * MathF.Max(0f, left - 1f)));
            Pedals(speed < wanted - 0.5f, speed > wanted + 1f && speed > 0.3f);
            Frames(FramesPerDecision);
        }
        Release();
        return false;
    }

    /// <summary>Brakes, steering straight, until the bus stands.</summary>
    public void StopHere(float limitSeconds = 15f)
    {
        var until = Seconds + limitSeconds;
        Steer(0);
        while (Seconds < until && MathF.Abs(Input.target!.ForwardSpeed) > 0.2f)
        {
            Pedals(false, true);
            Frames(FramesPerDecision);
        }
        Release();
    }

    /// <summary>
    /// Walks the driver on foot with the keys (W, and A or D to turn the way the camera looks) towards a point until the
    /// condition holds; false after the time limit.
    /// </summary>
    public bool WalkTo(Vector3 target, Func<bool> done, float limitSeconds = 90f)
    {
        var until = Seconds + limitSeconds;
        var scene = _game.Runtime.ActiveScene;
        var walker = scene.FindShown("Player")!.Transform;
        _game.Expect("keydown W");
        var turn = 0;
        while (!done())
        {
            if (Seconds > until)
            {
                _game.Expect("keyup W");
                return false;
            }
            var camera = Camera.Main(scene)!.Transform;
            var to = Flat(target - walker.Position);
            var forward = Flat(camera.Forward);
            var error = MathF.Atan2(Cross(forward, to), Vector3.Dot(forward, to)) * 180f / MathF.PI;
            var wanted = MathF.Abs(error) < 15f ? 0 : MathF.Sign(error);
            if (wanted != turn)
            {
                if (turn != 0) _game.Expect($"keyup {SteerKey(turn)}");
                if (wanted != 0) _game.Expect($"keydown {SteerKey(wanted)}");
                turn = wanted;
            }
            Frames(FramesPerDecision);
        }
        if (turn != 0) _game.Expect($"keyup {SteerKey(turn)}");
        _game.Expect("keyup W");
        return true;
    }

    /// <summary>Runs frames until the condition holds, at most the given time.</summary>
    public bool WaitFor(Func<bool> condition, float limitSeconds)
    {
        var until = Seconds + limitSeconds;
        while (!condition())
        {
            if (Seconds > until) return false;
            Frames(FramesPerDecision);
        }
        return true;
    }

    public void Frames(int count)
    {
        _game.Expect("frames " + count);
        Seconds += count / 60f;
    }

    public void Release()
    {
        Steer(0);
        Pedals(false, false);
    }

    private void Steer(int direction)
    {
        if (direction == _steer) return;
        if (_steer != 0) _game.Expect(_keys ? $"keyup {SteerKey(_steer)}" : $"up SetSteerInput {_steer}");
        if (direction != 0) _game.Expect(_keys ? $"keydown {SteerKey(direction)}" : $"down SetSteerInput {direction}");
        _steer = direction;
    }

    private static string SteerKey(int direction) => direction < 0 ? "A" : "D";

    private void Pedals(bool throttle, bool brake)
    {
        if (throttle != _throttle) _game.Expect(_keys ? (throttle ? "keydown W" : "keyup W") : throttle ? "down SetRaceInput 1" : "up SetRaceInput 0");
        if (brake != _brake) _game.Expect(_keys ? (brake ? "keydown S" : "keyup S") : brake ? "down brakedown" : "up brakeup");
        _throttle = throttle;
        _brake = brake;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    // Positive when b lies to the right of a (seen from above, +Y up, −Z forward).
    private static float Cross(Vector3 a, Vector3 b) => a.X * b.Z - a.Z * b.X;
}
