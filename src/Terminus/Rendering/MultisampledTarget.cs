using Raylib_cs;

namespace Terminus.Rendering;

/// <summary>
/// The world's picture anti-aliased: drawn into colour and depth buffers of several samples a pixel, then resolved into
/// the plain texture that is shown in the window, scaled up or as it is (raylib's own render textures have one sample a
/// pixel).
/// </summary>
internal sealed unsafe class MultisampledTarget : IDisposable
{
    private const int Renderbuffer = 0x8D41, Rgba8 = 0x8058, Depth24 = 0x81A6;
    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40, ColorBufferBit = 0x4000, Nearest = 0x2600;

    private readonly uint _framebuffer;
    private readonly uint _color;
    private readonly uint _depth;

    private MultisampledTarget(uint framebuffer, uint color, uint depth, int width, int height, int samples)
    {
        Samples = samples;
        _framebuffer = framebuffer;
        _color = color;
        _depth = depth;
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public int Samples { get; }

    /// <summary>Whether this GL makes multisampled pictures of four samples a pixel (asked once a window is open).</summary>
    public static bool Offered => Gl.Loaded && SystemGl.MostSamples() >= 4;

    /// <summary>The target to draw into (raylib needs only its framebuffer and size).</summary>
    public RenderTexture2D Target => new() { Id = _framebuffer, Texture = new Texture2D { Width = Width, Height = Height, Mipmaps = 1 } };

    /// <summary>A target of that size and samples a pixel; none when the GL cannot make one.</summary>
    public static MultisampledTarget? TryCreate(int width, int height, int samples)
    {
        if (!Gl.Loaded) return null;
        uint color = 0, depth = 0;
        Gl.GenRenderbuffers(1, &color);
        Gl.GenRenderbuffers(1, &depth);
        Gl.BindRenderbuffer(Renderbuffer, color);
        Gl.RenderbufferStorageMultisample(Renderbuffer, samples, Rgba8, width, height);
        Gl.BindRenderbuffer(Renderbuffer, depth);
        Gl.RenderbufferStorageMultisample(Renderbuffer, samples, Depth24, width, height);
        Gl.BindRenderbuffer(Renderbuffer, 0);
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        var target = new MultisampledTarget(framebuffer, color, depth, width, height, samples);
        if (complete) return target;
        target.Dispose();
        return null;
    }

    /// <summary>Resolves the samples into the plain picture (same size), one colour a pixel.</summary>
    public void ResolveInto(RenderTexture2D plain)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, plain.Id);
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ColorBufferBit, Nearest);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(_framebuffer);
        var (color, depth) = (_color, _depth);
        Gl.DeleteRenderbuffers(1, &color);
        Gl.DeleteRenderbuffers(1, &depth);
    }

    // The GL 3.0 calls raylib does not wrap, looked up once a window (and so a context) exists.
    private static class Gl
    {
        public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)SystemGl.Proc("glGenRenderbuffers");
        public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)SystemGl.Proc("glDeleteRenderbuffers");
        public static readonly delegate* unmanaged<int, uint, void> BindRenderbuffer = (delegate* unmanaged<int, uint, void>)SystemGl.Proc("glBindRenderbuffer");
        public static readonly delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample =
            (delegate* unmanaged<int, int, int, int, int, void>)SystemGl.Proc("glRenderbufferStorageMultisample");
        public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
            (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)SystemGl.Proc("glBlitFramebuffer");

        public static bool Loaded => GenRenderbuffers != null && DeleteRenderbuffers != null && BindRenderbuffer != null && RenderbufferStorageMultisample != null && BlitFramebuffer != null;
    }
}
