using System.Numerics;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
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
    public const float Cruise = 9f, CornerSpeed = 5.5f, Comfort = 1.6f, LookAhead = 9f;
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
