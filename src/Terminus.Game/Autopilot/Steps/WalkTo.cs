/*
 * Pushes the walker towards one point each frame through Walking.Towards, and ends stuck when the
 * driver is in the bus, the controls report trouble or Driving.Blocked sees no progress.
 */
using System.Numerics;

namespace Terminus.Game.Autopilot.Steps;

/// <summary>Walks the driver (on foot) to a point of the ground with the joystick.</summary>
public sealed record WalkTo(Vector3 Point) : WalkthroughStep
{
    public override string What => $"walk to {Driving.Show(Point)}";

    internal override StepProgress Advance(DriverSenses senses, DriverHands hands, ref StepState state)
    {
        if (!senses.OnFoot) return state.Stuck("the driver is not on foot");
        // Cleared before the push, so trouble read below comes from this frame.
        hands.ClearTrouble();
        if (Walking.Towards(senses, hands, Point)) return StepProgress.Done;
        if (hands.Trouble != null) return state.Stuck(hands.Trouble);
        return Driving.Blocked(senses, ref state, shouldMove: true) ? state.Stuck(Driving.BlockedText()) : StepProgress.Running;
    }
}
