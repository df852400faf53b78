/*
 * Paints a small bus into an in-memory raylib image and sets it as the window's icon, which needs
 * an open window: WindowHost calls it after InitWindow has succeeded.
 */
using Raylib_cs;

namespace Terminus.Desktop;

/// <summary>The window's icon, painted in code: a yellow bus side-on, on the menu's blue disc.</summary>
internal static class WindowIcon
{
    public const int Size = 64;

    public static void Apply()
    {
        var image = Raylib.GenImageColor(Size, Size, Color.Blank);
        Raylib.ImageDrawCircle(ref image, Size / 2, Size / 2, Size / 2 - 1, new Color(30, 136, 229, 255));
        Raylib.ImageDrawRectangle(ref image, 10, 20, 44, 22, new Color(255, 193, 7, 255));
        // x takes 14, 24 and 34: three windows, 3 pixels apart.
        for (var x = 14; x <= 42; x += 10) Raylib.ImageDrawRectangle(ref image, x, 23, 7, 8, new Color(38, 50, 56, 255));
        Raylib.ImageDrawRectangle(ref image, 10, 35, 44, 3, new Color(229, 57, 53, 255));
        Raylib.ImageDrawCircle(ref image, 20, 43, 5, new Color(33, 33, 33, 255));
        Raylib.ImageDrawCircle(ref image, 44, 43, 5, new Color(33, 33, 33, 255));
        Raylib.SetWindowIcon(image);
        // The pixels are native memory, which the garbage collector does not free.
        Raylib.UnloadImage(image);
    }
}
