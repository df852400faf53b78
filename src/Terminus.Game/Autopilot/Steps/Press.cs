namespace Terminus.Game.Autopilot.Steps;

/// <summary>Taps the button bound to an operation (and argument), waiting until it can be reached.</summary>
public sealed record Press(string Operation, string? Argument = null, float Within = 10f) : WalkthroughStep
{
    public override float TimeLimit => Within;

    public override string What => Argument == null ? $"press {Operation}" : $"press {Operation}({Argument})";

    internal override StepProgress Advance(DriverSenses senses, DriverHands hands, ref StepState state) =>
        hands.Tap(Operation, Argument) ? StepProgress.Done : StepProgress.Running;
}
