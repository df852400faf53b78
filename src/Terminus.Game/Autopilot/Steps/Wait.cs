/*
 * Compares the step's elapsed game seconds with the wait and leaves the controls alone; the limit
 * lies one second past the wait.
 */
namespace Terminus.Game.Autopilot.Steps;

/// <summary>Stands (hands off) for some game seconds.</summary>
public sealed record Wait(float Seconds) : WalkthroughStep
{
    public override float TimeLimit => Seconds + 1f;

    public override string What => $"wait {Seconds:0.#} s";

    internal override StepProgress Advance(DriverSenses senses, DriverHands hands, ref StepState state) =>
        state.Elapsed >= Seconds ? StepProgress.Done : StepProgress.Running;
}
