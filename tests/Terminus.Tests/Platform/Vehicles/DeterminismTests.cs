namespace Terminus.Tests.Platform.Vehicles;

public class DeterminismTests
{
    /// <summary>Builds the test-drive scene, drives the bus into the prop pile with the same inputs, hashes every body.</summary>
    private static (ulong Hash, System.Numerics.Vector3 Bus) Run()
    {
        using var drive = new TestDrive();
        var step = 0;
        drive.Steps(600, () =>
        {
            step++;
            drive.Drive(step < 300 ? 1f : 0.3f, 0f, step is > 80 and < 200 ? 0.35f : -0.1f);
        });
        return (drive.World.StateHash(), drive.Position);
    }

    [Fact]
    public void The_same_inputs_give_the_same_body_states()
    {
        var first = Run();
        var second = Run();
        Assert.Equal(first.Hash, second.Hash);
        Assert.Equal(first.Bus, second.Bus);
    }
}
