using System.Numerics;
using System.Runtime.InteropServices;

namespace Terminus.Input;

/// <summary>
/// The X server's own queue of mouse-button presses and releases, read on a connection of our own: the
/// window library keeps only the buttons' state at each poll, so a click whose press and release both land
/// between two polls would be lost. Raw input events (XInput 2) reach every client that asks for them on the
/// root window, beside the window library's own selections. None where there is no X server or no XInput 2.
/// </summary>
internal sealed unsafe partial class X11RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiRawButtonRelease = 16;
    private const int XiAllMasterDevices = 1;
    private const int LeftButton = 1;
    private const uint Button1Mask = 1 << 8;

    private readonly nint _display;
    private readonly nuint _root;
    private readonly int _opcode;
    private readonly byte* _event = (byte*)NativeMemory.AllocZeroed(192);

    private X11RawButtons(nint display, nuint root, int opcode)
    {
        _display = display;
        _root = root;
        _opcode = opcode;
    }

    /// <summary>Connects to the display the window is on; none when that cannot be done.</summary>
    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return null;
            if (!Select(display, out var root, out var opcode))
            {
                XCloseDisplay(display);
                return null;
            }
            return new X11RawButtons(display, root, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static bool Select(nint display, out nuint root, out int opcode)
    {
        root = XDefaultRootWindow(display);
        if (XQueryExtension(display, "XInputExtension", out opcode, out _, out _) == 0) return false;
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0) return false;
        var bits = stackalloc byte[4];
        bits[XiRawButtonPress >> 3] |= 1 << (XiRawButtonPress & 7);
        bits[XiRawButtonRelease >> 3] |= 1 << (XiRawButtonRelease & 7);
        var mask = new XIEventMask { DeviceId = XiAllMasterDevices, MaskLength = 4, Mask = bits };
        if (XISelectEvents(display, root, &mask, 1) != 0) return false;
        XFlush(display);
        return true;
    }

    /// <summary>
    /// Adds the left button's presses (true) and releases (false) since the last call, oldest first; false
    /// when there were none.
    /// </summary>
    public bool Drain(List<bool> changes)
    {
        var any = false;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (*(int*)_event != GenericEvent || *(int*)(_event + 32) != _opcode) continue;
            var type = *(int*)(_event + 36);
            if (type is not (XiRawButtonPress or XiRawButtonRelease) || XGetEventData(_display, _event) == 0) continue;
            var data = *(byte**)(_event + 48);
            // XIRawEvent: the button is its detail.
            if (data != null && *(int*)(data + 56) == LeftButton)
            {
                changes.Add(type == XiRawButtonPress);
                any = true;
            }
            XFreeEventData(_display, _event);
        }
        return any;
    }

    /// <summary>Where the pointer is on the screen now, and whether the left button is down (asks the server).</summary>
    public (Vector2 Position, bool LeftDown) PointerNow()
    {
        XQueryPointer(_display, _root, out _, out _, out var x, out var y, out _, out _, out var mask);
        return (new Vector2(x, y), (mask & Button1Mask) != 0);
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        NativeMemory.Free(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, byte* e);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport(X11)]
    private static partial int XQueryPointer(nint display, nuint window, out nuint root, out nuint child, out int rootX, out int rootY,
        out int windowX, out int windowY, out uint mask);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);
}
