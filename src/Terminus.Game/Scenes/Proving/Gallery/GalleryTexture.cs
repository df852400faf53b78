/*
 * Keeps one texture for its lifetime, repainting it in place at each step, so the target needs it
 * assigned just once, on the first frame.
 */
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Proving.Gallery;

/// <summary>Paints a raw image's texture in code: diagonal stripes that move a step every tenth of a second.</summary>
public sealed class GalleryTexture : Behaviour
{
    private const int Size = 64;
    private static readonly Color Light = new(255, 214, 90);
    private static readonly Color Dark = new(40, 60, 110);

    private readonly Texture _texture = new(Size, Size);
    private float _sinceStep;
    private int _phase;

    public RawImage? Target;

    protected override void OnFirstFrame()
    {
        Paint();
        if (Target != null) Target.Texture = _texture;
    }

    protected override void OnFrame()
    {
        _sinceStep += Time.DeltaTime;
        if (_sinceStep < 0.1f) return;
        // Leftover time is dropped, so a long frame still moves the stripes a single step.
        _sinceStep = 0f;
        // Each stripe is 8 pixels wide, so the pair repeats after 16 and the wrap doesn't show.
        _phase = (_phase + 1) % 16;
        Paint();
    }

    private void Paint()
    {
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                _texture.SetPixel(x, y, ((x + y + _phase) / 8) % 2 == 0 ? Light : Dark);
        _texture.Apply();
    }
}
