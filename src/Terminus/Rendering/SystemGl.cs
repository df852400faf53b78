using System.Runtime.InteropServices;

namespace Terminus.Rendering;

/// <summary>
/// The few GL calls raylib does not wrap, taken from the system's GL library: waiting for the drawing asked so far
/// (to time a frame apart from the frame cap's wait) and a texture parameter (a depth picture's comparison mode).
/// Where the library is not found they do nothing and <see cref="Available"/> is false.
/// </summary>
internal static unsafe class SystemGl
{
    public const int Texture2D = 0x0DE1, TextureCompareMode = 0x884C, TextureCompareFunc = 0x884D, CompareRefToTexture = 0x884E, LessOrEqual = 0x0203;

    private static readonly nint Library = Load();
    private static readonly delegate* unmanaged<void> FinishCall = (delegate* unmanaged<void>)Export("glFinish");
    private static readonly delegate* unmanaged<int, int, int, void> TexParameterCall = (delegate* unmanaged<int, int, int, void>)Export("glTexParameteri");

    private static readonly delegate* unmanaged<byte, byte, byte, byte, void> ColorMaskCall = (delegate* unmanaged<byte, byte, byte, byte, void>)Export("glColorMask");

    /// <summary>Whether drawing writes the picture's colour (off: depth alone); true where the GL lacks the call.</summary>
    public static bool ColorWrites(bool on)
    {
        if (ColorMaskCall == null) return false;
        var write = on ? (byte)1 : (byte)0;
        ColorMaskCall(write, write, write, write);
        return true;
    }

    private static readonly delegate* unmanaged<int, int*, void> GetIntegerCall = (delegate* unmanaged<int, int*, void>)Export("glGetIntegerv");

    /// <summary>The most samples a pixel the GL gives its own multisampled pictures.</summary>
    public static int MostSamples() => Integer(0x8D57);

    private static int Integer(int name)
    {
        if (GetIntegerCall == null) return 0;
        var value = 0;
        GetIntegerCall(name, &value);
        return value;
    }

    public static bool Available => FinishCall != null && TexParameterCall != null;

    public static void Finish()
    {
        if (FinishCall != null) FinishCall();
    }

    /// <summary>Sets a parameter of the texture bound to 2D now.</summary>
    public static void TexParameter(int name, int value)
    {
        if (TexParameterCall != null) TexParameterCall(Texture2D, name, value);
    }

    private static nint Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var library)) return library;
        return 0;
    }

    /// <summary>
    /// A GL entry point past the first versions' (those the system's GL library need not export), asked of the context
    /// current now; 0 when there is none.
    /// </summary>
    public static nint Proc(string name)
    {
        var direct = Export(name);
        if (direct != 0) return direct;
        var lookUp = Export(OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        if (lookUp == 0) return 0;
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* text = bytes) return ((delegate* unmanaged<byte*, nint>)lookUp)(text);
    }

    private static nint Export(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out var f) ? f : 0;
}
