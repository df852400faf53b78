using System.Numerics;
using Raylib_cs;
using Terminus.Platform.Storage;

namespace Terminus.Desktop;

/// <summary>
/// Where the window was and how big when a played run ended, stored so that the next one opens it there
/// again; a place no screen shows any more (a monitor unplugged) is forgotten, and the window is centred.
/// </summary>
internal readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string XKey = "WindowX", YKey = "WindowY", WidthKey = "WindowWidth", HeightKey = "WindowHeight";

    /// <summary>How much of the window a screen must show for the place to be kept: enough to grab its title bar.</summary>
    private const int MustShow = 64;

    public static WindowPlacement? Read(ISettingsStore settings)
    {
        if (!settings.HasKey(WidthKey) || !settings.HasKey(HeightKey)) return null;
        var placement = new WindowPlacement(settings.GetInt(XKey), settings.GetInt(YKey), settings.GetInt(WidthKey), settings.GetInt(HeightKey));
        return placement.Width >= 160 && placement.Height >= 120 ? placement : null;
    }

    public void Write(ISettingsStore settings) =>
        settings.SetInts((XKey, X), (YKey, Y), (WidthKey, Width), (HeightKey, Height));

    /// <summary>Whether one of these screens (origin and size) shows enough of the window's top to take hold of it.</summary>
    public bool IsOnAScreen(IEnumerable<(Vector2 Origin, int Width, int Height)> screens)
    {
        foreach (var (origin, width, height) in screens)
        {
            var left = Math.Max(X, (int)origin.X);
            var right = Math.Min(X + Width, (int)origin.X + width);
            var top = Math.Max(Y, (int)origin.Y);
            var bottom = Math.Min(Y + MustShow, (int)origin.Y + height);
            if (right - left >= MustShow && bottom - top >= MustShow / 2) return true;
        }
        return false;
    }

    /// <summary>The open window's place and size now.</summary>
    public static WindowPlacement OfWindow()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>The screens Raylib knows of now.</summary>
    public static IEnumerable<(Vector2 Origin, int Width, int Height)> Screens()
    {
        for (var i = 0; i < Raylib.GetMonitorCount(); i++) yield return (Raylib.GetMonitorPosition(i), Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
    }
}
