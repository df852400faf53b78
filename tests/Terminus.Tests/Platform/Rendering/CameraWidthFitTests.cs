using Terminus.Platform.Rendering;

namespace Terminus.Tests.Platform.Rendering;

public class CameraWidthFitTests
{
    // The half-width the camera sees at one unit ahead: tan(vertical half-angle) × aspect.
    private static float Across(float fieldOfView, int width, int height) => MathF.Tan(fieldOfView * MathF.PI / 360f) * width / height;

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(2560, 1080, false)] // wider: its own field of view, more at the sides
    [InlineData(800, 600, true)]
    [InlineData(720, 1280, true)]
    public void A_narrower_window_sees_as_far_across_as_a_16_by_9_one(int width, int height, bool widened)
    {
        var fov = CameraWidthFit.For(40f, width, height);

        if (widened) Assert.Equal(Across(40f, 1280, 720), Across(fov, width, height), 3);
        else Assert.Equal(40f, fov);
    }
}
