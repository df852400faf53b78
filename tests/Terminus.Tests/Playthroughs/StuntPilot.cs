using System.Globalization;
using System.Numerics;
using Terminus.Game.Vehicle;
using Terminus.Platform.Vehicles;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

/// <summary>
/// A driver for the stunt courses that plays with the keys only (W, S, A, D and N for nitro): it
/// follows a line of points, each to be reached at its own speed, and keeps going through zones,
/// jumps and pads, at whatever frame time the run uses.
/// </summary>
internal sealed class StuntPilot
{
    public readonly record struct Leg(Vector3 To, float Speed, bool Nitro = false);

    public const float LookAhead = 12f;
    private readonly GameRun _game;
    private readonly int _framesPerDecision;
    private bool _throttle, _brake, _nitro;
    private int _steer;

    public StuntPilot(GameRun game)
    {
        _game = game;
        _framesPerDecision = Math.Max(1, (int)MathF.Round(1f / 30f / game.FrameTime));
    }

    public float Seconds { get; private set; }

    public VehicleController Bus => _game.Any<VehicleStandardInput>().target!;

    /// <summary>Drives the legs in order; true once the bus has passed the last point (or <paramref name="done"/> held first).</summary>
    public bool Drive(IReadOnlyList<Leg> legs, Func<bool>? done = null, float limitSeconds = 90f)
    {
        var next = 0;
        var until = Seconds + limitSeconds;
        while (Seconds < until)
        {
            if (done != null && done())
            {
                Release();
                return true;
            }
            var bus = Bus;
            var at = bus.Transform.Position;
            // A leg is passed once the bus is beyond its point along the way from the leg before.
            while (next < legs.Count && Passed(legs, next, at)) next++;
            if (next == legs.Count)
            {
                if (done == null)
                {
                    Release();
                    return true;
                }
                next = legs.Count - 1;
            }
            var leg = legs[next];
            var aim = Flat(leg.To - at);
            if (aim.Length() < LookAhead && next + 1 < legs.Count) aim = Flat(legs[next + 1].To - at);
            var forward = Flat(bus.Transform.Forward);
            var error = MathF.Atan2(Cross(forward, aim), Vector3.Dot(forward, aim)) * 180f / MathF.PI;
            Steer(MathF.Abs(error) < 1.5f ? 0 : MathF.Sign(error));
            var speed = bus.ForwardSpeed;
            Pedals(speed < leg.Speed - 0.3f, speed > leg.Speed + 1.5f, leg.Nitro && speed < leg.Speed);
            Frames(_framesPerDecision);
        }
        Release();
        return false;
    }

    /// <summary>Drives at a moving target (a ball to shove), lined up behind it along −Z, until <paramref name="done"/> holds.</summary>
    public bool Chase(Func<Vector3> target, float speed, Func<bool> done, float limitSeconds)
    {
        var until = Seconds + limitSeconds;
        while (Seconds < until)
        {
            if (done())
            {
                Release();
                return true;
            }
            var bus = Bus;
            var at = bus.Transform.Position;
            var goal = target();
            var aim = Flat(goal - at);
            var forward = Flat(bus.Transform.Forward);
            var error = MathF.Atan2(Cross(forward, aim), Vector3.Dot(forward, aim)) * 180f / MathF.PI;
            Steer(MathF.Abs(error) < 2f ? 0 : MathF.Sign(error));
            var forwardSpeed = bus.ForwardSpeed;
            Pedals(forwardSpeed < speed - 0.3f, forwardSpeed > speed + 1.5f, false);
            Frames(_framesPerDecision);
        }
        Release();
        return false;
    }

    /// <summary>Runs frames with the controls let go until the condition holds, at most the given time.</summary>
    public bool WaitFor(Func<bool> condition, float limitSeconds)
    {
        Release();
        var until = Seconds + limitSeconds;
        while (!condition())
        {
            if (Seconds > until) return false;
            Frames(_framesPerDecision);
        }
        return true;
    }

    public void Frames(int count)
    {
        _game.Expect("frames " + count.ToString(CultureInfo.InvariantCulture));
        Seconds += count * _game.FrameTime;
    }

    public void Release()
    {
        Steer(0);
        Pedals(false, false, false);
    }

    private static bool Passed(IReadOnlyList<Leg> legs, int index, Vector3 at)
    {
        var to = Flat(legs[index].To);
        var from = index > 0 ? Flat(legs[index - 1].To) : to - new Vector3(0f, 0f, -1f);
        var along = Vector3.Normalize(to - from);
        return Vector3.Dot(Flat(at) - to, along) > 0f;
    }

    private void Steer(int direction)
    {
        if (direction == _steer) return;
        if (_steer != 0) _game.Expect("keyup " + (_steer < 0 ? "A" : "D"));
        if (direction != 0) _game.Expect("keydown " + (direction < 0 ? "A" : "D"));
        _steer = direction;
    }

    private void Pedals(bool throttle, bool brake, bool nitro)
    {
        if (throttle != _throttle) _game.Expect(throttle ? "keydown W" : "keyup W");
        if (brake != _brake) _game.Expect(brake ? "keydown S" : "keyup S");
        if (nitro != _nitro) _game.Expect(nitro ? "keydown N" : "keyup N");
        _throttle = throttle;
        _brake = brake;
        _nitro = nitro;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    // Positive when b lies to the right of a (seen from above, +Y up, −Z forward).
    private static float Cross(Vector3 a, Vector3 b) => a.X * b.Z - a.Z * b.X;
}
