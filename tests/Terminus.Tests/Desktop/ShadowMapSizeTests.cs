using Terminus.Rendering;

namespace Terminus.Tests.Desktop;

/// <summary>The sun's shadow picture follows the world's drawn size: no finer than its pixels, never above the chosen side.</summary>
public sealed class ShadowMapSizeTests
{
    [Theory]
    [InlineData(1024, 720, 1024)]
    [InlineData(1024, 1080, 1024)]
    [InlineData(1024, 360, 512)]
    [InlineData(2048, 504, 1408)]
    [InlineData(512, 100, 256)]
    [InlineData(0, 720, 0)]
    public void The_side_for_a_world_drawn_this_high(int chosen, int height, int side) =>
        Assert.Equal(side, WorldRenderer.ShadowMapSize(chosen, height));
}
