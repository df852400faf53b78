using Raylib_cs;

namespace Terminus.Desktop;

/// <summary>
/// The game's icon, painted in code: a yellow bus side-on, on the menu's blue disc. The window wears it, and
/// the packages' icon files are drawn from the same painting at every size a desktop asks for.
/// </summary>
internal static class WindowIcon
{
    public const int Size = 64;

    public static void Apply()
    {
        var image = Paint(Size);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>The icon at <paramref name="size"/> pixels a side, drawn four times larger and scaled down for smooth edges.</summary>
    public static Image Paint(int size)
    {
        var large = Math.Min(size * 4, 4096);
        var u = large / 64f;
        int At(float units) => (int)MathF.Round(units * u);
        var image = Raylib.GenImageColor(large, large, Color.Blank);
        Raylib.ImageDrawCircle(ref image, At(32), At(32), At(31), new Color(30, 136, 229, 255));
        Raylib.ImageDrawRectangle(ref image, At(10), At(20), At(44), At(22), new Color(255, 193, 7, 255));
        for (var x = 14; x <= 42; x += 10) Raylib.ImageDrawRectangle(ref image, At(x), At(23), At(7), At(8), new Color(38, 50, 56, 255));
        Raylib.ImageDrawRectangle(ref image, At(10), At(35), At(44), At(3), new Color(229, 57, 53, 255));
        Raylib.ImageDrawCircle(ref image, At(20), At(43), At(5), new Color(33, 33, 33, 255));
        Raylib.ImageDrawCircle(ref image, At(44), At(43), At(5), new Color(33, 33, 33, 255));
        Raylib.ImageResize(ref image, size, size);
        return image;
    }
}
