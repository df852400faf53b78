using System.Numerics;

namespace Terminus.Game.Autopilot;

/// <summary>How the built-in driver walks: the joystick pushed towards the point, as the camera sees it, and getting on the bus.</summary>
internal static class Walking
{
    public const float Arrived = 1f, TryEnterWithin = 6f;

    /// <summary>Pushes the stick towards a point of the ground; true once the driver stands there.</summary>
    public static bool Towards(DriverSenses senses, DriverHands hands, Vector3 point)
    {
        var way = Driving.Flat(point) - senses.WalkerPosition;
        if (way.Length() < Arrived)
        {
            hands.Stick(Vector2.Zero);
            return true;
        }
        var (forward, right) = senses.StickDirections;
        var push = new Vector2(Vector3.Dot(way, right), Vector3.Dot(way, forward));
        hands.Stick(push.LengthSquared() > 1e-6f ? Vector2.Normalize(push) : Vector2.Zero);
        return false;
    }

    /// <summary>Walks to the bus's door and taps the enter button once it shows; done when the driver is in the bus.</summary>
    public static StepProgress Board(DriverSenses senses, DriverHands hands, ref StepState state)
    {
        if (!senses.OnFoot)
        {
            hands.Stick(Vector2.Zero);
            return StepProgress.Done;
        }
        if (senses.Bus == null) return state.Stuck("there is no bus to get on");
        hands.ClearTrouble();
        var door = senses.BusDoor;
        if (Vector3.Distance(senses.WalkerPosition, door) < TryEnterWithin && hands.Tap(Operations.Enter))
        {
            hands.Stick(Vector2.Zero);
            return StepProgress.Running;
        }
        hands.ClearTrouble();
        Towards(senses, hands, door);
        if (hands.Trouble != null) return state.Stuck(hands.Trouble);
        return Driving.Blocked(senses, ref state, shouldMove: true) ? state.Stuck("could not reach the bus's door: " + Driving.BlockedText()) : StepProgress.Running;
    }
}
