using System.Numerics;
using Terminus.Game.Guides;
using Terminus.Game.Scenes.Levels;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

[Collection(GameCollection.Name)]
public sealed class Level6PlaythroughTests
{
    // The right-hand lane through the zig-zag: right, right, left, left; the last point is the final stop.
    private static readonly Vector3[] Route =
    [
        new(3f, 0f, -40f), new(3f, 0f, -110f), new(3f, 0f, -132f), new(6f, 0f, -142f), new(14f, 0f, -147f), new(30f, 0f, -147f),
        new(85f, 0f, -147f), new(102f, 0f, -147f), new(112f, 0f, -144f), new(117f, 0f, -136f), new(117f, 0f, -120f),
        new(117f, 0f, -70f), new(118f, 0f, -58f), new(124f, 0f, -49f), new(135f, 0f, -47f), new(205f, 0f, -47f),
        new(225f, 0f, -47f), new(237f, 0f, -51f), new(243f, 0f, -62f), new(243f, 0f, -95f), Level6Scene.FinalStop,
    ];

    [Fact]
    public void Every_gate_in_turn_then_the_final_stop_beats_the_clock()
    {
        using var game = new GameRun(scene: Level6Scene.Name);
        game.Expect("set int CurrentLevel 6\nset int totalLevels 6\nframes 1\nexpect text Countdown \"0 : 50\"\nkey Space\nframes 2\nexpect shown Gate1\nexpect hidden Gate2\nexpect hidden FinalStop");
        var pilot = new RouteAutopilot(game, keys: true, cruise: 14f);
        var drove = pilot.DriveTo(Route, 120f);
        var left = TimeTrialScript.currenttime;
        Assert.True(drove, $"did not reach the final stop; {TimeTrialScript.currenttime:0.0} s left");
        Assert.True(pilot.WaitFor(() => game.Runtime.ActiveScene.FindShown("GameCompletePanel") != null, 15f),
            $"the level did not complete; {TimeTrialScript.currenttime:0.0} s left, {left:0.0} s on arrival");
        game.Expect("expect text LevelEnd \"Level Complete . . .\"\nexpect int UserCash 3000\nexpect int totalLevels 7");
        Assert.Equal(0, game.Runtime.ActiveScene.FindShown("checkpoints")!.Transform.ChildCount - 1);
    }
}
