using Terminus.Platform.Input;

namespace Terminus.Tests.Platform.Input;

public sealed class PadStickTests
{
    [Theory]
    // dead zone, stick, lean, arrow held
    [InlineData(0.1f, 0.05f, 0f, Key.None)]
    [InlineData(0.1f, 0.55f, 0.5f, Key.Right)]
    [InlineData(0.1f, -1f, -1f, Key.Left)]
    [InlineData(0.1f, 0.3f, 0.2222f, Key.None)] // leans, short of holding an arrow
    [InlineData(0.3f, 0.25f, 0f, Key.None)] // a small push inside a wide dead zone is nothing
    [InlineData(0.3f, -0.65f, -0.5f, Key.Left)]
    [InlineData(0.5f, 0.45f, 0f, Key.None)] // a dead zone past the press point holds no arrow inside it
    [InlineData(0f, 0.01f, 0.01f, Key.None)]
    public void A_stick_inside_the_dead_zone_reads_centred_and_the_lean_grows_from_its_edge(float deadZone, float x, float lean, Key arrow)
    {
        var stick = new PadStick { DeadZone = deadZone };
        Assert.Equal(lean, stick.Lean(x), 3);
        Assert.Equal(arrow, stick.Arrow(x));
    }
}
