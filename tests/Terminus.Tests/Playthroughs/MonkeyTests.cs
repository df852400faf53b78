using Terminus.Tests.Support;
using Xunit.Abstractions;

namespace Terminus.Tests.Playthroughs;

/// <summary>
/// The random player with a fixed seed on every scene of the build, every ad network mode in turn: a
/// short run here on every test run; CI plays ten thousand actions a scene (.ci/monkey).
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    public static TheoryData<string> Scenes() => new(MonkeyRun.SceneNamesInBuild());

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_random_player_finds_no_error_and_no_soft_lock(string scene)
    {
        const int seed = 20261223;
        var plan = MonkeyRun.Plan(actions: 240, seed, frameTime: 1f / 60f);

        var result = MonkeyRun.Play(plan, scene, TempFolder.Make());

        output.WriteLine(MonkeyRun.Describe(result, seed));
        Assert.True(result.Passed, MonkeyRun.Describe(result, seed));
        Assert.Equal(plan.Actions, result.Actions);
    }
}
