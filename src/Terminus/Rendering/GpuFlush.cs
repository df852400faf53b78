using System.Runtime.InteropServices;
using Raylib_cs;

namespace Terminus.Rendering;

/// <summary>
/// Hands the drawing issued so far to the GL to start on while more is issued. A tiled software GL sorts a
/// frame's triangles into screen tiles and shades them only when flushed, on its own threads; flushed in
/// portions, it shades one portion while the next is sorted instead of all at the end of the frame.
/// </summary>
internal sealed unsafe class GpuFlush
{
    /// <summary>Triangles issued between flushes: enough to keep the shading threads busy, few flushes a frame.</summary>
    public const int Portion = 12_000;

    private static readonly delegate* unmanaged<void> Flush = Find();
    private int _issued;

    /// <summary>Counts triangles just issued, flushing once a portion has gathered.</summary>
    public void Issued(int triangles)
    {
        _issued += triangles;
        if (_issued >= Portion) Now();
    }

    public void Now()
    {
        _issued = 0;
        if (Flush == null) return;
        Rlgl.DrawRenderBatchActive();
        Flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in libraries)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
                return (delegate* unmanaged<void>)flush;
        return null;
    }
}
