using Raylib_cs;

namespace Terminus.Rendering;

/// <summary>
/// A picture of the last frame drawn to the window, for screens that fill it themselves (the menus): while
/// nothing on them changes, the frame is this picture copied to the window in one framebuffer copy.
/// </summary>
internal sealed class ScreenCache : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;
    private RenderTexture2D _target;
    private bool _loaded;

    public bool Holds(int width, int height) => _loaded && _target.Texture.Width == width && _target.Texture.Height == height;

    /// <summary>Starts drawing into the picture (made again at a new window size).</summary>
    public void Begin(int width, int height)
    {
        if (!Holds(width, height))
        {
            Dispose();
            _target = Raylib.LoadRenderTexture(width, height);
            _loaded = true;
        }
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Color.Black);
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>Copies the picture to the window as it is, pixel for pixel (no drawing, no blending).</summary>
    public void Show()
    {
        var texture = _target.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, texture.Width, texture.Height, 0, 0, texture.Width, texture.Height, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    // The binding in use takes no arguments; the library's own function takes the two rectangles and the mask.
    [System.Runtime.InteropServices.DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    /// <summary>The window shows something else: the picture is let go.</summary>
    public void Forget() => Dispose();

    public void Dispose()
    {
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }
}
