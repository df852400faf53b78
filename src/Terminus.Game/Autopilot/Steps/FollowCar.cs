using System.Numerics;
using Terminus.Platform.Paths;
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Autopilot.Steps;

/// <summary>
/// Drives after a moving car until <paramref name="Until"/> shows, then brakes to a standstill: it keeps
/// the bus's front <paramref name="Gap"/> metres behind the car's middle along the path the car drives (or
/// its heading), faster the further back it is, and stands when that close, whatever the bus's length. A
/// driver found on foot gets on the bus first.
/// </summary>
public sealed record FollowCar(string Car, string Until, float Gap = 4.8f, float Speed = 11f, float Within = 150f) : WalkthroughStep
{
    /// <summary>Metres per second of speed for every metre the bus is further back than the gap.</summary>
    public const float Closing = 0.8f;

    private readonly Vector3[] _aim = new Vector3[1];

    public override float TimeLimit => Within;

    public override string What => $"follow '{Car}' until '{Until}' shows";

    public override IEnumerable<NameReference> NamesInScene() => [new(NameKind.Object, Car, What), new(NameKind.Object, Until, What)];

    public override bool ShowsDone(DriverSenses senses) => senses.IsShown(Until);

    internal override StepProgress Advance(DriverSenses senses, DriverHands hands, ref StepState state)
    {
        if (senses.OnFoot) return Walking.Board(senses, hands, ref state) == StepProgress.Stuck ? StepProgress.Stuck : StepProgress.Running;
        if (senses.IsShown(Until))
        {
            hands.Steer(0f);
            var standing = MathF.Abs(senses.BusSpeed) < 0.3f;
            hands.Pedals(false, !standing);
            return standing ? StepProgress.Done : StepProgress.Running;
        }
        var car = senses.Scene.FindShown(Car);
        if (car == null) return state.Stuck($"there is no '{Car}' to follow");
        var at = Driving.Flat(car.Transform.Position);
        // The line is driven by the bus's middle: that much further back than its front.
        var reach = Vector3.Distance(senses.BusFront, senses.BusPosition);
        var mover = car.GetBehaviour<PathMover>();
        if (mover?.path != null && mover.Tween != null)
        {
            mover.path.Evaluate(mover.Distance - Gap - reach, out var behind, out _);
            _aim[0] = Driving.Flat(behind);
        }
        else
        {
            var heading = Driving.Flat(car.Transform.Forward);
            _aim[0] = at - (heading.LengthSquared() > 1e-6f ? Vector3.Normalize(heading) : Vector3.Zero) * (Gap + reach);
        }
        var back = Vector3.Distance(senses.BusFront, at);
        var speed = Math.Clamp(Closing * (back - Gap), 0f, Speed);
        // Standing behind it is no arrival: it drives on, and the driver with it.
        var progress = Driving.Follow(senses, hands, ref state, _aim, speed, LineFollowing.Through);
        return progress == StepProgress.Done ? StepProgress.Running : progress;
    }
}
