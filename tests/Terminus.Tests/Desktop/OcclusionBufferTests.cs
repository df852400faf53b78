/*
 * Checks the buffer that tells whether a box is hidden behind solid ones. A frame starts with
 * Begin, which takes the camera, then AddBox adds the solid boxes, and Hides answers for a box
 * given by its two corners. WallAhead prepares such a frame with a single wall for the tests to
 * question.
 */
using System.Numerics;
using Terminus.Rendering;

namespace Terminus.Tests.Desktop;

public sealed class OcclusionBufferTests
{
    // The eye 2 m up at the origin looking down -Z; a wall 20 m wide and 10 m tall stands 30 m ahead.
    private static OcclusionBuffer WallAhead(bool mirrored = false)
    {
        var eye = new Vector3(0f, 2f, 0f);
        var viewProjection = Matrix4x4.CreateLookAt(eye, eye - Vector3.UnitZ, Vector3.UnitY) *
                             Matrix4x4.CreatePerspectiveFieldOfView(60f * MathF.PI / 180f, 16f / 9f, 0.1f, 500f);
        var buffer = new OcclusionBuffer();
        buffer.Begin(viewProjection, 16f / 9f, 0.1f);
        // A negative X scale covers the same volume but reverses the winding of the faces, so the
        // answers must not depend on the winding.
        var scale = Matrix4x4.CreateScale(mirrored ? -20f : 20f, 10f, 1f);
        buffer.AddBox(scale * Matrix4x4.CreateTranslation(0f, 5f, -30f));
        return buffer;
    }

    /// <summary>
    /// From the eye at height 2, the wall's front top edge rises 8 over 29.5, so at 50 m its shadow
    /// reaches about 15.6 m: a 6 m box is hidden, a 40 m one is not. Sideways the shadow ends about
    /// 17 m out there, less than the 30 m one box reaches. The box at the wall's back extends to z
    /// = -29, in front of the wall's face at -29.5, so it must count as visible.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Boxes => new()
    {
        { "right behind the wall", new(-4f, 0f, -60f), new(4f, 6f, -50f), true },
        { "far behind, in its shadow", new(-20f, 0f, -200f), new(20f, 10f, -190f), true },
        { "in front of the wall", new(-2f, 0f, -20f), new(2f, 3f, -15f), false },
        { "behind but taller than the wall's edge", new(-4f, 0f, -60f), new(4f, 40f, -50f), false },
        { "behind, reaching out past its side", new(14f, 0f, -60f), new(30f, 6f, -50f), false },
        { "touching the wall's back", new(-4f, 0f, -30.5f), new(4f, 6f, -29f), false },
        { "round the eye", new(-1f, 0f, -1f), new(1f, 3f, 1f), false },
        { "behind the eye", new(-4f, 0f, 10f), new(4f, 6f, 20f), false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Hides_only_what_lies_wholly_behind_the_solid_boxes(string where, Vector3 min, Vector3 max, bool hidden)
    {
        Assert.True(WallAhead().Hides(min, max) == hidden, where);
        Assert.True(WallAhead(mirrored: true).Hides(min, max) == hidden, where + ", the wall placed mirrored");
    }

    [Fact]
    public void A_new_frame_forgets_the_last_ones_boxes()
    {
        var buffer = WallAhead();
        var eye = new Vector3(0f, 2f, 0f);
        // Begin is called again with no AddBox after it. The box asked about is the one the table
        // expects to be hidden while the wall is there.
        buffer.Begin(Matrix4x4.CreateLookAt(eye, eye - Vector3.UnitZ, Vector3.UnitY) *
                     Matrix4x4.CreatePerspectiveFieldOfView(1f, 16f / 9f, 0.1f, 500f), 16f / 9f, 0.1f);

        Assert.False(buffer.Hides(new Vector3(-4f, 0f, -60f), new Vector3(4f, 6f, -50f)));
    }
}
