using Terminus.Rendering;

namespace Terminus.Tests.Desktop;

/// <summary>The automatic render scale: down while frames miss the rate, back up when there is room, and still in between.</summary>
public sealed class DynamicResolutionTests
{
    // A host whose frame costs a fixed part plus a part in proportion to the world's pixels.
    private static int Run(DynamicResolution scale, double fixedMs, double fullPixelsMs, int frames, int rate = 60)
    {
        var changes = 0;
        for (var i = 0; i < frames; i++)
            if (scale.Add(fixedMs + fullPixelsMs * scale.Scale * scale.Scale, rate)) changes++;
        return changes;
    }

    [Fact]
    public void A_slow_host_steps_the_scale_down_until_frames_fit_and_a_fast_one_steps_it_back_up()
    {
        var scale = new DynamicResolution();
        // 2 + 24 ms at full scale: 26 ms, far over 16.7; at 0.7 it is 13.8 ms, inside.
        Run(scale, 2, 24, DynamicResolution.Window * 10);
        Assert.Equal(0.7f, scale.Scale);
        // The host gets faster (the load goes away): back up to full.
        Run(scale, 2, 8, DynamicResolution.Window * 10);
        Assert.Equal(1f, scale.Scale);
    }

    [Fact]
    public void Never_below_half_nor_above_full_and_one_slow_frame_moves_nothing()
    {
        var scale = new DynamicResolution();
        Run(scale, 40, 40, DynamicResolution.Window * 20);
        Assert.Equal(DynamicResolution.Lowest, scale.Scale);
        scale.Reset();
        Run(scale, 1, 1, DynamicResolution.Window * 3);
        Assert.Equal(DynamicResolution.Highest, scale.Scale);
        for (var i = 0; i < DynamicResolution.Window; i++) scale.Add(i == 5 ? 200 : 8, 60);
        Assert.Equal(DynamicResolution.Highest, scale.Scale);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void A_cost_that_just_fits_at_one_scale_but_not_at_the_next_does_not_pump(int rate)
    {
        var budget = 1000.0 / rate;
        var scale = new DynamicResolution();
        // At 0.8: 0.8 x budget (fits); at 0.9 the frame would be about 1.01 x budget (would not).
        Run(scale, 0, budget * 0.8 / 0.64, DynamicResolution.Window * 4, rate);
        Assert.Equal(0.8f, scale.Scale);
        Assert.Equal(0, Run(scale, 0, budget * 0.8 / 0.64, DynamicResolution.Window * 20, rate));
    }
}
