using Terminus.Game.Vehicle;
using Terminus.Tests.Game.Core;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Controls;

/// <summary>
/// Rolling from one steering control (or pedal) to the other: letting go of the first must not straighten the
/// wheels (or lift the pedal) while the second is still held, with keys as with two fingers on the buttons.
/// </summary>
public sealed class RolloverTests
{
    public static TheoryData<string, float> Rollovers => new()
    {
        // Keys.
        { "keydown A\nkeydown D\nkeyup A", 1f },
        { "keydown D\nkeydown A\nkeyup D", -1f },
        { "keydown A\nkeydown D\nkeyup D", -1f },
        { "keydown A\nkeydown D\nkeyup A\nkeyup D", 0f },
        { "keydown Left\nkeydown Right\nkeyup Left", 1f },
        { "keydown A\nkeyup A", 0f },
        // Two fingers on the steering buttons.
        { "down SetSteerInput -1\ndown SetSteerInput 1\nup SetSteerInput -1", 1f },
        { "down SetSteerInput 1\ndown SetSteerInput -1\nup SetSteerInput 1", -1f },
        { "down SetSteerInput -1\ndown SetSteerInput 1\nup SetSteerInput 1\nup SetSteerInput -1", 0f },
        // A key and a finger.
        { "keydown A\ndown SetSteerInput 1\nkeyup A", 1f },
    };

    [Theory]
    [MemberData(nameof(Rollovers))]
    public void Letting_go_of_one_steering_control_keeps_the_other_held_one_steering(string hands, float steer)
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Play(LevelScripts.Start);
        var input = game.Any<VehicleStandardInput>();
        game.Play(hands.Replace("\n", "\nframes 2\n", StringComparison.Ordinal) + "\nframes 2");
        Assert.Equal(steer, input.Inputs.Steer);
    }

    public static TheoryData<string, float> PedalRollovers => new()
    {
        { "keydown S\nkeydown W\nkeyup S", 1f },
        { "keydown W\nkeydown S\nkeyup W", -1f },
        { "keydown W\nkeydown S\nkeyup S\nkeyup W", 0f },
        { "down brakedown\ndown SetRaceInput 1\nup brakedown", 1f },
        { "down SetRaceInput 1\ndown brakedown\nup SetRaceInput 1", -1f },
        { "keydown Down\ndown SetRaceInput 1\nkeyup Down", 1f },
    };

    [Theory]
    [MemberData(nameof(PedalRollovers))]
    public void Letting_go_of_one_pedal_keeps_the_other_held_one_pressed(string feet, float race)
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Play(LevelScripts.Start);
        var input = game.Any<VehicleStandardInput>();
        game.Play(feet.Replace("\n", "\nframes 2\n", StringComparison.Ordinal) + "\nframes 2");
        Assert.Equal(race, input.Inputs.Race);
    }
}
